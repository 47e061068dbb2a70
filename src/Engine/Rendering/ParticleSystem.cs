using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// A small emitter for bursts of confetti, sparks and smoke. Particles live in world space: once born they
/// no longer follow the system's transform. Each frame's update hook advances the system by the game
/// delta, or by the real delta with <see cref="UseUnscaledTime"/> (so it plays while game time is
/// stopped): live particles age, fall with <see cref="Gravity"/>, move, and die at the end of their
/// lifetime; then, while emitting, the system's clock runs over <see cref="Duration"/> and emits the
/// bursts whose time it passes (a burst at time t fires in the update that takes the clock from at
/// most t to beyond it, or to the end of a non-looping system) and <see cref="RateOverTime"/> per second.
/// A looping system starts its clock again; any other stops emitting at the end of its duration.
/// Newborn particles start moving in the next update.
/// <para>The system's world scale (the larger axis of the lossy scale) at a particle's birth scales
/// everything measured in length: shape, speed, size and gravity, so a scaled copy of an effect looks like
/// the original enlarged. Randomness comes from <see cref="RandomSource"/>. The system draws as one
/// renderer.</para>
/// <para><see cref="IsPlaying"/> holds while emitting or while any particle is alive, unless paused.
/// <see cref="Pause"/> freezes the system where it is: particles stay drawn but neither age nor move,
/// and the emission clock stands; <see cref="Play"/> resumes it from there. With
/// <see cref="PlayOnAwake"/> the system plays each time it is enabled; disabling it stops emission,
/// ends a pause and clears its particles.</para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Scale;
        public Color Color;
    }

    private Particle[] _particles = new Particle[16];
    private int _count;
    private float _clock;
    private float _rateCarry;
    private bool _emitting;
    private bool _paused;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public MinMax StartLifetime { get; set; } = 1f;

    /// <summary>World units per second at birth.</summary>
    public MinMax StartSpeed { get; set; } = 2f;

    /// <summary>Width of a particle in world units at birth; assign a float for a constant.</summary>
    public MinMax StartSize { get; set; } = 0.2f;

    public ColorChoice StartColor { get; set; } = Color.White;

    /// <summary>Acceleration of every particle in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; }

    /// <summary>Bursts by their time in the cycle; their order does not matter.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    public EmitterShape Shape { get; set; } = EmitterShape.Circle;

    /// <summary>Radius of a circle emitter; half the base width of a cone.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Degrees of a circle emitter's sector, counter-clockwise from the system's right axis.</summary>
    public float ShapeArc { get; set; } = 360f;

    /// <summary>Largest angle in degrees between a cone's particles and the system's up axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    public FloatOverLifetime SizeOverLifetime { get; set; } = new(1f, 1f);

    /// <summary>Multiplies each particle's start colour over its life; fade out with an end alpha of 0.</summary>
    public ColorOverLifetime ColorOverLifetime { get; set; } = new(Color.White, Color.White);

    public bool UseUnscaledTime { get; set; }

    /// <summary>Emission pauses while this many particles are alive.</summary>
    public int MaxParticles { get; set; } = 1000;

    public ParticleShape ParticleShape { get; set; } = ParticleShape.Circle;

    /// <summary>Degrees per second a confetti particle turns, either way at random.</summary>
    public MinMax ConfettiSpin { get; set; } = new(180f, 540f);

    public int ParticleCount => _count;

    /// <summary>True while emitting or while any particle is alive, and not paused.</summary>
    public bool IsPlaying => !_paused && (_emitting || _count > 0);

    /// <summary>True between <see cref="Pause"/> and the next <see cref="Play"/>, <see cref="Stop"/> or disable.</summary>
    public bool IsPaused => _paused;

    public bool IsEmitting => _emitting;

    /// <summary>True while this system (and, with <paramref name="withChildren"/>, any system below it) emits or has live particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsPlaying) return true;
        if (!withChildren) return false;
        foreach (var child in GameObject.GetComponentsInChildren<ParticleSystem>())
            if (child != this && child.IsPlaying) return true;
        return false;
    }

    /// <summary>Resumes a paused system where it stood; otherwise starts emitting from the beginning of the cycle (a system already emitting goes on undisturbed).</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s =>
    {
        if (s._paused)
        {
            s._paused = false;
            return;
        }
        if (s._emitting) return;
        s._emitting = true;
        s._clock = 0f;
        s._rateCarry = 0f;
    });

    /// <summary>Freezes the system: no ageing, motion or emission until <see cref="Play"/>; its particles stay drawn.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s._paused = true);

    /// <summary>Stops emitting and ends a pause; live particles finish their lives.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static s =>
    {
        s._emitting = false;
        s._paused = false;
    });

    /// <summary>Removes every live particle; emission is unaffected.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s._count = 0);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void OnDisable()
    {
        _emitting = false;
        _paused = false;
        _count = 0;
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (!withChildren) return;
        foreach (var child in GameObject.GetComponentsInChildren<ParticleSystem>())
            if (child != this) action(child);
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f || _paused) return;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * (p.Scale * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
        if (_emitting) AdvanceEmission(dt);
    }

    private void AdvanceEmission(float dt)
    {
        if (Duration <= 0f)
        {
            EmitBursts(0f, 0f, includeEnd: true);
            if (!Loop) _emitting = false;
            return;
        }
        var from = _clock;
        var to = _clock + dt;
        while (true)
        {
            var end = MathF.Min(to, Duration);
            var last = to >= Duration && !Loop;
            EmitBursts(from, end, includeEnd: last);
            _rateCarry += RateOverTime * (end - from);
            var n = (int)_rateCarry;
            _rateCarry -= n;
            Emit(n);
            if (to < Duration) { _clock = to; return; }
            if (!Loop) { _clock = Duration; _emitting = false; return; }
            to -= Duration;
            from = 0f;
        }
    }

    private void EmitBursts(float from, float to, bool includeEnd)
    {
        foreach (var b in Bursts)
            if (b.Time >= from && (b.Time < to || (includeEnd && b.Time <= to)))
                Emit(b.Count);
    }

    private void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0) return;
        if (_count + count > _particles.Length)
            Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));

        var lossy = Transform.LossyScale;
        var scale = MathF.Max(MathF.Abs(lossy.X), MathF.Abs(lossy.Y));
        var rotation = Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            var lifetime = StartLifetime.Pick();
            if (lifetime <= 0f) continue;
            var (local, direction) = PickBirth();
            _particles[_count++] = new Particle
            {
                Position = Transform.TransformPoint(local),
                Velocity = Mathf.Rotate(direction, rotation) * (StartSpeed.Pick() * scale),
                Lifetime = lifetime,
                Size = StartSize.Pick() * scale,
                Rotation = ParticleShape == ParticleShape.Confetti ? RandomSource.Range(0f, 360f) : rotation,
                Spin = ParticleShape == ParticleShape.Confetti ? ConfettiSpin.Pick() * (RandomSource.Value < 0.5f ? -1f : 1f) : 0f,
                Scale = scale,
                Color = StartColor.Pick(),
            };
        }
    }

    private (Vector2 Local, Vector2 Direction) PickBirth()
    {
        switch (Shape)
        {
            case EmitterShape.Cone:
                return (new Vector2(RandomSource.Range(-ShapeRadius, ShapeRadius), 0f),
                        Mathf.Rotate(Vector2.UnitY, RandomSource.Range(-ConeAngle, ConeAngle)));
            case EmitterShape.Box:
                return (new Vector2(RandomSource.Range(-0.5f, 0.5f) * BoxSize.X, RandomSource.Range(-0.5f, 0.5f) * BoxSize.Y), Vector2.UnitY);
            default:
                var dir = Mathf.Rotate(Vector2.UnitX, RandomSource.Range(0f, ShapeArc));
                // The square root spreads births evenly over the disc's area instead of crowding the centre.
                return (dir * (ShapeRadius * MathF.Sqrt(RandomSource.Value)), dir);
        }
    }

    protected internal override void Draw(RenderContext context)
    {
        var backend = context.Backend;
        var ppu = context.PixelsPerUnit;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var color = p.Color * ColorOverLifetime.At(t);
            var px = p.Size * SizeOverLifetime.At(t) * ppu;
            if (color.A <= 0f || px <= 0f) continue;
            var center = Vector2.Transform(p.Position, context.WorldToScreen);
            switch (ParticleShape)
            {
                case ParticleShape.Circle:
                    backend.FillCircle(center, px * 0.5f, color);
                    break;
                case ParticleShape.Square:
                case ParticleShape.Confetti:
                    var quad = context.Scratch(4);
                    ShapeGeometry.Rectangle(new Vector2(px, ParticleShape == ParticleShape.Square ? px : px * 0.5f), quad);
                    Place(quad, center, p.Rotation);
                    backend.FillConvex(quad, color);
                    break;
                case ParticleShape.Star:
                    var tris = context.Scratch(30);
                    ShapeGeometry.StarTriangles(5, px * 0.5f, px * 0.2f, tris);
                    Place(tris, center, p.Rotation);
                    backend.FillTriangles(tris, color);
                    break;
            }
        }
    }

    private static void Place(Span<Vector2> points, Vector2 center, float degrees)
    {
        var m = Matrix3x2.CreateRotation(degrees * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(center);
        RenderContext.TransformInPlace(points, m);
    }
}
