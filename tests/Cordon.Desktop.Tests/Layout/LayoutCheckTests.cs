/*
 * Tests LayoutCheck itself, so that the layout tests relying on it can be believed. Small
 * hand-built trees each carry one planted fault and must give exactly one report, while a tree of
 * permitted near-misses must give none. A last case overfills a label in the real sector panel,
 * opened through MainSceneViews, to show that the check also reaches a full scene.
 */
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Tests.Layout;

public sealed class LayoutCheckTests
{
    /// <summary>A window under the dialogs layer holding one label and, where a case wants one, an icon or a second label.</summary>
    private static Node Window(Label label, Node? beside = null)
    {
        var root = new Node("Canvas").At(0, 0, 1280, 720);
        Node window = root.Add(new Node("Dialogs")).Stretch().Add(new Node("Box"));
        // The box starts at 100,100 and is 600 wide, and the nodes added to it are placed from its
        // corner. A label at x 560 with width 200 therefore ends at 760, past the edge.
        window.At(100, 100, 600, 400);
        window.Add(label);
        if (beside != null)
            window.Add(beside);
        return root;
    }

    private static Label Text(string text, float width, float height = 30, bool wrap = false, bool shrink = false) =>
        (Label)new Label("Caption", text) { FontSize = 20, Wrap = wrap, ShrinkToFit = shrink }.At(0, 0, width, height);

    public static TheoryData<string, Func<Node>, string> Planted() => new()
    {
        { "overflow", () => Window(Text("Veranstaltungsverbot", 80)), "needs" },
        { "broken word", () => Window(Text("Veranstaltungsverbot", 80, 200, wrap: true)), "breaks a word" },
        { "icon", () => Window(Text("Impfstoff", 200), new Image("Lock", "research").At(30, 5, 20, 20)), "runs over the icon" },
        { "neighbour", () => Window(Text("Impfstoff", 200), new Label("Other", "Forschung") { FontSize = 20 }.At(40, 10, 200, 30)), "runs into" },
        { "out of its window", () => Window((Label)Text("Impfstoff", 200).At(560, 0, 200, 30)), "sticks out of its window" },
        { "button beside it", () => Window(Text("Erregerforschung", 200), new Button("Tile").At(120, 0, 180, 80)), "runs over the button" },
        { "missing glyph", () => Window(Text("\u4e2d", 200)), "which the font lacks" },
    };

    [Theory]
    [MemberData(nameof(Planted))]
    public void A_planted_fault_is_reported_with_the_label_that_has_it(string fault, Func<Node> tree, string message)
    {
        List<string> faults = LayoutCheck.Faults(tree());

        // Exactly one fault is demanded, so a tree that also trips a second rule fails here and
        // prints every report it got.
        Assert.True(faults.Count == 1 && faults[0].Contains(message, StringComparison.Ordinal), $"{fault}: {string.Join("\n", faults)}");
        Assert.StartsWith("Dialogs/Box/Caption: ", faults[0]);
    }

    [Fact]
    public void A_label_that_fits_a_word_to_a_line_a_covered_row_and_an_icon_or_a_faint_glow_behind_its_text_pass()
    {
        Node root = Window(Text("Veranstaltungsverbot in allen Sektoren", 240, 80, wrap: true), new Image("Backplate", "circle").At(-10, -10, 300, 120));
        Node box = root.Find("Dialogs/Box")!;
        box.Add(new Image("Glow", "circle") { Color = new Color(1, 1, 1, 0.12f) }.At(60, 0, 100, 100));
        // Row lies under Cover, which is added after it and spans y 190 to 240. OverCover comes
        // later still, at Row's own position, so only the draw order keeps the two texts from
        // counting as a collision.
        box.Add(new Label("Row", "Maske") { FontSize = 20 }.At(0, 200, 200, 30));
        box.Add(new Image("Cover") { BlocksPointer = true, Color = new Color(0, 0, 0, 0.9f) }.At(0, 190, 300, 50));
        box.Add(new Label("OverCover", "Sektor abgeschaltet") { FontSize = 20 }.At(0, 200, 260, 30));

        Assert.Empty(LayoutCheck.Faults(root));
    }

    [Fact]
    public void An_overflow_planted_in_the_real_sector_panel_fails_the_check()
    {
        var game = MainSceneViews.Open("DE", "sector panel");
        var title = game.MainScene.Ui.Root.SelfAndDescendants().OfType<Label>()
            .First(l => l.ActiveInHierarchy && !l.Wrap && l.Text.Length > 0 && l.PathName.Contains("SectorPanel", StringComparison.Ordinal));
        // One unbroken word in a label that does not wrap can only overflow sideways.
        title.Text = "Gesundheitsamtsverwaltungsvorschriftenüberprüfungskommissionsvorsitzender";

        List<string> faults = LayoutCheck.Faults(game.MainScene.Ui.Root);

        Assert.Contains(faults, f => f.Contains("Gesundheitsamtsverwaltungsvorschriften", StringComparison.Ordinal) && f.Contains("needs", StringComparison.Ordinal));
    }
}
