using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>
/// Sizes and colours of the arrow game's drawings. The target and the arrows are world objects in
/// metres at scale 1; the disc's device scale (0.85 on a phone, 1.1 on a tablet) multiplies them all.
/// </summary>
public static class VantorLook
{
    public static readonly Color Accent = Palette.Games[(int)GamesAvailable.Vantor];

    /// <summary>Reference canvas units per metre: the canvas is 2436 units tall, the camera 10 m.</summary>
    public const float UnitsPerMetre = 243.6f;

    public const float CameraSize = 5f;

    /// <summary>Full length of an arrow's shaft collider, tip to nock.</summary>
    public const float ArrowLength = 1.32f;

    /// <summary>How far the drawn head reaches past the collider's tip, into the disc.</summary>
    public const float HeadOverhang = 0.12f;

    /// <summary>The thrown arrow's centre above the play area's bottom edge.</summary>
    public const float ThrowPointAboveBottom = 1.45f;

    public const int ArrowOrder = 20;
    public const int DiscOrder = 30;

    public static readonly Color Shaft = Color.FromHex("#EFE6D2");
    public static readonly Color Steel = Color.FromHex("#C9CEE6");
    public static readonly Color Nock = Color.FromHex("#12152B");
    public static readonly Color Rim = Color.FromHex("#4A3226");
    public static readonly Color Face = Color.FromHex("#F6E7C8");
    public static readonly Color RingDark = Color.FromHex("#2A2F5B");
    public static readonly Color RingRed = Color.FromHex("#FF5A79");
    public static readonly Color Gold = Color.FromHex("#FFC93C");

    public static float ToWorld(float canvasUnits) => canvasUnits / UnitsPerMetre;
}
