/*
 * Drives the real menu scene headless and checks its overlays: the message strip, the settings
 * panel and the loading spinner. MenuHost loads scene 0 and closes the start-up overlay, then each
 * test reaches the objects through their static instances or a scene search. Time is advanced by
 * stepping the host, and two tests stop the game clock first to show that the animation follows
 * real time.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class OverlayAndSettingsPanelTests
{
    /// <summary>
    /// Passing true closes the start-up overlay, so the tests begin with the menu uncovered. The
    /// caller disposes the host.
    /// </summary>
    private static HeadlessHost MenuHost()
    {
        var host = new HeadlessHost(QuillonApp.CreateScenes());
        host.LoadScene(0);
        AsyncLoader.Instance!.EnableDisableGameLoaderCanvas(true);
        host.Step();
        return host;
    }

    private static Vector2 Centre(Component c) => c.RectTransform().GetScreenBounds().Center;

    private static Vector2 Centre(GameObject g) => g.RectTransform().GetScreenBounds().Center;

    [Fact]
    public void A_message_slides_up_on_real_time_then_fades_and_hides_about_a_second_and_a_half_later()
    {
        using var host = MenuHost();
        var strip = MessageOnScreenManager.instance!;
        // With the game clock at zero, only an animation on real time can move the strip.
        Time.TimeScale = 0f;

        strip.ChangeTextMessage("Please check your internet connection");
        Assert.True(strip._textOnScreenCanvas!.ActiveSelf);
        host.StepSeconds(1.05f);
        // The strip has risen 100 units, from -425 to -325. Once hidden it is back at -425, ready
        // for the next message.
        Assert.Equal(-325f, strip._textBackgroundRectTransform!.AnchoredPosition.Y, 1);
        Assert.Equal("Please check your internet connection", strip._textMessage!.Text);

        host.StepSeconds(0.6f);
        Assert.False(strip._textOnScreenCanvas.ActiveSelf);
        Assert.Equal(-425f, strip._textBackgroundRectTransform.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_second_message_while_the_strip_shows_only_replaces_the_text()
    {
        using var host = MenuHost();
        var strip = MessageOnScreenManager.instance!;
        strip.ChangeTextMessage("first");
        host.StepSeconds(0.8f);
        strip.ChangeTextMessage("second");
        Assert.Equal("second", strip._textMessage!.Text);
        // This is 1.65 s after the first message but only 0.85 s after the second. Had the second
        // restarted the timing, the strip would still be up, as the test above finds it 1.05 s
        // after a message.
        host.StepSeconds(0.85f);
        Assert.False(strip._textOnScreenCanvas!.ActiveSelf);
    }

    [Fact]
    public void A_scene_change_hides_a_visible_strip_at_once()
    {
        using var host = MenuHost();
        var strip = MessageOnScreenManager.instance!;
        strip.ChangeTextMessage("leaving");
        host.StepSeconds(0.3f);
        host.LoadScene(0);
        Assert.False(strip._textOnScreenCanvas!.ActiveSelf);
    }

    [Fact]
    public void The_settings_panel_pauses_the_state_and_its_sound_toggle_stores_and_mutes()
    {
        using var host = MenuHost();
        var settings = host.Runtime.Scenes.FindObjectOfType<MainMenuSettingsManager>()!;
        // The search includes inactive objects because the settings canvas is still closed here.
        var panel = host.Runtime.Scenes.FindObjectOfType<SettingsBaseManager>(true)!;
        Assert.True(panel._soundOnImage!.ActiveSelf);
        Assert.False(panel._soundOffImage!.ActiveSelf);

        host.Tap(Centre(settings._settingsButton!));
        host.StepSeconds(0.2f);
        Assert.True(settings._settingsCanvas!.ActiveSelf);
        Assert.Equal(GameState.Paused, GameManager.GameManagerInstance!.GameState);
        // Opening the settings changes the game state only; the clock keeps running at 1.
        Assert.Equal(1f, Time.TimeScale);

        host.Tap(Centre(panel._soundButton!));
        // LoadValue gives 1 for a missing or unreadable entry, so a 0 proves that the switch was
        // really written.
        Assert.Equal(0, SaveSystem.LoadValue(SettingsDataSaver.SoundKey, AppSettings.Current.AppCipherKey));
        Assert.True(SoundHandler.SoundInstance!._audioSource!.Mute);
        Assert.True(panel._soundOffImage.ActiveSelf);
        Assert.False(panel._soundOnImage.ActiveSelf);

        host.Tap(Centre(panel._soundButton!));
        Assert.Equal(1, SaveSystem.LoadValue(SettingsDataSaver.SoundKey, AppSettings.Current.AppCipherKey));
        Assert.False(SoundHandler.SoundInstance._audioSource.Mute);

        host.Tap(Centre(panel._vibrationButton!));
        Assert.Equal(0, VibrationManager.Instance!._vibrationValue);

        host.Tap(Centre(settings._closeSettingsButon!));
        host.StepSeconds(0.2f);
        Assert.False(settings._settingsCanvas.ActiveSelf);
        Assert.Equal(GameState.Running, GameManager.GameManagerInstance.GameState);
    }

    [Fact]
    public void The_spinner_turns_on_real_time_and_stops_at_its_start_angle()
    {
        using var host = MenuHost();
        var loader = LoaderManager.instance!;
        Time.TimeScale = 0f;
        loader.ActivateLoaderCanvas();
        host.StepSeconds(0.75f);
        // After 0.75 s the image has made half a turn, compared to the whole degree. Deactivating
        // puts the angle back to 0 at once, with no frame stepped in between.
        Assert.Equal(-180f, loader._loadingImage!.LocalRotation, 0);

        loader.DeactivateLoaderCanvas();
        Assert.False(loader._loaderCanvas!.ActiveSelf);
        Assert.Equal(0f, loader._loadingImage.LocalRotation);
    }
}
