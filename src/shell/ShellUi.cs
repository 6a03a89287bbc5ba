using System.Collections.Immutable;
using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Shell;

/// <summary>The shell's looks: colours of buttons, dialogs and the ten backdrops.</summary>
public static class ShellLook
{
    public static readonly Rgba InkColor = new(34, 40, 58);
    /// <summary>
    /// White button labels keep at least 4.5:1 against every button colour below; dark ink goes on
    /// the light cards, pills and bubbles.
    /// </summary>
    public static readonly Rgba LightText = new(255, 255, 255);

    public static readonly Material Primary = new("Shell.Primary", new Rgba(190, 84, 0), new Rgba(140, 60, 0));
    public static readonly Material Secondary = new("Shell.Secondary", new Rgba(30, 120, 180), new Rgba(20, 84, 130));
    public static readonly Material Confirm = new("Shell.Confirm", new Rgba(46, 125, 50), new Rgba(28, 90, 32));
    public static readonly Material Cancel = new("Shell.Cancel", new Rgba(96, 104, 118), new Rgba(70, 76, 88));
    public static readonly Material Danger = new("Shell.Danger", new Rgba(200, 64, 54), new Rgba(150, 40, 32));
    public static readonly Material Card = new("Shell.Card", new Rgba(252, 250, 244), new Rgba(210, 200, 180));
    public static readonly Material Pill = new("Shell.Pill", new Rgba(255, 255, 255, 225));
    /// <summary>Behind a short notice that stands on the backdrop: white text reads on every backdrop.</summary>
    public static readonly Material Notice = new("Shell.Notice", new Rgba(30, 34, 48, 235));
    public static readonly Material Shade = new("Shell.Shade", new Rgba(10, 14, 30, 150));
    public static readonly Material Bubble = new("Shell.Bubble", new Rgba(255, 214, 64), new Rgba(210, 160, 20));
    public static readonly Material Gold = new("Shell.Gold", new Rgba(255, 193, 7), new Rgba(190, 140, 0));
    public static readonly Material Lock = new("Shell.Lock", new Rgba(70, 76, 92));
    public static readonly Material Tick = new("Shell.Tick", new Rgba(46, 160, 67));
    public static readonly Material Skin = new("Shell.Hand", new Rgba(255, 224, 189), new Rgba(150, 110, 80));
    public static readonly Material Night = new("Shell.Night", new Rgba(28, 34, 56));

    /// <summary>What the backdrop image shows until a backdrop is confirmed.</summary>
    public static readonly Material DefaultBackdrop = new("Backdrop.Default", new Rgba(226, 234, 244));

    /// <summary>The ten backdrops, k = 1 .. 10 at index k-1; each is drawn as backdrop pattern k-1.</summary>
    public static readonly ImmutableArray<Material> Backdrops =
    [
        new("Backdrop.Sky", new Rgba(135, 206, 235)),
        new("Backdrop.Mint", new Rgba(152, 224, 190)),
        new("Backdrop.Peach", new Rgba(255, 204, 170)),
        new("Backdrop.Lavender", new Rgba(200, 180, 240)),
        new("Backdrop.Sand", new Rgba(240, 220, 160)),
        new("Backdrop.Rose", new Rgba(245, 170, 190)),
        new("Backdrop.Ocean", new Rgba(70, 130, 180)),
        new("Backdrop.Forest", new Rgba(60, 140, 90)),
        new("Backdrop.Dusk", new Rgba(110, 80, 150)),
        new("Backdrop.Night", new Rgba(40, 50, 80)),
    ];
}

/// <summary>Builds the shell's scene objects: boxes, labels, buttons and dialogs.</summary>
internal sealed class ShellUi(Scene scene)
{
    public const float DialogWidth = 600;
    public const float ButtonHeight = 92;

    public Scene Scene => scene;

    public SceneObject Group(string name, SceneObject parent, int drawLayer = 0)
    {
        var o = scene.Create(name, parent);
        o.Position = VirtualScreen.Centre;
        o.DrawLayer = drawLayer;
        return o;
    }

    public SceneObject Box(string name, SceneObject parent, Vector2 position, Vector2 size, Material material,
        Shape shape = Shape.RoundedRect, string? tag = null)
    {
        var o = scene.Create(name, parent, tag);
        o.Position = position;
        o.Size = size;
        o.Image = new UiImage(material, shape);
        return o;
    }

    public SceneObject Label(string name, SceneObject parent, Vector2 position, Vector2 size, string text,
        float fontSize = 30, Rgba? color = null)
    {
        var o = scene.Create(name, parent);
        o.Position = position;
        o.Size = size;
        o.Text = new UiText(fontSize, color ?? ShellLook.InkColor) { Text = text, Wrap = true };
        return o;
    }

    /// <summary>A labelled button; its handlers run in the order given.</summary>
    public SceneObject Button(string name, SceneObject parent, Vector2 position, Vector2 size, string label,
        Material material, params (Action Handler, string Name)[] handlers)
    {
        var o = Box(name, parent, position, size, material);
        if (label.Length > 0) o.Text = new UiText(size.Y >= 90 ? 38 : size.Y >= 50 ? 30 : 24, ShellLook.LightText) { Text = label };
        var button = new UiButton();
        foreach (var (handler, handlerName) in handlers) button.Bind(handler, handlerName);
        o.Button = button;
        return o;
    }

    /// <summary>
    /// A modal dialog, hidden: a shade over the whole screen that swallows taps (bound to the owner's
    /// empty handler, if it has one), a card in the middle with a title and a text.
    /// </summary>
    public SceneObject Dialog(string name, SceneObject parent, string title, string body, float height = 460,
        (Action Handler, string Name)? swallow = null)
    {
        var root = Box(name, parent, VirtualScreen.Centre, new(VirtualScreen.Width, VirtualScreen.Height), ShellLook.Shade, Shape.Rect);
        root.DrawOnTop = true;
        root.Button = new UiButton();
        if (swallow is { } s) root.Button.Bind(s.Handler, s.Name);
        float top = VirtualScreen.Centre.Y - height / 2;
        Box(name + ".Card", root, VirtualScreen.Centre, new(DialogWidth, height), ShellLook.Card, Shape.Panel);
        Label(name + ".Title", root, new(VirtualScreen.Centre.X, top + 64), new(DialogWidth - 60, 60), title, 40);
        if (body.Length > 0)
            Label(name + ".Body", root, new(VirtualScreen.Centre.X, top + 64 + 110), new(DialogWidth - 80, 140), body, 30);
        root.Hide();
        return root;
    }

    /// <summary>
    /// One of a dialog's buttons along its bottom edge: alone in the middle, or (index 0 of 2) OK on
    /// the left and (index 1 of 2) cancel on the right.
    /// </summary>
    public SceneObject Answer(SceneObject dialog, float height, int index, int count, string name, string label,
        Material material, params (Action Handler, string Name)[] handlers) =>
        Button(name, dialog, AnswerSpot(height, index, count), AnswerSize, label, material, handlers);

    private static Vector2 AnswerSpot(float height, int index, int count)
    {
        float y = VirtualScreen.Centre.Y + height / 2 - 76;
        if (count == 1) return new(VirtualScreen.Centre.X, y);
        return new(index == 0 ? 215 : 505, y);
    }

    private static readonly Vector2 AnswerSize = new(250, ButtonHeight);
}
