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
    /// <summary>A locked size's button: a faded green that still carries white labels.</summary>
    public static readonly Material Locked = new("Shell.Locked", new Rgba(104, 120, 108), new Rgba(76, 88, 80));
    /// <summary>The lock icon, light on the locked face.</summary>
    public static readonly Material Lock = new("Shell.Lock", new Rgba(240, 240, 236), new Rgba(60, 66, 62));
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

    // A dialog card from top to bottom: title, text, what the caller adds, answers, with one gap
    // between any two of them and the same margin above the title and below the answers.
    private const float CardMargin = 34;
    private const float TitleBox = 60;
    private const float TitleSize = 40;
    private const float BodySize = 30;
    public const float Gap = 30;
    private const float BodyWidth = DialogWidth - 80;

    /// <summary>
    /// A modal dialog, hidden: a shade over the whole screen that swallows taps (bound to the owner's
    /// empty handler, if it has one), and a card in the middle, as tall as its contents: the title,
    /// the text, a band of <paramref name="extra"/> height for the caller's own objects, and the row
    /// of answers. A text that changes later refits the card (<see cref="ShellDialog.Say"/>).
    /// <paramref name="height"/> fixes the card's height instead, for a card whose band is laid out
    /// by someone else; the answers then stand along its bottom edge.
    /// </summary>
    public ShellDialog Dialog(string name, SceneObject parent, string title, string body,
        (Action Handler, string Name)? swallow = null, float extra = 0, bool answers = true, float? height = null)
    {
        var root = Box(name, parent, VirtualScreen.Centre, new(VirtualScreen.Width, VirtualScreen.Height), ShellLook.Shade, Shape.Rect);
        root.DrawOnTop = true;
        root.Button = new UiButton();
        if (swallow is { } s) root.Button.Bind(s.Handler, s.Name);

        float bodyHeight = body.Length > 0 ? BodyHeight(body) : 0;
        float content = TitleBox;
        if (bodyHeight > 0) content += Gap + bodyHeight;
        if (extra > 0) content += Gap + extra;
        if (answers) content += Gap + ButtonHeight;
        float cardHeight = height ?? content + 2 * CardMargin;

        float top = VirtualScreen.Centre.Y - cardHeight / 2, y = top + CardMargin;
        var card = Box(name + ".Card", root, VirtualScreen.Centre, new(DialogWidth, cardHeight), ShellLook.Card, Shape.Panel);
        var titleLabel = Label(name + ".Title", root, new(VirtualScreen.Centre.X, y + TitleBox / 2), new(DialogWidth - 60, TitleBox), title, TitleSize);
        y += TitleBox;
        SceneObject? bodyLabel = null;
        if (bodyHeight > 0)
        {
            y += Gap;
            bodyLabel = Label(name + ".Body", root, new(VirtualScreen.Centre.X, y + bodyHeight / 2), new(BodyWidth, bodyHeight), body, BodySize);
            y += bodyHeight;
        }
        float extraY = y + Gap + extra / 2;
        float answersY = height == null ? (extra > 0 ? extraY + extra / 2 : y) + Gap + ButtonHeight / 2
            : top + cardHeight - CardMargin - ButtonHeight / 2;
        root.Hide();
        return new ShellDialog(root, card, titleLabel, bodyLabel, extraY, answersY);
    }

    /// <summary>The height a dialog's text takes.</summary>
    public static float BodyHeight(string body) => TextFit.Lines(body, BodySize, BodyWidth) * UiText.LineHeight(BodySize);

    /// <summary>
    /// One of a dialog's answers along its bottom row: alone in the middle, or (index 0 of 2) OK on
    /// the left and (index 1 of 2) cancel on the right.
    /// </summary>
    public SceneObject Answer(ShellDialog dialog, int index, int count, string name, string label,
        Material material, params (Action Handler, string Name)[] handlers) =>
        Button(name, dialog.Root, new(count == 1 ? VirtualScreen.Centre.X : index == 0 ? 215 : 505, dialog.AnswersY),
            AnswerSize, label, material, handlers);

    private static readonly Vector2 AnswerSize = new(250, ButtonHeight);
}

/// <summary>
/// A built dialog: its shade (what is shown and hidden), its card, its title and text labels, the
/// middle of the band left for the caller's objects, and the height its answers stand at.
/// </summary>
internal sealed record ShellDialog(SceneObject Root, SceneObject Card, SceneObject Title, SceneObject? Body, float ExtraY, float AnswersY)
{
    /// <summary>
    /// Puts a new title and text on the dialog; a text of another height (<paramref name="bodyHeight"/>,
    /// worked out beforehand) grows or shrinks the card about its middle, the title moving up and
    /// everything below the text moving down by half the change, so the gaps stay as they were.
    /// </summary>
    public void Say(string title, string body, float bodyHeight)
    {
        Title.Text!.Text = title;
        var label = Body ?? throw new InvalidOperationException("a dialog without a text has nothing to say");
        label.Text!.Text = body;
        float change = bodyHeight - label.Size.Y;
        if (change == 0) return;
        float middle = label.Position.Y;
        var parts = Root.Children;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part == Card || part == label) continue;
            part.Position.Y += part.Position.Y < middle ? -change / 2 : change / 2;
        }
        Card.Size.Y += change;
        label.Size.Y = bodyHeight;
    }
}

/// <summary>
/// How many lines a wrapped text takes, estimated without the font: each character counts a little
/// more than the bold font's average advance, so the estimate errs towards one line too many.
/// </summary>
internal static class TextFit
{
    public static int Lines(string text, float fontSize, float width)
    {
        // The renderer wraps 8 units inside the label's width.
        int perLine = Math.Max(1, (int)((width - 8) / (fontSize * 0.5f + 1)));
        int lines = 1, used = 0;
        foreach (var word in text.Split(' '))
        {
            if (used == 0) used = word.Length;
            else if (used + 1 + word.Length <= perLine) used += 1 + word.Length;
            else
            {
                lines++;
                used = word.Length;
            }
        }
        return lines;
    }
}

/// <summary>A lockable size's button: while the size is locked its lock icon shows and its face is faded.</summary>
internal static class LockLook
{
    public static void Set(SceneObject icon, bool locked)
    {
        icon.SetActive(locked);
        if (icon.Parent?.Image is { } face) face.Material = locked ? ShellLook.Locked : ShellLook.Confirm;
    }
}
