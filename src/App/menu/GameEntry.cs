namespace Quillon;

/// <summary>
/// Which scene each game button of the main menu enters, and the two analytics events sent on entry.
/// The hexagon puzzle opens its game scene in tutorial mode until the preference key
/// <see cref="TesselonTutorialKey"/> exists, then its menu scene.
/// </summary>
public static class GameEntry
{
    public const string TesselonTutorialKey = "{tut.val}";

    /// <summary>The scene a game's button enters; <paramref name="startsTutorial"/> says the puzzle must be set to its tutorial mode first.</summary>
    public static int SceneFor(GamesAvailable game, ScenesData scenes, bool tutorialDone, out bool startsTutorial)
    {
        startsTutorial = false;
        switch (game)
        {
            case GamesAvailable.Quillon: return scenes.quillonMainMenuIndex;
            case GamesAvailable.Vantor: return scenes.vantorGameIndex;
            case GamesAvailable.Brimlet: return scenes.brimletGameIndex;
            case GamesAvailable.Tesselon:
                if (tutorialDone) return scenes.tesselonMainMenuIndex;
                startsTutorial = true;
                return scenes.tesselonGameIndex;
            case GamesAvailable.Mergalo: return scenes.mergaloGameIndex;
            case GamesAvailable.Ricolet: return scenes.ricoletGameIndex;
            case GamesAvailable.Coilrun: return scenes.coilrunGameIndex;
            case GamesAvailable.Jadeburst: return scenes.jadeburstGameIndex;
            default: throw new ArgumentOutOfRangeException(nameof(game), game, "Not a game of the menu.");
        }
    }

    /// <summary>The analytics SDK's event: the game's name, "_game_played", "_" and the store.</summary>
    public static string SdkEventName(GamesAvailable game, string store) => game + "_game_played" + "_" + store;

    public const string SdkParameterName = "game";

    /// <summary>The in-house event's name; the two underscores before "Production" are part of it.</summary>
    public static string TrackerEventName(string store) => "quillon_NumberGamesPlayed__Production_" + store;

    public static IReadOnlyList<KeyValuePair<string, object>> TrackerProperties(GamesAvailable game) =>
        new[] { new KeyValuePair<string, object>("game_played", game.ToString()) };
}
