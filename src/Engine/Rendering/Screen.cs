namespace Quillon.Engine;

/// <summary>The window's size in pixels, its density and its safe area, as the host reports them each frame.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1080;
    public int Height { get; set; } = 1920;

    /// <summary>Dots per inch; 0 or less when unknown.</summary>
    public float Dpi { get; set; } = 420f;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen when unset.</summary>
    public Rect? SafeAreaOverride { get; set; }

    public Rect SafeArea => SafeAreaOverride ?? new Rect(0, 0, Width, Height);
}

/// <summary>The current screen.</summary>
public static class Screen
{
    private static ScreenInfo Info => EngineRuntime.Current.Screen;

    public static int Width => Info.Width;
    public static int Height => Info.Height;
    public static float Dpi => Info.Dpi;
    public static Rect SafeArea => Info.SafeArea;
}
