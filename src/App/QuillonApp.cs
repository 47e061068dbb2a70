using Quillon.Engine;

namespace Quillon;

/// <summary>How the host starts the app: where its private folder is and which store the build is for.</summary>
public sealed record AppOptions
{
    /// <summary>The private folder; the build settings file is read from it.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Overrides the settings file's store when given ("google" or "amazon").</summary>
    public string? Store { get; init; }
}

/// <summary>The app's entry: build settings and the scene table the host runs.</summary>
public static class QuillonApp
{
    /// <summary>Loads the build settings for this run; a store given on the command line wins over the file.</summary>
    public static AppSettings Configure(AppOptions options)
    {
        var settings = AppSettings.Load(Path.Combine(options.DataDirectory, AppSettings.FileName));
        if (options.Store is { } store) settings.Store = new PublishedStore(store).storeName;
        else settings.Store = new PublishedStore(settings.Store).storeName;
        AppSettings.Current = settings;
        return settings;
    }

    /// <summary>
    /// Reads the data assets the first scene needs, from any thread, ahead of it: the scene table, the
    /// version, the sounds (whose clips then render on worker threads) and the effects. Call it before
    /// the runtime builds a scene, not while one is building. An asset that fails to load is left for
    /// the scene that needs it to load again and report.
    /// </summary>
    public static void PreloadDataAssets()
    {
        Preload(() => ScenesData.Shared);
        Preload(() => AppData.Shared);
        Preload(() => SoundsData.Shared);
        Preload(() => ParticleEffectData.Shared);

        static void Preload(Func<object> load)
        {
            try
            {
                load();
            }
            catch (Exception)
            {
                // Whatever went wrong happens again, and is reported, where the asset is needed.
            }
        }
    }

    /// <summary>
    /// Loads the cipher's native library with one throwaway encryption, from any thread, so that the first
    /// scene's reading of the stored switches does not pay for it on the main thread.
    /// </summary>
    public static void PrepareCipher()
    {
        try
        {
            // Any 16-character key will do: nothing is kept, and the settings may still be loading.
            QuillonAES.AesEncrypt("0", "0123456789abcdef");
        }
        catch (Exception)
        {
            // Only preparation: a cipher that fails here fails again, and is reported, where it is used.
        }
    }

    /// <summary>
    /// The scene table's entries in build-index order. A game joins by adding its <c>Scenes.Register</c>
    /// here once it is built; until then its build indices hold no scene and the menu answers
    /// "Coming soon" for it.
    /// </summary>
    public static IReadOnlyList<SceneRegistration> SceneRegistrations { get; } =
    [
        new(null, MainMenuScenes.Register),
        new(GamesAvailable.Quillon, QuillonScenes.Register),
        new(GamesAvailable.Vantor, VantorScenes.Register),
        new(GamesAvailable.Brimlet, BrimletScenes.Register),
        new(GamesAvailable.Tesselon, TesselonScenes.Register),
        new(GamesAvailable.Mergalo, MergaloScenes.Register),
        new(GamesAvailable.Ricolet, RicoletScenes.Register),
        new(GamesAvailable.Coilrun, CoilrunScenes.Register),
        new(GamesAvailable.Jadeburst, JadeburstScenes.Register),
    ];

    /// <summary>Every scene of the app under its build index.</summary>
    public static SceneTable CreateScenes()
    {
        var scenes = ScenesData.Shared;
        var table = new SceneTable();
        foreach (var entry in SceneRegistrations) entry.Register(table, scenes);
        return table;
    }

    /// <summary>The entry of <paramref name="game"/>, or null while the game is not built.</summary>
    public static SceneRegistration? ScenesOf(GamesAvailable game) => SceneRegistrations.FirstOrDefault(r => r.Game == game);
}
