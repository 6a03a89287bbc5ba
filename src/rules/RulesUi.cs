using System.Numerics;
using WordSlide.Platform.Engine;

namespace WordSlide.Rules;

/// <summary>Small builders for the rules' scene objects: boxes, labels, buttons and modal popups.</summary>
internal static class RulesUi
{
    public static SceneObject Box(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size,
        Material material, Shape shape = Shape.RoundedRect)
    {
        var o = scene.Create(name, parent);
        o.Position = at;
        o.Size = size;
        o.Image = new UiImage(material, shape);
        return o;
    }

    public static SceneObject Label(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size,
        string text, float fontSize, Rgba? colour = null)
    {
        var o = scene.Create(name, parent);
        o.Position = at;
        o.Size = size;
        o.Text = new UiText(fontSize, colour ?? RulesLook.Ink) { Text = text, Wrap = true };
        return o;
    }

    /// <summary>A button; its label is sized to its height unless <paramref name="fontSize"/> says otherwise.</summary>
    public static SceneObject Button(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size,
        Material material, string text, Action handler, string handlerName, Shape shape = Shape.RoundedRect,
        float? fontSize = null, Rgba? ink = null)
    {
        var o = Box(scene, name, parent, at, size, material, shape);
        if (text.Length > 0) o.Text = new UiText(fontSize ?? size.Y * 0.42f, ink ?? RulesLook.Ink) { Text = text };
        o.Button = new UiButton().Bind(handler, handlerName);
        return o;
    }

    /// <summary>A dialog's cancel (or no), in the one cancel look.</summary>
    public static SceneObject CancelButton(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size,
        string text, Action handler, string handlerName) =>
        Button(scene, name, parent, at, size, RulesLook.ButtonCancel, text, handler, handlerName, ink: RulesLook.CancelInk);

    /// <summary>
    /// A popup that covers the screen: a shade that swallows taps (bound to the empty handler), and a
    /// dialog box with a message. Hidden until something opens it.
    /// </summary>
    public static SceneObject Modal(Scene scene, string name, SceneObject parent, Vector2 boxSize, string message,
        Action kosong, string kosongName, out Vector2 boxCentre)
    {
        var shade = Box(scene, name, parent, VirtualScreen.Centre, new(VirtualScreen.Width, VirtualScreen.Height),
            RulesLook.Shade, Shape.Rect);
        shade.DrawOnTop = true;
        shade.Button = new UiButton().Bind(kosong, kosongName);
        boxCentre = VirtualScreen.Centre;
        Box(scene, name + ".Box", shade, boxCentre, boxSize, RulesLook.Dialog, Shape.Panel);
        if (message.Length > 0)
            Label(scene, name + ".Message", shade, boxCentre - new Vector2(0, boxSize.Y * 0.2f),
                new(boxSize.X - 60, boxSize.Y * 0.45f), message, 32);
        shade.Hide();
        return shade;
    }
}
