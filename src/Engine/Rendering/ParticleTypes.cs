namespace Quillon.Engine;

/// <summary>A value picked uniformly between <see cref="Min"/> and <see cref="Max"/> (both included); a float converts to a constant.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static MinMax Constant(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    public float Pick() => Min == Max ? Min : RandomSource.Range(Min, Max);

    public static implicit operator MinMax(float value) => new(value, value);
}

/// <summary>One colour, or a random pick from a list; a colour converts to the single choice.</summary>
public sealed class ColorChoice
{
    private readonly Color[] _colors;

    private ColorChoice(Color[] colors) => _colors = colors;

    public IReadOnlyList<Color> Colors => _colors;

    public static ColorChoice Single(Color color) => new(new[] { color });

    /// <summary>Each particle takes one of <paramref name="colors"/>, uniformly at random.</summary>
    public static ColorChoice RandomOf(params Color[] colors)
    {
        if (colors.Length == 0) throw new ArgumentException("Give at least one colour.", nameof(colors));
        return new ColorChoice((Color[])colors.Clone());
    }

    public Color Pick() => _colors.Length == 1 ? _colors[0] : _colors[RandomSource.Range(0, _colors.Length)];

    public static implicit operator ColorChoice(Color color) => Single(color);
}

/// <summary>A value that goes linearly from <see cref="Start"/> at a particle's birth to <see cref="End"/> at its death.</summary>
public readonly record struct FloatOverLifetime(float Start, float End)
{
    public float At(float t) => Start + (End - Start) * t;
}

/// <summary>A colour (alpha included) that goes linearly from <see cref="Start"/> at a particle's birth to <see cref="End"/> at its death.</summary>
public readonly record struct ColorOverLifetime(Color Start, Color End)
{
    public Color At(float t) => Color.LerpUnclamped(Start, End, t);
}

/// <summary><see cref="Count"/> particles emitted at once when the system's clock reaches <see cref="Time"/> seconds.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere in a disc (or a sector of it, see the arc), flying outwards from the centre.</summary>
    Circle,

    /// <summary>From the system's origin, flying along its up axis spread up to the cone angle either side.</summary>
    Cone,

    /// <summary>Anywhere in a box, flying along the system's up axis.</summary>
    Box,
}

/// <summary>How each particle looks.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    Star,

    /// <summary>A rectangle half as high as it is wide, born at a random angle and spinning.</summary>
    Confetti,
}
