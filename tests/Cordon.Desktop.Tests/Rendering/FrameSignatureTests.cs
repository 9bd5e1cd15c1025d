/*
 * Checks that the fingerprint of a node tree changes when the drawn picture does, and stays when
 * only something hidden changes. Each case builds a fresh Tree, takes the whole fingerprint and
 * the prefix up to the End node, applies one change and takes both again. The table says which of
 * the two has to differ, so a stale picture and a needless redraw both fail.
 */
using Cordon.Desktop.Rendering;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class FrameSignatureTests
{
    /// <summary>A panel with a group, a label and an image, a map-like layer ending at "End", and a button above it.</summary>
    public sealed class Tree
    {
        public readonly Node Root = new("Root");
        public readonly CanvasGroup Group = new("Group");
        public readonly Label Label = new("Label", "12:00");
        public readonly Image Image = new("Image") { FillAmount = 0.5f, FillDirection = FillDirection.FromBottom };
        /// <summary>
        /// Inactive with a label beneath it, so one case can show the node and another can edit
        /// text that is not drawn.
        /// </summary>
        public readonly Node Hidden = new("Hidden") { Active = false };
        public readonly Label HiddenLabel = new("HiddenLabel", "x");
        public readonly Node End = new("End");
        public readonly Button Button = new("Button");

        /// <summary>
        /// The order of adding matters: Group comes before End and Button after it, which is why
        /// changes in Group move the prefix and changes to Button do not.
        /// </summary>
        public Tree()
        {
            Root.Add(Group).At(0, 0, 100, 100);
            Group.Add(Image).At(0, 0, 50, 50);
            Group.Add(Label).At(0, 50, 50, 20);
            Group.Add(Hidden).Add(HiddenLabel);
            Root.Add(End).Add(new Image("Land")).At(0, 0, 10, 10);
            Root.Add(Button).At(200, 0, 40, 40);
        }
    }

    /// <summary>
    /// The changes are delegates because the tree they act on does not exist until the test runs.
    /// The label made anew keeps its name and place, so its new text must count even though no
    /// existing label was edited.
    /// </summary>
    public static TheoryData<string, Action<Tree>, bool, bool> Changes => new()
    {
        // what changes, the change, whether the whole picture changes, whether the part up to End changes
        { "a label's text", t => t.Label.Text = "12:01", true, true },
        { "a label's colour", t => t.Label.Color = new Color(1, 0, 0), true, true },
        { "an image's fill", t => t.Image.FillAmount = 0.6f, true, true },
        { "an image's opacity", t => t.Image.Color = new Color(1, 1, 1, 0.5f), true, true },
        { "a group's opacity", t => t.Group.Alpha = 0.5f, true, true },
        { "a node moving", t => t.Image.At(1, 0, 50, 50), true, true },
        { "a node hidden", t => t.Image.Active = false, true, true },
        { "a hidden node shown", t => t.Hidden.Active = true, true, true },
        { "two nodes swapping places", t => t.Label.SetAsFirstSibling(), true, true },
        { "a label made anew with the same revision", t => { t.Label.Detach(); t.Group.Add(new Label("Label", "13:00")).At(0, 50, 50, 20); }, true, true },
        { "a button made unusable", t => t.Button.Interactable = false, true, false },
        { "a button's picture", t => t.Button.Picture = "check", true, false },
        { "a label under a hidden node", t => t.HiddenLabel.Text = "y", false, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_fingerprint_moves_with_what_is_drawn_and_the_prefix_only_with_what_lies_before_its_end(
        string what, Action<Tree> change, bool whole, bool prefix)
    {
        var tree = new Tree();
        // The boundary is recognised by identity, not by name.
        Func<Node, bool> end = n => ReferenceEquals(n, tree.End);
        // Both values must be taken before the change, as the tree is altered in place.
        ulong wholeBefore = FrameSignature.Of(tree.Root);
        ulong? prefixBefore = FrameSignature.Prefix(tree.Root, end, out Node? found);
        Assert.Same(tree.End, found);

        change(tree);

        // Fails in both directions: a value that moved when it should stay is as wrong as one that
        // stayed.
        Assert.True(whole == (FrameSignature.Of(tree.Root) != wholeBefore), $"{what}: the fingerprint {(whole ? "stayed" : "moved")}");
        Assert.True(prefix == (FrameSignature.Prefix(tree.Root, end, out _) != prefixBefore), $"{what}: the prefix {(prefix ? "stayed" : "moved")}");
    }

    [Fact]
    public void A_tree_without_its_boundary_has_no_prefix()
    {
        var tree = new Tree();
        // An inactive boundary is not found, and the result is then null rather than a fingerprint
        // of the whole tree.
        tree.End.Active = false;
        Assert.Null(FrameSignature.Prefix(tree.Root, n => ReferenceEquals(n, tree.End), out Node? found));
        Assert.Null(found);
    }
}
