/*
 * Checks how AudioSource turns plays into device calls and how long it reports itself as playing.
 * Setup joins a headless host, one source and a device that records loads, plays and unloads; a
 * test acts on the source, steps the host and reads the recorded lists. A step is 0.01 s there, so
 * Long lasts ten steps and Short one, and the step counts in the tests rest on that. The clips are
 * static and shared, but each Setup starts with a new device and empty lists.
 */
namespace Quillon.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Short = new("short", new float[441], 44100);   // 0.01 s
    private static readonly AudioClip Long = new("long", new float[4410], 44100);    // 0.1 s

    private static (HeadlessHost Host, AudioSource Source, RecordingAudio Device) Setup(bool deviceAvailable = true)
    {
        var device = new RecordingAudio(deviceAvailable);
        var host = new HeadlessHost(frameDelta: 0.01f, platform: new EnginePlatform { Audio = device });
        // This step runs before the source exists, so the steps a test counts all fall after its
        // creation.
        host.Step();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        return (host, source, device);
    }

    [Fact]
    public void One_shots_overlap_and_each_clip_is_loaded_into_the_device_once()
    {
        var (host, source, device) = Setup();
        source.Volume = 0.5f;

        source.PlayOneShot(Long);
        host.Step();
        source.PlayOneShot(Long, 0.5f);
        source.PlayOneShot(Short);

        // Volume 0.5 is sent as 0.5 × 1, 0.5 × 0.5 and 0.5 × 1. Three plays need only two loads,
        // because the second play of Long reuses the handle from the first.
        Assert.Equal(new[] { 0.5f, 0.25f, 0.5f }, device.Plays.Select(p => p.Volume));
        Assert.Equal(2, device.Loads.Count);
        Assert.Same(device.Plays[0].Sound, device.Plays[1].Sound);
        Assert.Same(Long.Samples, device.Plays[0].Sound.Samples);
    }

    /// <summary>
    /// The product is clamped, not the scale alone: 0.5 × 3 = 1.5 becomes 1, and 1 × -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f, 1f)]
    [InlineData(1f, -1f, 0f)]
    [InlineData(0.8f, 0.5f, 0.4f)]
    public void The_device_gets_the_source_volume_times_the_scale_within_zero_to_one(float volume, float scale, float expected)
    {
        var (_, source, device) = Setup();
        source.Volume = volume;

        source.PlayOneShot(Short, scale);

        Assert.Equal(expected, device.Plays.Single().Volume, 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Is_playing_lasts_the_longest_clip_of_real_time_whatever_the_time_scale(float timeScale)
    {
        var (host, source, _) = Setup();
        Time.TimeScale = timeScale;

        source.PlayOneShot(Long);
        source.PlayOneShot(Short);
        // After nine steps Long has 0.01 s left, so the later but shorter clip must not cut the
        // playing time. The tenth step ends it, even with a time scale of 0, where scaled time
        // stands still.
        host.Step(9);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_clip_and_stop_ends_every_play()
    {
        var (host, source, device) = Setup();
        source.Clip = Long;

        source.Play();
        host.Step(5);
        source.Play();
        // The first play would have ended at step 10. This is step 14, so the source is still
        // playing only because the second Play began a new 0.1 s at step 5; it ends at step 15.
        host.Step(9);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);

        source.Play();
        source.PlayOneShot(Long);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(4, device.Plays.Count);
    }

    [Fact]
    public void A_looping_clip_is_sent_again_each_time_it_ends_until_stopped()
    {
        var (host, source, device) = Setup();
        source.Clip = Long;
        source.Loop = true;

        source.Play();
        host.Step(25);
        Assert.True(source.IsPlaying);
        // In 0.25 s the 0.1 s clip is sent at about 0, 0.1 and 0.2 s. The twenty steps after Stop
        // would hold two more plays if the loop went on.
        Assert.Equal(3, device.Plays.Count);

        source.Stop();
        host.Step(20);
        Assert.False(source.IsPlaying);
        Assert.Equal(3, device.Plays.Count);
    }

    [Fact]
    public void A_muted_source_sends_nothing_but_its_plays_still_count_as_playing()
    {
        var (host, source, device) = Setup();
        source.Mute = true;
        source.Clip = Long;

        source.PlayOneShot(Short);
        source.Play();
        Assert.True(source.IsPlaying);
        host.Step(10);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Plays);
        // A muted play does not even load its clip; only the time it would take is tracked.
        Assert.Empty(device.Loads);

        source.Mute = false;
        source.PlayOneShot(Short);
        Assert.Single(device.Plays);
    }

    [Fact]
    public void Without_a_device_everything_is_silent_and_nothing_throws()
    {
        var (host, source, device) = Setup(deviceAvailable: false);
        source.Clip = Long;

        source.Play();
        source.PlayOneShot(Short);
        host.Step();
        // Playing time is kept by the source, so it runs without a device while Load and Play are
        // not called.
        Assert.True(source.IsPlaying);
        source.Stop();
        host.Runtime.Audio.UnloadAll();

        Assert.False(host.Runtime.Audio.IsAvailable);
        Assert.Empty(device.Loads);
        Assert.Empty(device.Plays);
    }

    [Fact]
    public void The_default_headless_device_plays_nothing_and_raises_nothing()
    {
        var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromRecipe("tone", new SoundRecipe { Layers = [new SoundLayer()] });

        source.Play();
        source.PlayOneShot(source.Clip);
        host.Step(3);

        Assert.True(source.IsPlaying);
        Assert.IsType<NullAudioBackend>(host.Runtime.Audio.Backend);
    }

    [Fact]
    public void A_disabled_source_ignores_plays_and_disabling_one_stops_it()
    {
        var (host, source, device) = Setup();
        source.PlayOneShot(Long);
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.PlayOneShot(Long);
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Single(device.Plays);
    }

    [Fact]
    public void Unloading_releases_every_loaded_clip_once()
    {
        var (_, source, device) = Setup();
        source.PlayOneShot(Long);
        source.PlayOneShot(Long);
        source.PlayOneShot(Short);

        EngineRuntime.Current.Audio.UnloadAll();

        // Handles compare by array reference and sample rate, so the two clips stay distinct. A
        // set hides repeats, which is why the count is checked as well: a clip unloaded twice
        // would give three.
        Assert.Equal(device.Loads.Cast<ISoundHandle>().ToHashSet(), device.Unloads.ToHashSet());
        Assert.Equal(2, device.Unloads.Count);
    }
}
