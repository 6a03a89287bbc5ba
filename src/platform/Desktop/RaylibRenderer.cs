using System.Numerics;
using System.Text;
using Raylib_cs;
using WordSlide.Platform.Engine;

namespace WordSlide.Platform.Desktop;

/// <summary>
/// Draws a scene's active objects in tree order: each image as its shape in its material's colour,
/// then its label. Everything is made from raylib shapes and the shipped font; no picture files.
/// Text is encoded once per change and kept beside the label, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class RaylibRenderer
{
    private readonly ScreenFonts _fonts;
    private readonly Dictionary<UiText, TextCache> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, Vector2> _drawn = new(ReferenceEqualityComparer.Instance);

    /// <summary>Share of the remaining distance an eased object covers per second (exponential glide).</summary>
    private const float GlideRate = 22f;

    public RaylibRenderer(ScreenFonts fonts) => _fonts = fonts;

    /// <summary>Some eased object was drawn short of its position in the last frame, so the next one must be drawn too.</summary>
    public bool Settling { get; private set; }

    public void DrawScene(Scene scene, float frameTime)
    {
        Settling = false;
        if (!ReferenceEquals(_scene, scene))
        {
            _scene = scene;
            _drawn.Clear();
        }
        float follow = 1f - MathF.Exp(-GlideRate * frameTime);
        foreach (var o in scene.DrawOrder)
        {
            if (!o.ActiveInHierarchy) continue;
            var offset = GlideOffset(o, follow);
            bool disabled = LooksDisabled(o);
            if (o.Image is { } image) DrawImage(o, image, offset, disabled);
            if (o.Text is { } text && text.Text.Length > 0) DrawText(o, text, offset, disabled);
        }
    }

    private Scene? _scene;

    /// <summary>
    /// How far from its position an object is drawn: eased objects lag behind their moves, and their
    /// parts (faces, letters, highlight) lag with them. Parents are drawn first, so theirs is known.
    /// </summary>
    private Vector2 GlideOffset(SceneObject o, float follow)
    {
        for (var a = o; a != null; a = a.Parent)
        {
            if (!a.EaseDrawing) continue;
            if (!ReferenceEquals(a, o)) return _drawn.TryGetValue(a, out var p) ? p - a.Position : Vector2.Zero;
            if (!_drawn.TryGetValue(o, out var drawn)) drawn = o.Position;
            drawn += (o.Position - drawn) * follow;
            if (Vector2.DistanceSquared(drawn, o.Position) < 0.25f) drawn = o.Position;
            else Settling = true;
            _drawn[o] = drawn;
            return drawn - o.Position;
        }
        return Vector2.Zero;
    }

    private static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A labelled button that takes no presses any more (the rate entry once used) is drawn faded and grey.</summary>
    public static bool LooksDisabled(SceneObject o) =>
        o.Button is { Interactable: false } && o.Text is { } t && t.Text.Length > 0;

    private static Rgba Faded(Rgba c)
    {
        int grey = (c.R * 3 + c.G * 6 + c.B) / 10;
        return new Rgba((byte)((grey + 160) / 2), (byte)((grey + 160) / 2), (byte)((grey + 170) / 2), c.A);
    }

    private void DrawImage(SceneObject o, UiImage image, Vector2 offset, bool disabled)
    {
        var b = o.Bounds;
        var rect = new Rectangle(b.X + offset.X, b.Y + offset.Y, b.Width, b.Height);
        b = new Rect(rect.X, rect.Y, rect.Width, rect.Height);
        var fill = C(disabled ? Faded(image.Material.Color) : image.Material.Color);
        var outline = disabled ? Faded(image.Material.Outline) : image.Material.Outline;
        var centre = o.Position + offset;
        float r = MathF.Min(b.Width, b.Height) / 2;
        switch (image.Shape)
        {
            case Shape.Rect:
                Raylib.DrawRectangleRec(rect, fill);
                break;
            case Shape.RoundedRect:
                Raylib.DrawRectangleRounded(rect, 0.25f, 8, fill);
                if (outline.A > 0) Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, 3, C(outline));
                break;
            case Shape.Panel:
                Raylib.DrawRectangleRounded(new Rectangle(b.X + 6, b.Y + 8, b.Width, b.Height), 0.08f, 8, new Color(0, 0, 0, 70));
                Raylib.DrawRectangleRounded(rect, 0.08f, 8, fill);
                Raylib.DrawRectangleRoundedLinesEx(rect, 0.08f, 8, 4, outline.A > 0 ? C(outline) : new Color(255, 255, 255, 160));
                break;
            case Shape.Circle:
                Raylib.DrawCircleV(centre, r, fill);
                if (outline.A > 0) Raylib.DrawRing(centre, r - 3, r, 0, 360, 32, C(outline));
                break;
            case Shape.Coin:
                Raylib.DrawCircleV(centre, r, new Color(196, 140, 20, 255));
                Raylib.DrawCircleV(centre, r * 0.82f, fill);
                Raylib.DrawRing(centre, r * 0.5f, r * 0.62f, 0, 360, 24, new Color(196, 140, 20, 255));
                break;
            case Shape.Lock:
                DrawLock(centre, r, fill);
                break;
            case Shape.Hand:
                DrawHand(centre, r, fill, image.Variant, image.Rotation);
                break;
            case Shape.ThumbsUp:
                DrawThumbsUp(centre, r, fill);
                break;
            case Shape.Tick:
                Raylib.DrawLineEx(centre + new Vector2(-r * 0.6f, 0), centre + new Vector2(-r * 0.15f, r * 0.5f), r * 0.25f, fill);
                Raylib.DrawLineEx(centre + new Vector2(-r * 0.2f, r * 0.5f), centre + new Vector2(r * 0.7f, -r * 0.55f), r * 0.25f, fill);
                break;
            case Shape.Star:
                DrawStar(centre, r, fill);
                break;
            case Shape.Gear:
                Raylib.DrawPoly(centre, 8, r, 22.5f, fill);
                Raylib.DrawPoly(centre, 8, r, 0, fill);
                Raylib.DrawCircleV(centre, r * 0.4f, new Color(255, 255, 255, 220));
                break;
            case Shape.Help:
                Raylib.DrawCircleV(centre, r, fill);
                break;
            case Shape.Grid:
                Raylib.DrawRectangleRounded(rect, 0.05f, 8, fill);
                break;
            case Shape.Backdrop:
                DrawBackdrop(rect, image.Material.Color, image.Variant);
                break;
        }
    }

    private static void DrawLock(Vector2 c, float r, Color fill)
    {
        Raylib.DrawRing(c + new Vector2(0, -r * 0.25f), r * 0.38f, r * 0.55f, 180, 360, 16, fill);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.7f, c.Y - r * 0.25f, r * 1.4f, r * 1.1f), 0.3f, 6, fill);
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.25f), r * 0.14f, new Color(40, 40, 40, 255));
    }

    /// <summary>
    /// A pointing hand, tip up before rotation: the index finger stretched from the fist's top at one
    /// side, the other fingers folded across the front, the thumb folded over them, the cuff below.
    /// The variant nudges the hand along its finger so the frames of an animation differ.
    /// </summary>
    private static void DrawHand(Vector2 c, float r, Color fill, int variant, float rotation)
    {
        var rim = new Color(120, 70, 40, 255);
        var cuff = new Color(70, 110, 190, 255);
        float edge = MathF.Max(1.5f, r * 0.06f);
        float push = (variant % 5) * r * 0.06f;
        float a = rotation * MathF.PI / 180f;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        Vector2 At(float x, float y)
        {
            float px = x * r, py = y * r - push;
            return c + new Vector2(px * cos - py * sin, px * sin + py * cos);
        }

        void Capsule(float x0, float y0, float x1, float y1, float width, Color colour)
        {
            Vector2 p = At(x0, y0), q = At(x1, y1);
            float w = width * r;
            Raylib.DrawLineEx(p, q, w + 2 * edge, rim);
            Raylib.DrawCircleV(p, w / 2 + edge, rim);
            Raylib.DrawCircleV(q, w / 2 + edge, rim);
            Raylib.DrawLineEx(p, q, w, colour);
            Raylib.DrawCircleV(p, w / 2, colour);
            Raylib.DrawCircleV(q, w / 2, colour);
        }

        Capsule(-0.12f, 0.78f, 0.12f, 0.78f, 0.42f, cuff);
        Capsule(-0.24f, -0.92f, -0.24f, 0.05f, 0.26f, fill);
        Capsule(-0.1f, 0.3f, 0.12f, 0.3f, 0.62f, fill);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.06f + i * 0.2f;
            Capsule(0.02f, y, 0.36f, y, 0.19f, fill);
        }
        Capsule(-0.36f, 0.42f, 0.08f, 0.3f, 0.17f, fill);
    }

    /// <summary>
    /// A thumbs-up seen from the side: the cuff at the left, the closed fist with its four fingers folded
    /// across the front as stacked rolls, and the thumb standing up from the fist's top edge at the
    /// cuff's side. Each part is drawn on a darker rim so the parts stay apart at small sizes too.
    /// </summary>
    private static void DrawThumbsUp(Vector2 c, float r, Color fill)
    {
        var rim = new Color((byte)(fill.R * 0.62f), (byte)(fill.G * 0.62f), (byte)(fill.B * 0.62f), fill.A);
        var cuff = new Color((byte)(fill.R * 0.35f), (byte)(fill.G * 0.42f), (byte)(fill.B * 0.55f + 60), fill.A);
        float edge = MathF.Max(1.5f, r * 0.07f);

        void Part(float x0, float y0, float x1, float y1, float round, Color colour)
        {
            var outer = new Rectangle(c.X + x0 * r - edge, c.Y + y0 * r - edge, (x1 - x0) * r + 2 * edge, (y1 - y0) * r + 2 * edge);
            Raylib.DrawRectangleRounded(outer, round, 8, rim);
            Raylib.DrawRectangleRounded(new Rectangle(c.X + x0 * r, c.Y + y0 * r, (x1 - x0) * r, (y1 - y0) * r), round, 8, colour);
        }

        Part(-0.95f, 0.02f, -0.62f, 0.9f, 0.2f, cuff);
        // The thumb first, so the fist covers its root.
        Part(-0.52f, -0.9f, -0.1f, 0.1f, 1f, fill);
        Part(-0.66f, -0.08f, 0.2f, 0.9f, 0.3f, fill);
        for (int i = 0; i < 4; i++)
        {
            float top = -0.08f + i * 0.245f;
            Part(-0.18f, top, 0.8f - i * 0.06f, top + 0.245f, 1f, fill);
        }
    }

    private static void DrawStar(Vector2 c, float r, Color fill)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            var outer = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
            var left = c + new Vector2(MathF.Cos(a0 - 0.63f), MathF.Sin(a0 - 0.63f)) * r * 0.42f;
            var right = c + new Vector2(MathF.Cos(a0 + 0.63f), MathF.Sin(a0 + 0.63f)) * r * 0.42f;
            Raylib.DrawTriangle(outer, left, right, fill);
            Raylib.DrawTriangle(left, c, right, fill);
        }
    }

    /// <summary>Ten backdrops: a vertical gradient from the material's colour, with a pattern per variant.</summary>
    private static void DrawBackdrop(Rectangle rect, Rgba baseColour, int variant)
    {
        var top = C(baseColour);
        var bottom = new Color((byte)(baseColour.R * 0.55f), (byte)(baseColour.G * 0.55f), (byte)(baseColour.B * 0.55f), (byte)255);
        Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, top, bottom);
        var mark = new Color(255, 255, 255, 28);
        int kind = ((variant % 10) + 10) % 10;
        for (int i = 0; i < 12; i++)
        {
            float x = rect.X + (i * 137 + kind * 53) % (int)MathF.Max(rect.Width, 1);
            float y = rect.Y + (i * 241 + kind * 97) % (int)MathF.Max(rect.Height, 1);
            float s = 18 + (i * 7 + kind * 5) % 40;
            switch (kind % 5)
            {
                case 0: Raylib.DrawCircleV(new Vector2(x, y), s, mark); break;
                case 1: Raylib.DrawRectangleRounded(new Rectangle(x, y, s * 1.6f, s * 1.6f), 0.3f, 4, mark); break;
                case 2: DrawStar(new Vector2(x, y), s, mark); break;
                case 3: Raylib.DrawRing(new Vector2(x, y), s * 0.7f, s, 0, 360, 24, mark); break;
                default: Raylib.DrawPoly(new Vector2(x, y), 6, s, kind * 10, mark); break;
            }
        }
    }

    private void DrawText(SceneObject o, UiText text, Vector2 offset, bool disabled)
    {
        if (!_texts.TryGetValue(text, out var cache))
        {
            cache = new TextCache();
            _texts.Add(text, cache);
        }
        float maxWidth = text.Wrap && o.Size.X > 0 ? o.Size.X - 8 : float.MaxValue;
        if (!ReferenceEquals(cache.Source, text.Text) || cache.FontSize != text.FontSize || cache.MaxWidth != maxWidth
            || cache.Scale != _fonts.Scale)
        {
            // Long wrapped text steps down to its smallest size until its lines fit its object.
            float smallest = text.Wrap && text.MinFontSize > 0 ? MathF.Min(text.MinFontSize, text.FontSize) : text.FontSize;
            cache.Build(_fonts, text.Text, text.FontSize, maxWidth);
            for (float size = text.FontSize - 1; size >= smallest && cache.Lines.Count * UiText.LineHeight(cache.Size) > o.Size.Y; size--)
                cache.Build(_fonts, text.Text, size, maxWidth, text.FontSize);
        }

        float lineHeight = UiText.LineHeight(cache.Size);
        var at = o.Position + offset;
        float y = at.Y - cache.Lines.Count * lineHeight / 2 + (lineHeight - cache.Size) / 2;
        var colour = disabled ? new Color(236, 236, 240, 255) : C(text.Color);
        for (int i = 0; i < cache.Lines.Count; i++)
        {
            var (bytes, width) = cache.Lines[i];
            float x = text.Align switch
            {
                TextAlign.Left => at.X - o.Size.X / 2 + 4,
                TextAlign.Right => at.X + o.Size.X / 2 - 4 - width,
                _ => at.X - width / 2,
            };
            _fonts.Draw(bytes, new Vector2(x, y), cache.Size, colour);
            y += lineHeight;
        }
    }

    private sealed class TextCache
    {
        public string? Source;
        /// <summary>The label's own size, which the lines were built for.</summary>
        public float FontSize;
        /// <summary>The size the lines are drawn at: the label's, or smaller where long text shrank to fit.</summary>
        public float Size;
        public float MaxWidth;
        public float Scale;
        public readonly List<(byte[] Bytes, float Width)> Lines = new();

        public void Build(ScreenFonts fonts, string source, float size, float maxWidth, float? labelSize = null)
        {
            Source = source;
            FontSize = labelSize ?? size;
            Size = size;
            MaxWidth = maxWidth;
            Scale = fonts.Scale;
            Lines.Clear();
            foreach (var paragraph in source.Split('\n'))
            {
                var line = new StringBuilder();
                foreach (var word in paragraph.Split(' '))
                {
                    string candidate = line.Length == 0 ? word : line + " " + word;
                    if (line.Length > 0 && fonts.Measure(Z(candidate), size) > maxWidth)
                    {
                        Add(fonts, line.ToString(), size);
                        line.Clear().Append(word);
                    }
                    else
                    {
                        line.Clear().Append(candidate);
                    }
                }
                Add(fonts, line.ToString(), size);
            }
        }

        private void Add(ScreenFonts fonts, string line, float size)
        {
            var bytes = Z(line);
            Lines.Add((bytes, fonts.Measure(bytes, size)));
        }

        private static byte[] Z(string s) => Encoding.UTF8.GetBytes(s + "\0");
    }
}
