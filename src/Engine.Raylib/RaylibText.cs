using System.Numerics;
using Raylib_cs;
using EngineColor = Quillon.Engine.Color;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Text: one bundled TTF face, rasterised once at <see cref="FontBaseSize"/> pixels and scaled with
/// bilinear filtering, so every size shares one atlas. Glyphs outside <see cref="Codepoints"/> draw
/// as the font's fallback glyph.
/// </summary>
public sealed partial class RaylibRenderBackend
{
    public const int FontBaseSize = 96;

    private readonly Font _font;

    /// <summary>The font shipped beside the program.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    /// <summary>Printable ASCII and Latin-1, plus the punctuation and symbols the app's texts use.</summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    public void DrawText(string text, Vector2 position, float fontSize, float rotationDegrees, EngineColor color)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return;
        // The pivot is the line box's lower-left corner; raylib draws from the top-left, so the text
        // sits one line height above the pivot before rotating about it.
        Raylib.DrawTextPro(_font, text, Flip(position), new Vector2(0, fontSize), -rotationDegrees, fontSize, GlyphSpacing, ToRl(color));
    }

    public Vector2 MeasureText(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return new Vector2(0, Math.Max(0, fontSize));
        return Raylib.MeasureTextEx(_font, text, fontSize, GlyphSpacing);
    }

    // DejaVu's advances already space the glyphs; raylib's extra spacing stays off.
    private const float GlyphSpacing = 0f;

    /// <summary>
    /// Rasterises the font at <paramref name="path"/> into glyphs and an atlas image: the part of
    /// loading a font that needs no window, so any thread may do it while the window opens.
    /// </summary>
    /// <exception cref="FileNotFoundException">The font file is missing.</exception>
    public static FontAtlas RasteriseFont(string? path = null) => FontAtlas.Rasterise(path ?? DefaultFontPath, FontBaseSize, Codepoints);

    private static Font LoadFont(FontAtlas atlas)
    {
        var font = atlas.Upload();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(
        [
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x21BB, 0x2212, 0x221E, 0x25B6, 0x25C0, 0x25CF,
            0x2605, 0x2606, 0x2665, 0x2713, 0x2717, 0x00D7,
        ]);
        return list.Distinct().ToArray();
    }
}
