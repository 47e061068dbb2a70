/*
 * Checks ParticleSystem emission, ageing, motion, drawing and playback control by stepping a
 * headless host in frames of an eighth of a second. The Burst helper builds the fixture and one
 * system; a test then steps the host and reads ParticleCount or the recorded draw calls. A
 * particle has age zero in the frame that creates it, so a lifetime of 0.5 seconds, which is four
 * steps, ends on the fifth step. Pixel values rest on the fixture's camera: 192 pixels per unit
 * with the origin at (540, 960).
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    // An eighth of a second is exact in binary, so ages and the emission clock add up without drift.
    private const float Dt = 0.125f;

    /// <summary>
    /// Builds a system with one burst at time zero and a cycle of 0.2 seconds. The configure
    /// callback runs last, so a test can override these settings or clear the burst.
    /// </summary>
    private static (RenderFixture Fixture, ParticleSystem System) Burst(int count, float lifetime, Action<ParticleSystem>? configure = null)
    {
        var f = new RenderFixture(frameDelta: Dt);
        // A fixed seed makes the random choices repeat from run to run.
        RandomSource.Reseed(7);
        var ps = new GameObject("fx").AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 0.2f;
            p.StartLifetime = lifetime;
            p.Bursts.Add(new ParticleBurst(0f, count));
            configure?.Invoke(p);
        });
        return (f, ps);
    }

    [Fact]
    public void A_burst_creates_its_count_and_every_particle_dies_at_the_end_of_its_lifetime()
    {
        var (f, ps) = Burst(25, 0.5f);
        Assert.True(ps.IsPlaying);

        f.Host.Step();
        Assert.Equal(25, ps.ParticleCount);
        Assert.Equal(25, f.Backend.Calls.Count(c => c.Kind == DrawKind.FillCircle));

        // The particles are now 0.375 seconds old and still alive, while the 0.2 second cycle is
        // over: emission has ended, yet the system counts as playing until the last particle dies.
        f.Host.Step(3);
        Assert.Equal(25, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);

        f.Host.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive());
        Assert.Empty(f.Backend.Calls);
    }

    [Theory]
    [InlineData(true, 10, false)]
    [InlineData(false, 0, true)]
    public void At_time_scale_zero_only_an_unscaled_system_advances(bool unscaled, int alive, bool stillPlaying)
    {
        var (f, ps) = Burst(10, 0.3f, p => p.UseUnscaledTime = unscaled);
        // With scaled time the clock stands still, so not even the burst at time zero fires and
        // the system goes on waiting; with unscaled time the particles appear, then die within the
        // ten further steps.
        Time.TimeScale = 0f;

        f.Host.Step();
        Assert.Equal(alive, ps.ParticleCount);

        f.Host.Step(10);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(stillPlaying, ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_and_stays_playing()
    {
        // The lifetime is shorter than one step, so a burst is seen in a single frame; a cycle of
        // 0.5 seconds is four steps, hence a burst in frames 1, 5 and 9.
        var (f, ps) = Burst(3, 0.1f, p => { p.Loop = true; p.Duration = 0.5f; });

        var counts = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            f.Host.Step();
            counts.Add(ps.ParticleCount);
        }

        Assert.Equal(new[] { 3, 0, 0, 0, 3, 0, 0, 0, 3, 0, 0, 0 }, counts);
        Assert.True(ps.IsPlaying);
        f.Host.Step(200);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Rate_emission_spreads_over_the_duration_and_bursts_wait_for_their_time()
    {
        var (f, ps) = Burst(0, 10f, p =>
        {
            // Drops the helper's own burst, so the counts below come only from the rate and the
            // two bursts added here.
            p.Bursts.Clear();
            p.Duration = 1f;
            p.RateOverTime = 8f;
            p.Bursts.Add(new ParticleBurst(0.5f, 100));
            p.Bursts.Add(new ParticleBurst(1f, 200));
        });

        // Eight particles a second is one per step. The burst at 0.5 is not yet due after four
        // steps; the fifth gives 5 + 100 = 105, and the eighth gives 8 + 100 + 200 = 308. The
        // lifetime of 10 seconds keeps deaths out of the counts.
        f.Host.Step(4);
        Assert.Equal(4, ps.ParticleCount);
        f.Host.Step();
        Assert.Equal(105, ps.ParticleCount);
        // The burst at the very end of a non-looping cycle still fires.
        f.Host.Step(3);
        Assert.Equal(308, ps.ParticleCount);
        f.Host.Step(4);
        Assert.Equal(308, ps.ParticleCount);
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit()
    {
        var (f, ps) = Burst(50, 1f, p => p.MaxParticles = 20);
        f.Host.Step();
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void Particles_move_in_world_space_under_gravity()
    {
        var (f, ps) = Burst(1, 10f, p =>
        {
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 0f;
            p.StartSpeed = 2f;
            p.Gravity = new Vector2(0f, -4f);
        });
        // A cone of angle zero fires along the system's up direction, which a rotation of -90
        // degrees turns to the right.
        ps.Transform.Position = new Vector2(1f, 1f);
        ps.Transform.Rotation = -90f;

        f.Host.Step();
        // In its first frame the particle is drawn where it was born, before any motion.
        Geometry.Close(new Vector2(540f + 192f, 960f + 192f), Assert.Single(f.Backend.Calls).Center);

        // Pointing right at 2 units/s, falling at 4 units/s²: after one step v = (2, -0.5), p = (1.25, 0.9375).
        ps.Transform.Position = new Vector2(-3f, 0f);
        f.Host.Step();
        // Moving the system has not moved the particle. Velocity is updated before position: y
        // falls by 0.5 × 0.125 = 0.0625; the other order would leave y at 1.
        Geometry.Close(new Vector2(540f + 1.25f * 192f, 960f + 0.9375f * 192f), Assert.Single(f.Backend.Calls).Center);
    }

    [Fact]
    public void Size_and_colour_change_over_the_lifetime_and_scale_follows_the_system()
    {
        var (f, ps) = Burst(1, 1f, p =>
        {
            p.StartSpeed = 0f;
            p.StartSize = 0.5f;
            p.StartColor = new Color(1f, 0.5f, 0f, 1f);
            p.SizeOverLifetime = new FloatOverLifetime(1f, 0f);
            p.ColorOverLifetime = new ColorOverLifetime(Color.White, new Color(1f, 1f, 1f, 0f));
        });
        ps.Transform.LocalScale = new Vector2(2f, 2f);

        // The first step only creates the particle, so five steps make it 4 × 0.125 = 0.5 seconds
        // old.
        f.Host.Step(5);
        // Half-way through its life: half the size (0.5 × 2 scale × 0.5 → 0.5 units wide), half the alpha.
        var call = Assert.Single(f.Backend.Calls);
        Assert.Equal(0.25f * 192f, call.Radius, 3);
        // The lifetime colour multiplies the start colour, so red and green stay while alpha
        // halves.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), call.Color);
    }

    [Fact]
    public void Start_colour_is_picked_from_the_list()
    {
        var palette = new[] { Color.Red, Color.Blue, Color.Green };
        // Sixty picks from three colours make a missing colour very unlikely, and the fixed seed
        // keeps the result the same.
        var (f, _) = Burst(60, 1f, p => p.StartColor = ColorChoice.RandomOf(palette));

        f.Host.Step();
        var seen = f.Backend.Calls.Select(c => c.Color).Distinct().ToList();
        // Both lists are sorted the same way because the order in which colours first appear is
        // random.
        Assert.Equal(palette.OrderBy(c => c.B).ThenBy(c => c.G), seen.OrderBy(c => c.B).ThenBy(c => c.G));
    }

    [Theory]
    [InlineData(ParticleShape.Circle, DrawKind.FillCircle, 1)]
    [InlineData(ParticleShape.Square, DrawKind.FillConvex, 4)]
    [InlineData(ParticleShape.Confetti, DrawKind.FillConvex, 4)]
    [InlineData(ParticleShape.Star, DrawKind.FillTriangles, 30)]
    public void Each_particle_shape_draws_with_its_own_call(ParticleShape shape, DrawKind kind, int points)
    {
        var (f, _) = Burst(1, 1f, p => { p.ParticleShape = shape; p.StartSpeed = 0f; p.StartSize = 1f; });
        f.Host.Step();

        var call = Assert.Single(f.Backend.Calls);
        Assert.Equal(kind, call.Kind);
        // A circle is recorded by its centre alone, and a star as ten triangles of three points.
        Assert.Equal(points, call.Points.Length);
        // Confetti of size 1 covers half the area of a unit square.
        if (shape == ParticleShape.Confetti)
            Assert.Equal(0.5f * 192f * 192f, Geometry.OutlineArea(call.Points), 1f);
    }

    [Theory]
    [InlineData(ParticleShape.Confetti, true)]
    [InlineData(ParticleShape.Square, false)]
    public void Confetti_spins_and_squares_keep_their_angle(ParticleShape shape, bool turns)
    {
        // With no speed, a corner can move only through spin.
        var (f, _) = Burst(1, 1f, p => { p.ParticleShape = shape; p.StartSpeed = 0f; p.ConfettiSpin = 360f; });
        f.Host.Step();
        var before = f.Backend.Calls[0].Points[0];
        f.Host.Step();
        var after = f.Backend.Calls[0].Points[0];

        // 360°/s turns the corner 45° in a step, moving it by some 80 pixels.
        Assert.Equal(turns, Vector2.Distance(before, after) > 10f);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish_and_clear_removes_them()
    {
        var (f, ps) = Burst(5, 1f, p => { p.Loop = true; p.RateOverTime = 80f; });
        f.Host.Step();
        var alive = ps.ParticleCount;
        // The rate adds up to ten particles in a step on top of the burst of five, so only the
        // lower bound is checked.
        Assert.True(alive >= 5);

        ps.Stop();
        f.Host.Step();
        Assert.Equal(alive, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        // Playing ends at once because emission had already stopped and no live particle remains.
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_paused_system_freezes_in_place_and_play_resumes_it_where_it_stood()
    {
        // The two second cycle is sixteen steps, so looping brings no second burst while the
        // counts below are checked.
        var (f, ps) = Burst(3, 1f, p => { p.Loop = true; p.RateOverTime = 8f; p.Duration = 2f; });
        f.Host.Step(4);
        var count = ps.ParticleCount;
        Assert.Equal(3 + 4, count);

        ps.Pause();
        Assert.True(ps.IsPaused);
        Assert.False(ps.IsPlaying);
        // Frame also steps the host, so the system is already held through one paused frame before
        // the long wait.
        var frozen = f.Frame().Select(c => c.Center).ToList();
        f.Host.Step(20);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(frozen, f.Frame().Select(c => c.Center));

        // Resumed from where it stood: the burst, three frames old at the pause, lives five frames
        // more (a second in all), while the rate goes on adding one particle a frame.
        ps.Play();
        Assert.False(ps.IsPaused);
        Assert.True(ps.IsPlaying);
        f.Host.Step();
        Assert.NotEqual(frozen, f.Backend.Calls.Select(c => c.Center).Take(frozen.Count));
        f.Host.Step(3);
        Assert.Equal(3 + 8, ps.ParticleCount);
        f.Host.Step();
        // On the ninth running step the burst of three reaches one second and dies, and so does
        // the rate's first particle as its ninth appears: 9 - 1 = 8.
        Assert.Equal(8, ps.ParticleCount);

        ps.Pause();
        ps.Stop();
        // Stop also lifts the pause; otherwise the eight particles would stay frozen and the count
        // could not reach zero.
        Assert.False(ps.IsPaused);
        f.Host.Step(8);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Without_play_on_awake_nothing_happens_until_play_and_play_reaches_child_systems()
    {
        var (f, ps) = Burst(4, 1f, p => p.PlayOnAwake = false);
        var child = new GameObject("child", ps.Transform).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 5f;
            p.Bursts.Add(new ParticleBurst(0f, 2));
        });

        f.Host.Step(3);
        Assert.False(ps.IsAlive());
        Assert.Equal(0, child.ParticleCount);

        ps.Play();
        f.Host.Step();
        Assert.Equal(4, ps.ParticleCount);
        Assert.Equal(2, child.ParticleCount);

        // After ten more steps the parent's one second particles are gone while the child's five
        // second ones live, so the answer depends on whether children are counted.
        f.Host.Step(10);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive());
        Assert.False(ps.IsAlive(withChildren: false));
    }

    [Fact]
    public void Particles_draw_among_the_sprites_by_sorting_order()
    {
        // The three red values identify which object made each call.
        var (f, ps) = Burst(1, 1f, p => { p.SortingOrder = 2; p.StartColor = new Color(0.3f, 0, 0); });
        f.Sprite("below", new Color(0.1f, 0, 0), configure: s => s.SortingOrder = 1);
        f.Sprite("above", new Color(0.2f, 0, 0), configure: s => s.SortingOrder = 3);

        f.Host.Step();
        Assert.Equal(new[] { 0.1f, 0.3f, 0.2f }, f.Backend.Calls.Select(c => c.Color.R));
    }

    [Fact]
    public void Disabling_the_object_clears_its_particles_and_enabling_plays_again()
    {
        var (f, ps) = Burst(6, 5f);
        f.Host.Step();
        ps.GameObject.SetActive(false);
        Assert.False(ps.IsPlaying);

        ps.GameObject.SetActive(true);
        f.Host.Step();
        // Six rather than twelve: with a lifetime of five seconds the old particles would still be
        // counted had disabling not removed them.
        Assert.Equal(6, ps.ParticleCount);
    }
}
