using Quillon.Engine;

namespace Quillon;

/// <summary>
/// What a game scene asks of <see cref="GameSceneBasics.Add"/>: its accent, its camera, and which shared
/// panels it shows (a panel left null is not built). Panel specs come from <see cref="PanelKit"/>'s
/// presets, changed with <c>with</c> where a game's texts or buttons differ.
/// </summary>
public sealed record GameSceneSetup
{
    public required Color Accent { get; init; }

    /// <summary>Half the camera's visible height in world units.</summary>
    public float CameraSize { get; init; } = 5f;

    public Color Background { get; init; } = Palette.Background;

    public PanelSpec? Won { get; init; }

    public PanelSpec? GameOver { get; init; }

    public PanelSpec? Revive { get; init; }

    public PanelSpec? Pause { get; init; }

    /// <summary>Any further panels of the game, built the same way.</summary>
    public IReadOnlyList<PanelSpec> More { get; init; } = [];
}
