using System.Numerics;
using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// The arrow game scene: the shared game-scene parts with the kit's panels, a camera-space game canvas
/// (background, the container that keeps clear of the banner, the top bar and the arrow queue), and the
/// world play area that follows the container: the target and the throw point, in metres.
/// </summary>
public static class VantorGameScene
{
    public const string Name = "Vantor Game Scene";
    public const float QueueBandHeight = 1000f;

    public static void Build(Scene scene)
    {
        var assets = VantorAssets.Shared;
        var data = assets.Level;
        var basics = GameSceneBasics.Add(VantorPanels.Setup);
        IgnoreArrowLayerPairs();

        var container = GameCanvas.Add("Game Canvas", renderMode: CanvasRenderMode.CameraSpace).Container;
        var hud = VantorHudBuilder.Build(container);
        var (band, queue) = Queue(container, data);

        var controls = new GameObject("Controls");
        var screen = controls.AddComponent<GameScreenManager>();
        var controlsManager = controls.AddComponent<ControlsManager>(c => c._gameScreenManager = screen);

        var playArea = new GameObject("Play Area");
        var throwParent = new GameObject("Throw Point");
        throwParent.Transform.SetParent(playArea.Transform, false);
        playArea.AddComponent<VantorPlayAreaAnchor>(a =>
        {
            a._container = container;
            a._throwParent = throwParent.Transform;
            a._topBarHeight = VantorLook.ToWorld(VantorHudBuilder.BarHeight);
        });
        LaunchPad(throwParent.Transform);
        var (disc, holder) = VantorTargetDrawing.Build(playArea.Transform, VantorTargetGeometry.Default.DiscRadius);

        var logic = new GameObject("Vantor Logic");
        logic.AddComponent<VantorLevelSystemModel>(m => m._arrowLevelData = data);
        logic.AddComponent<VantorLevelSystemPresenter>(p => p._levelText = hud.Level);
        var circle = logic.AddComponent<CircleManager>(c =>
        {
            c._arrowLevelData = data;
            c._controlsManager = controlsManager;
            c._middleCircleRectTransform = disc.Transform;
        });
        disc.AddComponent<CircleCollisionDetectionManager>(c =>
        {
            c._arrowData = assets.Tags;
            c._arrowLevelData = data;
        });
        var arrows = logic.AddComponent<ArrowsManagerModel>(m =>
        {
            m._arrowData = assets.Tags;
            m._arrowLevelData = data;
            m._throwParent = throwParent.Transform;
            m._discHolder = holder;
            m._arrowsContainer = queue;
            m._listOfArrowsToAddOnTouch = assets.Kinds.Select(VantorArrowDrawing.Throwable).ToList();
            m._listOfArrowsToSpawn = assets.Kinds.Select(VantorArrowDrawing.QueuePicture).ToList();
        });
        logic.AddComponent<ArrowsManagerPresenter>(p =>
        {
            p._arrowLevelData = data;
            p._arrowOnUIImage = hud.NextArrow;
            p._arrowOnUITint = hud.NextArrowTint;
            p._arrowOnUI = hud.NextArrow.RectTransform();
            p._arrowsContainerOnUI = queue;
        });
        band.GameObject.AddComponent<VantorQueueBandFit>(f =>
        {
            f._arrowLevelData = data;
            f._bandHeight = QueueBandHeight;
        });

        var timePresenter = logic.AddComponent<VantorTimeManagerPresenter>(p =>
        {
            p._levelTimerText = hud.Timer;
            p._levelTimerRectTransform = hud.Timer.RectTransform();
        });
        var time = logic.AddComponent<VantorTimeManagerModel>(m =>
        {
            m._arrowLevelData = data;
            m._vantorTimeManagerPresenter = timePresenter;
        });
        var scoreModel = logic.AddComponent<VantorScoreManagerModel>(m => m._arrowLevelData = data);
        logic.AddComponent<VantorScoreManagerPresenter>(p =>
        {
            p._vantorScoreManagerModel = scoreModel;
            p._scoreText = hud.Score;
            p._highScoreText = hud.HighScore;
        });
        var winLoss = logic.AddComponent<VantorWinLossModel>(m =>
        {
            m._arrowLevelData = data;
            m._controlsManager = controlsManager;
            m._circleManager = circle;
        });
        VantorFrameBuilder.Add(logic, basics, data, winLoss, hud, container);
        logic.AddComponent<VantorReviveManager>(r =>
        {
            r._controlsManager = controlsManager;
            r._circleManager = circle;
            r._arrowsManagerModel = arrows;
            r._vantorWinLossModel = winLoss;
            r._vantorTimeManagerModel = time;
        });
    }

    /// <summary>
    /// Sets the collision matrix for the arrow layers: a tip in flight meets only the disc and a shaft in
    /// flight meets nothing, so that neither a stuck arrow nor another arrow in flight can push an arrow aside.
    /// </summary>
    private static void IgnoreArrowLayerPairs()
    {
        foreach (var other in new[] { ArrowData.TipLayer, ArrowData.StuckLayer, ArrowData.InFlightLayer })
        {
            Physics2D.IgnoreLayerCollision(ArrowData.TipLayer, other);
            Physics2D.IgnoreLayerCollision(ArrowData.InFlightLayer, other);
        }

        Physics2D.IgnoreLayerCollision(ArrowData.InFlightLayer, ArrowData.DiscLayer);
    }

    /// <summary>A soft pad under the throw point, where every arrow starts.</summary>
    private static void LaunchPad(Transform throwParent)
    {
        void Part(string name, SpriteShape shape, float alpha, Vector2 size, int order)
        {
            var part = new GameObject(name);
            part.Transform.SetParent(throwParent, false);
            part.Transform.LocalPosition = new Vector2(0f, -0.62f);
            part.AddComponent<SpriteRenderer>(s =>
            {
                s.Shape = shape;
                s.Color = VantorLook.Accent.WithAlpha(alpha);
                s.Size = size;
                s.SortingOrder = order;
            });
        }

        Part("Launch Glow", SpriteShape.Circle, 0.12f, new Vector2(0.9f, 0.3f), VantorLook.ArrowOrder - 2);
        Part("Launch Pad", SpriteShape.Capsule, 0.35f, new Vector2(0.5f, 0.09f), VantorLook.ArrowOrder - 1);
    }

    /// <summary>The queue's band at the bottom left and, inside it, the container the pictures stand in.</summary>
    private static (RectTransform Band, RectTransform Queue) Queue(RectTransform container, ArrowLevelData data)
    {
        var band = UiObject.Create("Arrow Queue Band", container).RectTransform();
        band.AnchorMin = band.AnchorMax = Vector2.Zero;
        band.Pivot = new Vector2(0.5f, 0f);
        band.SizeDelta = new Vector2(110f, QueueBandHeight);
        band.AnchoredPosition = new Vector2(100f, 150f);

        // The pivot sits where the first picture stands, so the scales leave it in place.
        var queue = UiObject.Create("Arrows Container", band).RectTransform();
        queue.AnchorMin = queue.AnchorMax = new Vector2(0.5f, 0f);
        queue.Pivot = new Vector2(0.5f, 0f);
        queue.SizeDelta = new Vector2(100f, -2f * VantorArrowQueue.FirstPictureY);
        queue.AnchoredPosition = new Vector2(0f, VantorQueueBandFit.FirstPictureAboveBottom);
        return (band, queue);
    }
}
