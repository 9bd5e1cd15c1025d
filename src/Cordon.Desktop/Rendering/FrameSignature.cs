using System.Runtime.CompilerServices;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// A fingerprint of everything the renderer reads from a node tree: which nodes are shown and in what order,
/// their rectangles, colours, opacities, texts (by the label's revision), pictures, fills and control states.
/// Two walks that give the same number draw the same picture, so a frame (or a cached layer) whose fingerprint
/// has not changed need not be drawn again. Hidden subtrees count only as hidden. It allocates nothing.
/// </summary>
public static class FrameSignature
{
    /// <summary>The fingerprint of nothing, to mix the walk's surroundings (window size, scale) into.</summary>
    public const ulong Start = 0xcbf29ce484222325;

    private const ulong Prime = 0x100000001b3;

    /// <summary>The fingerprint of the whole tree under <paramref name="root"/>.</summary>
    public static ulong Of(Node root, ulong seed = Start)
    {
        ulong h = seed;
        Walk(root, ref h, null, null, out _);
        return h;
    }

    /// <summary>
    /// The fingerprint of what is drawn from the start of the tree up to the end of the first node (in drawing
    /// order) that <paramref name="boundary"/> picks, with that node; null when no shown node is picked. Subtrees
    /// that <paramref name="leaveOut"/> picks count only as left out, whatever they hold.
    /// </summary>
    public static ulong? Prefix(Node root, Func<Node, bool> boundary, out Node? found, ulong seed = Start,
        Func<Node, bool>? leaveOut = null)
    {
        ulong h = seed;
        Walk(root, ref h, boundary, leaveOut, out found);
        return found == null ? null : h;
    }

    /// <summary>Mixes a number into a fingerprint.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Mix(ulong h, ulong value) => (h ^ value) * Prime ^ ((h ^ value) >> 29);

    public static ulong Mix(ulong h, float value) => Mix(h, BitConverter.SingleToUInt32Bits(value));

    /// <summary>Returns true when the walk should stop (the boundary's subtree is done).</summary>
    private static bool Walk(Node node, ref ulong h, Func<Node, bool>? boundary, Func<Node, bool>? leaveOut, out Node? found)
    {
        found = null;
        if (!node.Active)
        {
            h = Mix(h, 1);
            return false;
        }
        if (leaveOut != null && leaveOut(node))
        {
            h = Mix(h, 7);
            return false;
        }
        h = Mix(h, (ulong)RuntimeHelpers.GetHashCode(node));
        RectF r = node.Rect;
        h = Mix(Mix(Mix(Mix(h, r.X), r.Y), r.Width), r.Height);
        h = Mix(h, node.ClipChildren ? 3UL : 2UL);
        Own(node, ref h);
        var children = node.Children;
        h = Mix(h, (ulong)children.Count);
        for (int i = 0; i < children.Count; i++)
        {
            if (Walk(children[i], ref h, boundary, leaveOut, out found))
                return true;
        }
        if (boundary != null && boundary(node))
        {
            found = node;
            return true;
        }
        return false;
    }

    private static void Own(Node node, ref ulong h)
    {
        switch (node)
        {
            case Label label:
                // The revision covers size, face and alignment; a label made anew restarts it, so the text counts too.
                h = MixColor(Mix(Mix(h, (ulong)label.Revision), (ulong)label.Text.GetHashCode()), label.Color);
                break;
            case Image image:
                h = MixColor(Mix(Mix(h, (ulong)image.Revision), (ulong)(image.Picture?.GetHashCode() ?? 0)), image.Color);
                break;
            case Button button:
                h = Mix(h, Flags(button.Interactable, button.Pressed, button.Hovered, button.Color.HasValue));
                h = Mix(MixColor(h, button.Color ?? default), button.CornerRadius);
                h = Mix(h, (ulong)(button.Picture?.GetHashCode() ?? 0));
                break;
            case Toggle toggle:
                h = Mix(h, Flags(toggle.Interactable, toggle.IsOn, toggle.Hovered, toggle.Color.HasValue));
                h = MixColor(h, toggle.Color ?? default);
                break;
            case Slider slider:
                h = Mix(Mix(h, slider.Interactable ? 5UL : 4UL), slider.NormalizedValue);
                break;
            case ScrollView scroll:
                h = Mix(Mix(Mix(h, scroll.Scroll), scroll.ContentHeight), scroll.MaxScroll);
                break;
            case CanvasGroup group:
                h = Mix(h, group.Alpha);
                break;
        }
    }

    private static ulong Flags(bool a, bool b, bool c, bool d) =>
        (a ? 1UL : 0) | (b ? 2UL : 0) | (c ? 4UL : 0) | (d ? 8UL : 0) | 16;

    private static ulong MixColor(ulong h, Color c) => Mix(Mix(Mix(Mix(h, c.R), c.G), c.B), c.A);
}
