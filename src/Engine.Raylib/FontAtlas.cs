using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// A TTF face rasterised for raylib but not yet on the GPU: the glyphs, their places in the atlas and
/// the atlas image. Making it needs no window, so it can be done on a worker thread while the window
/// opens; <see cref="Upload"/>, on the window's thread, turns it into the same <see cref="Font"/> that
/// raylib's own LoadFontEx makes (same glyphs, padding and packing, so text draws the same).
/// </summary>
public sealed unsafe class FontAtlas
{
    // raylib's padding around each glyph of a TTF atlas, and its default packing (0).
    private const int GlyphPadding = 4;

    private Font _font;
    private RlImage _atlas;
    private bool _uploaded;

    private FontAtlas(Font font, RlImage atlas)
    {
        _font = font;
        _atlas = atlas;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the font at <paramref name="path"/> at <paramref name="size"/> pixels.</summary>
    /// <exception cref="FileNotFoundException">The font file is missing.</exception>
    public static FontAtlas Rasterise(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("The bundled font is missing.", path);
        var data = File.ReadAllBytes(path);
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        RlImage atlas;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            font.Glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
            if (font.Glyphs == null) throw new InvalidDataException($"The font {path} could not be read.");
            Rectangle* recs;
            atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            font.Recs = recs;
        }
        // As raylib does: each glyph keeps its image cut from the atlas (grey and alpha).
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = Raylib.ImageFromImage(atlas, font.Recs[i]);
        }
        return new FontAtlas(font, atlas);
    }

    /// <summary>Puts the atlas on the GPU and returns the font; only once, on the thread that owns the window.</summary>
    public Font Upload()
    {
        if (_uploaded) throw new InvalidOperationException("The font atlas is already uploaded.");
        _uploaded = true;
        _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        return _font;
    }
}
