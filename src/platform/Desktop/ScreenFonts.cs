using System.Numerics;
using Raylib_cs;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// The game's font baked at the pixel sizes its texts take on screen. The layout sizes text in units
/// of the 720x1280 layout and the window scales the layout down (or up) to fit, so one atlas baked at
/// a fixed size and scaled would be resampled, and small clue text would lose the dots of its i's.
/// Here each on-screen pixel size gets its own atlas, made on first use and made again after the
/// window's scale changes, and every text is drawn one texel to one pixel from a whole-pixel origin,
/// with the font's own letter spacing.
/// </summary>
internal sealed unsafe class ScreenFonts : IDisposable
{
    /// <summary>Below this a glyph has too few pixels to be baked any better.</summary>
    private const int SmallestPixels = 6;

    private readonly byte[]? _ttf;
    private readonly Dictionary<int, Font> _baked = new();
    private float _scale = 1;
    private Vector2 _offset;

    /// <summary>The bake whose advances the smaller ones take (see <see cref="Bake"/>); its atlas is never drawn.</summary>
    private readonly Font _reference;

    private const int ReferencePixels = 128;
    private bool _closed;

    private ScreenFonts(byte[]? ttf, Font reference)
    {
        _ttf = ttf;
        _reference = reference;
    }

    /// <summary>The game's font from the assembly; raylib's built-in font when it cannot be read.</summary>
    public static ScreenFonts Load(IGameLog log)
    {
        using var stream = typeof(ScreenFonts).Assembly.GetManifestResourceStream("WordSlide.Font.ttf");
        byte[]? data = null;
        if (stream != null)
        {
            data = new byte[stream.Length];
            stream.ReadExactly(data);
        }
        // The reference bake is needed anyway, and shows whether the font can be read at all.
        if (data != null)
        {
            var reference = Raylib.LoadFontFromMemory(".ttf", data, ReferencePixels, null!, 0);
            if (reference.GlyphCount > 0 && Raylib.IsFontValid(reference)) return new ScreenFonts(data, reference);
            Raylib.UnloadFont(reference);
        }
        log.Warn("the game's font could not be loaded; using raylib's built-in font");
        return new ScreenFonts(null, default);
    }

    /// <summary>
    /// The layout-to-window mapping of the frame about to be drawn. A new scale drops every atlas, since
    /// each was baked for the old one.
    /// </summary>
    public void SetView(float scale, Vector2 offset)
    {
        _offset = offset;
        if (scale == _scale) return;
        _scale = scale;
        DropBaked();
    }

    /// <summary>The scale the current atlases are baked for; texts measured at another must be measured again.</summary>
    public float Scale => _scale;

    /// <summary>
    /// The font to draw text of a layout size with, and the size to pass to raylib so that its glyphs
    /// land one texel to one pixel.
    /// </summary>
    public (Font Font, float Size) For(float layoutSize)
    {
        if (_ttf == null) return (Raylib.GetFontDefault(), layoutSize);
        int pixels = Math.Max(SmallestPixels, (int)MathF.Round(layoutSize * _scale));
        if (!_baked.TryGetValue(pixels, out var font))
        {
            font = Bake(pixels);
            _baked.Add(pixels, font);
        }
        return (font, pixels / _scale);
    }

    /// <summary>Moves a layout point to the nearest point that falls on a whole window pixel.</summary>
    public Vector2 Snap(Vector2 at) =>
        new(Snap(at.X, _offset.X), Snap(at.Y, _offset.Y));

    private float Snap(float v, float offset) => (MathF.Round(v * _scale + offset) - offset) / _scale;

    /// <summary>Width of a NUL-terminated UTF-8 text in layout units, as drawn at that size.</summary>
    public float Measure(byte[] text, float layoutSize)
    {
        var (font, size) = For(layoutSize);
        fixed (byte* p = text) return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0).X;
    }

    /// <summary>Draws a NUL-terminated UTF-8 text with its top-left corner at a layout point.</summary>
    public void Draw(byte[] text, Vector2 at, float layoutSize, Color colour)
    {
        var (font, size) = For(layoutSize);
        fixed (byte* p = text) Raylib.DrawTextEx(font, (sbyte*)p, Snap(at), size, 0, colour);
    }

    private Font Bake(int pixels)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", _ttf!, pixels, null!, 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // raylib cuts each letter's advance down to whole pixels, which at small sizes runs the letters
        // together; the advances of a large bake, scaled and rounded, keep the font's own spacing.
        if (pixels < ReferencePixels && _reference.GlyphCount == font.GlyphCount)
            for (int i = 0; i < font.GlyphCount; i++)
                font.Glyphs[i].AdvanceX = (int)MathF.Round(_reference.Glyphs[i].AdvanceX * pixels / (float)ReferencePixels);
        return font;
    }

    private void DropBaked()
    {
        foreach (var font in _baked.Values) Raylib.UnloadFont(font);
        _baked.Clear();
    }

    /// <summary>Unloads every atlas, the reference bake too; call it before the window closes.</summary>
    public void Dispose()
    {
        DropBaked();
        if (_ttf != null && !_closed) Raylib.UnloadFont(_reference);
        _closed = true;
    }
}
