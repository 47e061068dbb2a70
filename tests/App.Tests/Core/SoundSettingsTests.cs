/*
 * Checks the sound and vibration switches from storage to effect. HostWithShell builds a scene
 * with just the handlers, the settings loader and the settings panel, and loading it reads the
 * stored switches and applies them. Tests change a switch through SettingsDataSaver, the panel or
 * Preferences, reloading the scene where loading itself is under test. They then look at the
 * shared audio source, the vibration value and the saved number. The last test covers playback on
 * that shared source.
 */
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class SoundSettingsTests
{
    /// <summary>
    /// Loading the scene already runs the settings loader, so a returned host has had its first
    /// run.
    /// </summary>
    private static HeadlessHost HostWithShell()
    {
        var table = new SceneTable();
        table.Register(0, "Shell", _ =>
        {
            var sound = new GameObject("Sound");
            sound.AddComponent<AudioSource>();
            sound.AddComponent<SoundHandler>();
            new GameObject("Vibration").AddComponent<VibrationManager>();
            new GameObject("Loader").AddComponent<SettingsDataLoader>();
            new GameObject("Panel").AddComponent<SettingsBaseManager>();
        });
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        return host;
    }

    [Fact]
    public void The_first_run_writes_both_switches_on_and_leaves_sound_unmuted()
    {
        using var host = HostWithShell();

        // LoadValue answers 1 for a missing entry as well, so this check is what proves that the
        // first run wrote the sound switch.
        Assert.True(SaveSystem.IsThisGameHasGameSave(SettingsDataSaver.SoundKey));
        Assert.Equal(1, SaveSystem.LoadValue(SettingsDataSaver.SoundKey, AppSettings.Current.AppCipherKey));
        Assert.Equal(1, SaveSystem.LoadValue(SettingsDataSaver.VibrationKey, AppSettings.Current.AppCipherKey));
        Assert.False(SoundHandler.SoundInstance!._audioSource!.Mute);
        Assert.Equal(1, VibrationManager.Instance!._vibrationValue);
    }

    [Fact]
    public void Saving_sound_off_mutes_the_shared_source_and_vibration_off_stops_vibrating()
    {
        using var host = HostWithShell();
        // The count is a running total, so the test compares against its starting value and not
        // against zero.
        var before = Device.VibrationCount;

        SettingsDataSaver.SaveSoundData(0);
        SettingsDataSaver.SaveVibrationData(0);
        VibrationManager.Instance!.VibratePhone();

        Assert.True(SoundHandler.SoundInstance!._audioSource!.Mute);
        Assert.Equal(before, Device.VibrationCount);
        // Turning the switch on again shows that the unchanged count came from the switch and not
        // from a device that never vibrates.
        SettingsDataSaver.SaveVibrationData(1);
        VibrationManager.Instance.VibratePhone();
        Assert.Equal(before + 1, Device.VibrationCount);
    }

    [Fact]
    public void A_stored_switch_is_loaded_back_at_the_next_scene_start()
    {
        using var host = HostWithShell();
        SettingsDataSaver.SaveSoundData(0);
        // The scene is loaded a second time so that the mute has to hold after the loader has run
        // again.
        host.LoadScene(0);
        Assert.True(SoundHandler.SoundInstance!._audioSource!.Mute);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 1)]
    [InlineData("2", 1)]
    [InlineData("7", 1)]
    [InlineData("2147483647", 1)]
    [InlineData("not a stored value", 1)]
    public void A_stored_switch_outside_0_and_1_reads_as_on_and_can_be_turned_off_again(string stored, int loaded)
    {
        using var host = HostWithShell();
        var cipher = AppSettings.Current.AppCipherKey;
        // Numeric cases are encrypted so that they decode to exactly that number, while the last
        // case is stored raw and cannot be decoded at all.
        var text = int.TryParse(stored, out _) ? QuillonAES.AesEncrypt(stored, cipher)! : stored;
        Preferences.SetString(SettingsDataSaver.SoundKey, text);
        Preferences.SetString(SettingsDataSaver.VibrationKey, text);

        host.LoadScene(0);
        // The panel is looked up after the reload because its values are those read while the
        // scene starts.
        var panel = host.Runtime.Scenes.FindObjectOfType<SettingsBaseManager>()!;

        Assert.Equal((loaded, loaded), (panel._soundValue, panel._vibrationValue));
        Assert.Equal(loaded, VibrationManager.Instance!._vibrationValue);
        Assert.Equal(loaded == 0, SoundHandler.SoundInstance!._audioSource!.Mute);
        // A stored 2 would still load as 2 here, since LoadValue accepts any int. Getting 1 shows
        // that the stored entry itself was corrected.
        Assert.Equal(loaded, SaveSystem.LoadValue(SettingsDataSaver.SoundKey, cipher));

        // One press toggles, whatever was stored.
        panel.SoundButtonClicked(panel._soundValue);
        panel.VibrationButtonClicked(panel._vibrationValue);
        // One press gives 1 - loaded, so a stored 7, read as 1, becomes 0 at the first press.
        Assert.Equal(1 - loaded, SaveSystem.LoadValue(SettingsDataSaver.SoundKey, cipher));
        Assert.Equal(1 - loaded, VibrationManager.Instance._vibrationValue);
        Assert.Equal(loaded == 1, SoundHandler.SoundInstance._audioSource.Mute);
    }

    [Fact]
    public void Playing_with_wait_does_nothing_while_the_shared_source_is_busy()
    {
        using var host = HostWithShell();
        var handler = SoundHandler.SoundInstance!;
        handler.PlayAudioClipWithWait(30);
        Assert.True(handler._audioSource!.IsPlaying);

        host.StepSeconds(0.5f);
        // This call comes while the first clip is still playing. It has to be dropped, not queued:
        // a queued clip would be heard after the first one ends.
        handler.PlayAudioClipWithWait(32);
        host.StepSeconds(0.5f);
        // The one-second game-over sound, had it started at 0.5 s, would still be playing at 1 s.
        Assert.False(handler._audioSource.IsPlaying);
    }
}
