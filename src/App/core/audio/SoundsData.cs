using Quillon.Engine;

namespace Quillon;

/// <summary>The list of clips; a sound is named everywhere by its index in it.</summary>
public sealed class SoundsData
{
    public AudioClip[] arrayOfAudioClips = Array.Empty<AudioClip>();

    private static SoundsData? _shared;

    /// <summary>The build's clips, synthesised once from their recipes in <c>data/sounds.json</c>.</summary>
    public static SoundsData Shared => _shared ??= FromRecipes(DataAssets.Load<List<NamedSoundRecipe>>("sounds.json"));

    public static SoundsData FromRecipes(IReadOnlyList<NamedSoundRecipe> recipes) => new()
    {
        arrayOfAudioClips = recipes.Select(r => AudioClip.FromRecipe(r.Name, r.Recipe)).ToArray(),
    };
}

/// <summary>One entry of the sound table: what it marks and how it is made.</summary>
public sealed record NamedSoundRecipe(string Name, SoundRecipe Recipe);
