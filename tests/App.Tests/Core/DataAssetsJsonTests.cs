/*
 * Reads small JSON snippets with DataAssets.JsonOptions and compares the results with freshly made
 * records. Expected defaults are taken from those records, so changing a default does not break
 * the tests, while losing one during reading does.
 */
using System.Text.Json;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

/// <summary>The data assets' JSON options: what the designers leave out keeps the record's default.</summary>
public class DataAssetsJsonTests
{
    [Fact]
    public void Members_left_out_of_a_sound_or_an_effect_keep_their_defaults()
    {
        var sounds = JsonSerializer.Deserialize<List<NamedSoundRecipe>>(
            """[{ "name": "tick", "recipe": { "layers": [{ "wave": "noise", "volume": 0.2 }] } }]""", DataAssets.JsonOptions)!;
        var effects = JsonSerializer.Deserialize<List<EffectRecipe>>(
            """[{ "name": "puff", "system": { "rate": 4, "shape": "Box" } }]""", DataAssets.JsonOptions)!;

        var layer = sounds[0].Recipe.Layers[0];
        // Enum members are read from their names, and case does not matter: "noise" works here and
        // "Box" below.
        Assert.Equal(Waveform.Noise, layer.Wave);
        Assert.Equal(new SoundEnvelope(), layer.Envelope);
        Assert.Equal(new SoundRecipe().Duration, sounds[0].Recipe.Duration);
        var system = effects[0].System;
        Assert.Equal(EmitterShape.Box, system.Shape);
        Assert.Equal(new ParticleRecipe().Lifetime, system.Lifetime);
        Assert.Equal(new ParticleRecipe().Colors, system.Colors);
        // Left-out children stay null and do not become an empty list, so code that walks them
        // must allow for null.
        Assert.Null(effects[0].Children);
    }

    [Fact]
    public void Settings_and_scene_indices_read_with_comments_trailing_commas_and_camel_case()
    {
        // The comment and the trailing comma would each make System.Text.Json throw under its
        // default options.
        var settings = JsonSerializer.Deserialize<AppSettings>(
            """{ "store": "amazon", /* why */ "desktopAds": { "rewardedFill": "Never" }, "dpi": 300, }""", DataAssets.JsonOptions)!;
        var scenes = JsonSerializer.Deserialize<ScenesData>("""{ "quillonGameIndex": 2 }""", DataAssets.JsonOptions)!;

        Assert.Equal("amazon", settings.Store);
        // The nested object is filled by the same rules, with the enum given as text.
        Assert.Equal(global::Quillon.Sdk.DesktopAdFill.Never, settings.DesktopAds.RewardedFill);
        Assert.Equal(300f, settings.Dpi);
        Assert.Equal(new AppSettings().AppCipherKey, settings.AppCipherKey);
        Assert.Equal(2, scenes.quillonGameIndex);
    }
}
