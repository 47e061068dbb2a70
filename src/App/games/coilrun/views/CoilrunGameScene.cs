/*
 * Assembles the worm game's scene in code and connects its components through their fields. Build
 * makes the camera parts and the track, then the balls manager, the steering and the spawner, each
 * receiving the ones made before it. The HUD follows, because AddBoosters and AddMenus hand its
 * bars, score text and buttons to the components they create. Nothing is kept here after Build
 * returns; the scene's objects hold all references, so moving a step means checking which later
 * callbacks use its result.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The worm game scene: the shared game-scene parts with the game's panels, the track, the worm, the
/// boosters, the score and the menus. Components are made in the order their start hooks must run: the
/// scales first, then the balls manager (which makes the head), then everything that reads the head.
/// </summary>
public static class CoilrunGameScene
{
    public const string Name = "Coilrun Game Scene";

    /// <summary>Where the magnet's zone waits until the first magnet moves it.</summary>
    private static readonly Vector2 MagnetRest = new(0f, -50f);

    public static void Build(Scene scene)
    {
        var basics = GameSceneBasics.Add(CoilrunPanels.Setup);
        var camera = basics.Camera;
        CoilrunWorldBuilder.AddCamera(camera);
        var controls = new GameObject("ControlsManager").AddComponent<ControlsManager>(c => c._mainCamera = camera);
        new GameObject("Scene Scale Manager").AddComponent<CoilrunSceneScaleManager>(s => s._camera = camera);
        CoilrunWorldBuilder.AddTrack(camera);

        // Made ahead of the balls manager, whose callback stores it.
        var tapToStart = CoilrunPieces.TapToStartButton();
        var balls = new GameObject("Balls Amount Manager").AddComponent<CoilrunBallsAmountManager>(b =>
        {
            b._headBall = CoilrunPieces.HeadBall(CoilrunEffects.BoxDestroyed());
            b._childBall = CoilrunPieces.ChildBall();
            b._tapToStartButton = tapToStart;
        });
        var steering = new GameObject("Coilrun Controls Manager").AddComponent<CoilrunControlsManager>(c =>
        {
            c._controlsManager = controls;
            c._coilrunBallsAmountManager = balls;
        });
        new GameObject("Spawner").AddComponent<CoilrunSpawner>(s =>
        {
            s._coilrunControlsManager = steering;
            s._coilrunBallsAmountManager = balls;
            s._squareBox = CoilrunPieces.SquareBox();
            s._extraBall = CoilrunPieces.ExtraBall();
            s._obstacle = CoilrunPieces.Obstacle();
        });

        var hud = CoilrunHudBuilder.Build();
        AddBoosters(hud, steering, balls, camera);
        AddMenus(basics, hud, controls, steering);
    }

    private static void AddBoosters(CoilrunHud hud, CoilrunControlsManager steering, CoilrunBallsAmountManager balls, Camera camera)
    {
        var boosters = new GameObject("Boosters");
        boosters.AddComponent<CoilrunDoubleBooster>(b => Bar(b, hud, BoosterInSquareBox.Double));
        var (shield, rays) = CoilrunEffects.Shield();
        boosters.AddComponent<CoilrunShieldBooster>(b =>
        {
            Bar(b, hud, BoosterInSquareBox.Shield);
            b._coilrunControlsManager = steering;
            b._shieldParticle = shield;
            b._raysParticle = rays;
        });

        var zone = new GameObject("Magnet Booster");
        // With a height of 2.5 the resting zone covers y -51.25 to -48.75, far below the head's
        // start at 3.5, so it touches nothing there.
        zone.Transform.Position = MagnetRest;
        zone.AddComponent<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        // The view width is read once, here; a later change of the camera's view does not resize
        // the zone.
        var width = CameraUtil.GetOrthographicBounds(camera).Size.X;
        var collider = zone.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(width, 2.5f);
            // A trigger reports overlaps without pushing, so the zone can sweep over pieces and
            // balls without blocking them.
            c.IsTrigger = true;
        });
        // The effect is an object of its own with no parent, so moving the zone does not carry it
        // along; the booster gets both and has to place each.
        var magnetEffect = CoilrunEffects.Magnet();
        zone.AddComponent<CoilrunMagnetBooster>(b =>
        {
            Bar(b, hud, BoosterInSquareBox.Magnet);
            b._coilrunBallsAmountManager = balls;
            b._magnetCollider = collider;
            b._magnetParticleSystem = magnetEffect;
        });
    }

    private static void AddMenus(GameSceneParts basics, CoilrunHud hud, ControlsManager controls, CoilrunControlsManager steering)
    {
        var managers = new GameObject("Game Managers");
        var score = managers.AddComponent<CoilrunScoreSystem>(s => s._currentScoreText = hud.Score);
        var playMenu = managers.AddComponent<CoilrunPlayMenuManager>(m =>
        {
            m._coilrunScoreSystem = score;
            // Panels in More are found by position: 0 is the start menu and 1 the play menu. The
            // order has to agree with the one CoilrunPanels.Setup produces, or the two menus swap.
            m._playMenuPanel = basics.More[1];
        });
        var presenter = managers.AddComponent<CoilrunWinLossPresenter>(p =>
        {
            p._coilrunScoreSystem = score;
            p._coilrunPlayMenuManager = playMenu;
            p._gameOverPanel = GameSceneParts.Required(basics.GameOver, "game-over");
            p._revivePanel = GameSceneParts.Required(basics.Revive, "revive");
        });
        // Presenter and model refer to each other, so one link must be set late. The presenter is
        // made first with its model still unset, the model takes the presenter in its callback,
        // and this assignment closes the loop; code that runs while the presenter is being added
        // cannot use the model yet.
        presenter._coilrunWinLossModel = managers.AddComponent<CoilrunWinLossModel>(m =>
        {
            m._coilrunWinLossPresenter = presenter;
            m._controlsManager = controls;
        });
        managers.AddComponent<CoilrunReviveManager>();
        managers.AddComponent<CoilrunStartMenuManager>(m =>
        {
            m._controlsManager = controls;
            m._coilrunControlsManager = steering;
            m._startMenuPanel = basics.More[0];
        });
        managers.AddComponent<CoilrunUIManager>(u =>
        {
            u._backButton = hud.BackButton;
            u._inGameCanvasGroup = hud.Group;
        });
    }

    /// <summary>
    /// Gives a booster the background and fill images of its own bar. It is called inside each
    /// AddComponent callback, and the HUD must hold a bar for Double, Shield and Magnet, since the
    /// lookup has no fallback.
    /// </summary>
    private static void Bar(CoilrunBooster booster, CoilrunHud hud, BoosterInSquareBox kind)
    {
        var (background, fill) = hud.Bars[kind];
        booster._fillBackground = background;
        booster._filledImage = fill;
    }
}
