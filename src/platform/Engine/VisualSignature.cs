using System.Numerics;
using System.Runtime.CompilerServices;

namespace WordSlide.Platform.Engine;

/// <summary>
/// A 64-bit digest of everything in a scene that changes what a frame looks like: which objects are
/// drawn, where, at what size, in which shape, colour and pose, and their labels. Two frames with the
/// same digest draw the same picture, so the window skips the second one. Reading it walks the draw
/// order once and allocates nothing.
/// </summary>
public static class VisualSignature
{
    private const ulong Prime = 0x100000001B3UL;

    public static ulong Of(Scene scene)
    {
        ulong h = 0xCBF29CE484222325UL;
        h = Mix(h, (ulong)RuntimeHelpers.GetHashCode(scene));
        var order = scene.DrawOrder;
        for (int i = 0; i < order.Length; i++)
        {
            var o = order[i];
            if (!o.ActiveInHierarchy) continue;
            if (o.Image == null && (o.Text == null || o.Text.Text.Length == 0)) continue;
            h = Mix(h, (ulong)i);
            h = Mix(h, o.Position);
            h = Mix(h, o.Size);
            h = Mix(h, o.Button is { Interactable: false } ? 1UL : 0UL);
            if (o.Image is { } image)
            {
                // Materials are shared records: the reference says which look, the colour catches a repaint.
                h = Mix(h, (ulong)RuntimeHelpers.GetHashCode(image.Material));
                h = Mix(h, Pack(image.Material.Color));
                h = Mix(h, Pack(image.Material.Outline));
                h = Mix(h, ((ulong)(uint)image.Shape << 32) | (uint)image.Variant);
                h = Mix(h, BitConverter.SingleToUInt32Bits(image.Rotation));
            }
            if (o.Text is { } text)
            {
                h = Mix(h, (ulong)RuntimeHelpers.GetHashCode(text.Text));
                h = Mix(h, (ulong)(uint)text.Text.Length);
                h = Mix(h, BitConverter.SingleToUInt32Bits(text.FontSize));
                h = Mix(h, Pack(text.Color));
                h = Mix(h, ((ulong)(uint)text.Align << 1) | (text.Wrap ? 1UL : 0UL));
            }
        }
        return h;
    }

    /// <summary>Folds one more value into a digest (for what a window draws beside the scene).</summary>
    public static ulong Mix(ulong h, ulong value)
    {
        h ^= value;
        h *= Prime;
        h ^= h >> 29;
        return h;
    }

    private static ulong Mix(ulong h, Vector2 v) =>
        Mix(h, ((ulong)BitConverter.SingleToUInt32Bits(v.X) << 32) | BitConverter.SingleToUInt32Bits(v.Y));

    private static ulong Pack(Rgba c) => ((ulong)c.R << 24) | ((ulong)c.G << 16) | ((ulong)c.B << 8) | c.A;
}
