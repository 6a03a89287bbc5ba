using System.Numerics;

namespace WordSlide.Platform.Engine;

/// <summary>How the renderer draws an image. Everything is drawn from shapes; the game ships no pictures.</summary>
public enum Shape
{
    Rect,
    RoundedRect,
    Circle,
    Panel,
    Hand,
    Lock,
    Coin,
    ThumbsUp,
    Tick,
    Star,
    Backdrop,
    Gear,
    Help,
    Grid,
}

/// <summary>A named look: colour and outline. Swapping an image's material changes how it is drawn.</summary>
public sealed record Material(string Name, Rgba Color, Rgba Outline = default);

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255);

public sealed class UiImage
{
    public UiImage(Material material, Shape shape = Shape.RoundedRect)
    {
        Material = material;
        Shape = shape;
    }

    public Material Material { get; set; }
    public Shape Shape { get; set; }
    /// <summary>A variant number for shapes that come in several poses (hand frames, backdrops).</summary>
    public int Variant { get; set; }
    public float Rotation { get; set; }
}

public enum TextAlign { Centre, Left, Right }

/// <summary>
/// A text label. Labels that show numbers every frame go through <see cref="SetNumber"/>, which only
/// formats when the value changes, so a steady frame allocates nothing.
/// </summary>
public sealed class UiText
{
    private int _number = int.MinValue;
    private string _text = "";

    public UiText(float fontSize = 28, Rgba? color = null, TextAlign align = TextAlign.Centre)
    {
        FontSize = fontSize;
        Color = color ?? new Rgba(30, 30, 40);
        Align = align;
    }

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _number = int.MinValue;
        }
    }

    public float FontSize { get; set; }
    public Rgba Color { get; set; }
    public TextAlign Align { get; set; }
    public bool Wrap { get; set; }

    /// <summary>
    /// For wrapped text: the smallest size it may shrink to, a step at a time, when its lines at
    /// <see cref="FontSize"/> would be taller than its object. Zero keeps the size whatever the length.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>How far apart the lines of wrapped text of a size stand; layouts that fit text use it too.</summary>
    public static float LineHeight(float fontSize) => fontSize * 1.15f;

    public void SetNumber(int value)
    {
        if (value == _number && _text.Length > 0) return;
        _text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _number = value;
    }
}

/// <summary>
/// A pressable area. Its handlers run in binding order on the frame after the press, before any
/// frame update. A button that is not interactable, or whose object is not active, takes no press.
/// </summary>
public sealed class UiButton
{
    private readonly List<Action> _handlers = new();

    public bool Interactable { get; set; } = true;
    public IReadOnlyList<Action> Handlers => _handlers;

    /// <summary>Names of the bound handlers, for diagnostics ("KoinKeluar.TambahKoin").</summary>
    public List<string> HandlerNames { get; } = new();

    public UiButton Bind(Action handler, string name)
    {
        _handlers.Add(handler);
        HandlerNames.Add(name);
        return this;
    }
}

public static class VirtualScreen
{
    /// <summary>The game is laid out for a portrait phone; the window letterboxes this area.</summary>
    public const float Width = 720;
    public const float Height = 1280;
    public static Vector2 Centre => new(Width / 2, Height / 2);

    /// <summary>Where a button that only a script presses stands: never drawn, never clicked.</summary>
    public static Vector2 OffScreen => new(-200, -200);
}
