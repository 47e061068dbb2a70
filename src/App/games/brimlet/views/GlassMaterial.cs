using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The glass drawing's inputs by name, as a shader's properties would be: the water level
/// ("_FillAmount", a share of the inner volume), the tilt's scale factor ("_ScaleRotationMultiplier")
/// and the four layer colours "_WaterColor1" (bottom) to "_WaterColor4".
/// </summary>
public sealed class GlassMaterial
{
    public const string FillAmount = "_FillAmount";
    public const string ScaleRotationMultiplier = "_ScaleRotationMultiplier";
    public const string WaterColorFormat = "_WaterColor{0}";
    public const int Layers = 4;

    private readonly Dictionary<string, float> _floats = new() { [FillAmount] = 0f, [ScaleRotationMultiplier] = 1f };
    private readonly Dictionary<string, Color> _colors = new();

    // Glasses ask for these names every frame they are drawn; formatting them each time would allocate.
    private static readonly string[] WaterColorNames = Enumerable.Range(1, Layers).Select(k => string.Format(WaterColorFormat, k)).ToArray();

    public static string WaterColor(int oneBasedSlot) =>
        oneBasedSlot is >= 1 and <= Layers ? WaterColorNames[oneBasedSlot - 1] : string.Format(WaterColorFormat, oneBasedSlot);

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public void SetColor(string name, Color value) => _colors[name] = value;
}
