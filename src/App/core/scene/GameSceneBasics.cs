using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The parts every game scene has, added by one call: the main camera, the particle-effect manager that
/// spawns the games' effects, the rewarded-ad toast ("Loading, please wait..." when no ad is ready), the
/// bottom banner strip, and the shared panels the setup names, hidden and kept above the banner.
/// <para>
/// Draw order by canvas sort order: the game's own canvases below <see cref="PanelKit.PanelOrder"/>
/// (use <see cref="GameCanvasOrder"/>), then the panels, the pause card, the banner strip (not dimmed
/// by a panel's scrim, as a real banner is not) and, on top, the toast.
/// </para>
/// </summary>
public static class GameSceneBasics
{
    public const int GameCanvasOrder = 10;
    public const int BannerOrder = 150;
    public const int ToastOrder = 200;

    public static GameSceneParts Add(GameSceneSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.BackgroundColor = setup.Background;
            c.OrthographicSize = setup.CameraSize;
        });
        var effects = new GameObject("Particle Effects").AddComponent<ParticleEffectManager>();

        var panelsRoot = new GameObject("Game Panels");
        var room = panelsRoot.AddComponent<PanelsAboveBanner>();
        GamePanel? Panel(PanelSpec? spec) => spec is null ? null : PanelKit.Build(spec, setup.Accent, panelsRoot.Transform, room);

        var won = Panel(setup.Won);
        var gameOver = Panel(setup.GameOver);
        var revive = Panel(setup.Revive);
        var pause = Panel(setup.Pause);
        var more = setup.More.Select(s => Panel(s)!).ToList();

        var banner = AdsScene.AddBannerStrip(BannerOrder);
        var toast = AdsScene.AddRewardedToast(ToastOrder);
        return new GameSceneParts
        {
            Camera = camera,
            Effects = effects,
            Banner = banner,
            RewardedToast = toast,
            PanelRoom = room,
            Won = won,
            GameOver = gameOver,
            Revive = revive,
            Pause = pause,
            More = more,
        };
    }
}
