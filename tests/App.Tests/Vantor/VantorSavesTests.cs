/*
 * Checks which key protects each saved value and what a missing or reset save reads as. A
 * HeadlessHost is created before the static SaveSystem and Preferences are used.
 */
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon.App.Tests.Vantor;

public class VantorSavesTests
{
    [Fact]
    public void The_level_goes_under_the_level_cipher_key_and_the_score_values_under_the_score_key()
    {
        using var host = new HeadlessHost();
        var settings = new AppSettings();
        var saves = VantorSaves.FromSettings(settings);

        saves.StoreLevel(12);
        saves.StoreHighScore(40);
        saves.StoreReviveFlag(1);

        Assert.Equal(12, SaveSystem.LoadValue(VantorSaveKeys.Level, settings.VantorLevelCipherKey));
        Assert.Equal(40, SaveSystem.LoadValue(VantorSaveKeys.HighScore, settings.VantorScoreCipherKey));
        Assert.Equal(1, SaveSystem.LoadValue(VantorSaveKeys.ReviveUsed, settings.VantorScoreCipherKey));
        Assert.Equal((12, 40, 1), (saves.LoadLevel(), saves.LoadHighScore(), saves.LoadReviveFlag()));
        // Reading the level with the score key must not give 12, which shows that the two keys are
        // not interchangeable.
        Assert.NotEqual(12, SaveSystem.LoadValue(VantorSaveKeys.Level, settings.VantorScoreCipherKey));
    }

    [Fact]
    public void Absent_values_read_as_a_fresh_run_and_a_reset_writes_one()
    {
        using var host = new HeadlessHost();
        var saves = VantorSaves.FromSettings(new AppSettings());
        Assert.Equal((1, 0, 0), (saves.LoadLevel(), saves.LoadHighScore(), saves.LoadReviveFlag()));
        // Loading falls back to the defaults without writing them.
        Assert.False(Preferences.HasKey(VantorSaveKeys.Level));
        saves.StoreLevel(30);
        saves.StoreHighScore(90);
        saves.StoreReviveFlag(1);

        saves.ResetRun();

        Assert.Equal((1, 0, 0), (saves.LoadLevel(), saves.LoadHighScore(), saves.LoadReviveFlag()));
        // A reset overwrites the values and does not delete them, so a high score of 0 still
        // counts as present.
        Assert.True(saves.HasHighScore);
    }
}
