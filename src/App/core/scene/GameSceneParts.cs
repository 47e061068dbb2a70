using Quillon.Engine;

namespace Quillon;

/// <summary>What <see cref="GameSceneBasics.Add"/> built; a panel the setup did not ask for is null.</summary>
public sealed record GameSceneParts
{
    public required Camera Camera { get; init; }

    public required ParticleEffectManager Effects { get; init; }

    public required BannerAdManager Banner { get; init; }

    public required RewardedAdUIManager RewardedToast { get; init; }

    /// <summary>Keeps every panel of the scene above the banner.</summary>
    public required PanelsAboveBanner PanelRoom { get; init; }

    public GamePanel? Won { get; init; }

    public GamePanel? GameOver { get; init; }

    public GamePanel? Revive { get; init; }

    public GamePanel? Pause { get; init; }

    public IReadOnlyList<GamePanel> More { get; init; } = [];

    /// <summary>The panel the setup asked for, or an error naming it.</summary>
    public static GamePanel Required(GamePanel? panel, string which) =>
        panel ?? throw new InvalidOperationException($"The scene's setup asked for no {which} panel.");
}
