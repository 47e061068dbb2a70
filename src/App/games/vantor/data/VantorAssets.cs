namespace Quillon.Games.Vantor;

/// <summary>
/// The arrow game's data assets. They live in memory for the whole run of the app, so the level data
/// written in one scene's creation hook is what every start hook of that scene reads; nothing in them
/// is stored (the stored values go through <see cref="VantorSaves"/>).
/// </summary>
public sealed class VantorAssets
{
    public ArrowLevelData Level { get; } = new();

    /// <summary>The three kinds of arrow, in kind order.</summary>
    public IReadOnlyList<ArrowData> Kinds { get; } =
    [
        new() { arrowSprite = "#FF9F43" },
        new() { arrowSprite = "#4DA8FF" },
        new() { arrowSprite = "#FF5A79" },
    ];

    /// <summary>The tags every kind shares.</summary>
    public ArrowData Tags => Kinds[0];

    /// <summary>The assets of this run of the app.</summary>
    public static VantorAssets Shared { get; private set; } = new();

    /// <summary>Starts the assets afresh, as a new run of the app would (tests).</summary>
    internal static VantorAssets ResetShared() => Shared = new VantorAssets();
}
