/*
 * Fixes how UiRoot picks the node under the pointer and which nodes are then offered a press. The
 * tests build small trees under a fresh root and ask HitTest, Click or PointerDown what a point
 * reaches. Later siblings lie on top, while inactive, input-off, clipped and pointer-ignoring
 * nodes are looked through. The two tests on presses use Recorder nodes, whose shared log shows
 * the order in which a press climbs the tree.
 */
using Cordon.Platform.Ui;

namespace Cordon.Platform.Tests.Ui;

public sealed class HitTestTests
{
    private readonly UiRoot _ui = new();

    /// <summary>
    /// The button becomes the parent's last child and so lies above its earlier siblings; x and y
    /// count from the parent's corner.
    /// </summary>
    private Button AddButton(Node parent, string name, float x, float y, float w = 100, float h = 50)
    {
        var b = parent.Add(new Button(name));
        b.At(x, y, w, h);
        return b;
    }

    [Fact]
    public void Of_overlapping_nodes_the_one_drawn_last_is_hit()
    {
        Button under = AddButton(_ui.Root, "Under", 0, 0);
        Button over = AddButton(_ui.Root, "Over", 50, 0);
        // Under covers x 0 to 100 and Over 50 to 150, so x 60 lies in both and x 40 in Under
        // alone.
        Assert.Same(over, _ui.HitTest(new Vec2(60, 10)));
        Assert.Same(under, _ui.HitTest(new Vec2(40, 10)));
        under.SetAsLastSibling();
        Assert.Same(under, _ui.HitTest(new Vec2(60, 10)));
    }

    [Fact]
    public void Nodes_that_ignore_the_pointer_let_it_through_to_what_lies_beneath()
    {
        Button button = AddButton(_ui.Root, "Button", 0, 0);
        _ui.Root.Add(new Label("Caption", "over the button")).At(0, 0, 100, 50);
        _ui.Root.Add(new Image("Decoration")).At(0, 0, 100, 50);
        Assert.Same(button, _ui.HitTest(new Vec2(10, 10)));
    }

    [Fact]
    public void A_blocking_image_on_top_stops_the_pointer()
    {
        int clicks = 0;
        Button button = AddButton(_ui.Root, "Button", 0, 0);
        button.OnClick.Add(() => clicks++);
        // An image lets the pointer through unless BlocksPointer is set. The click is given as a
        // point, so it goes through hit testing and ends at the blocker until that is made
        // inactive.
        var blocker = _ui.Root.Add(new Image("Blocker") { BlocksPointer = true });
        blocker.Stretch();
        _ui.Click(new Vec2(10, 10));
        Assert.Equal(0, clicks);
        blocker.Active = false;
        _ui.Click(new Vec2(10, 10));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Children_of_an_inactive_parent_cannot_be_hit()
    {
        var panel = _ui.Root.Add(new Node("Panel"));
        panel.Stretch();
        Button inside = AddButton(panel, "Inside", 0, 0);
        panel.Active = false;
        Assert.Null(_ui.HitTest(new Vec2(10, 10)));
        // A click by path is refused as well and says so by returning false.
        Assert.False(_ui.Click("Panel/Inside"));
        panel.Active = true;
        Assert.Same(inside, _ui.HitTest(new Vec2(10, 10)));
    }

    [Fact]
    public void A_group_with_input_off_takes_its_subtree_out_and_the_pointer_reaches_what_is_beneath()
    {
        Button beneath = AddButton(_ui.Root, "Beneath", 0, 0);
        var group = _ui.Root.Add(new CanvasGroup("Window"));
        group.Stretch();
        Button inGroup = AddButton(group, "Ok", 0, 0);
        Assert.Same(inGroup, _ui.HitTest(new Vec2(10, 10)));
        group.Interactable = false;
        Assert.Same(beneath, _ui.HitTest(new Vec2(10, 10)));
        // The button's own Interactable is untouched: it is unusable through its group, so even a
        // direct Click runs no action.
        Assert.False(inGroup.IsUsable);
        int clicks = 0;
        inGroup.OnClick.Add(() => clicks++);
        inGroup.Click();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_group_that_blocks_raycasts_stops_the_pointer_where_it_has_no_child()
    {
        Button beneath = AddButton(_ui.Root, "Beneath", 0, 0);
        var group = _ui.Root.Add(new CanvasGroup("Modal") { BlocksRaycasts = true });
        group.Stretch();
        // The group itself is the hit, as it has no child at this point. The click by path below
        // fails too, because the covered button is not what a pointer would reach.
        Assert.Same(group, _ui.HitTest(new Vec2(10, 10)));
        Assert.False(_ui.Click("Beneath"));
    }

    [Fact]
    public void Rows_scrolled_out_of_a_scroll_view_are_clipped_from_hit_testing()
    {
        var scroll = _ui.Root.Add(new ScrollView("List"));
        scroll.At(0, 100, 200, 100);
        // The view shows y 100 to 200. Unscrolled, Row0 fills exactly that and Row1 lies at 200 to
        // 300, below the edge.
        scroll.ContentHeight = 500;
        Button row0 = AddButton(scroll.Content, "Row0", 0, 0, 200, 100);
        Button row1 = AddButton(scroll.Content, "Row1", 0, 100, 200, 100);
        Assert.Same(row0, _ui.HitTest(new Vec2(10, 150)));
        // y 250 is inside Row1's rectangle but outside the view, so the row is clipped there.
        Assert.Null(_ui.HitTest(new Vec2(10, 250)));
        // Scrolling by 100 lifts Row1 to y 100 to 200 and Row0 to 0 to 100, above the view.
        scroll.Scroll = 100;
        Assert.Same(row1, _ui.HitTest(new Vec2(10, 150)));
        Assert.Null(_ui.HitTest(new Vec2(10, 50)));
    }

    [Fact]
    public void A_press_not_taken_by_a_pass_node_goes_to_its_ancestors_not_to_its_siblings_beneath()
    {
        var pressed = new List<string>();
        var beneath = _ui.Root.Add(new Recorder("Beneath", PointerFilter.Stop, false, pressed));
        beneath.Stretch();
        var outer = _ui.Root.Add(new Recorder("Outer", PointerFilter.Pass, true, pressed));
        outer.Stretch();
        var inner = outer.Add(new Recorder("Inner", PointerFilter.Pass, false, pressed));
        inner.Stretch();
        _ui.PointerDown(new Vec2(5, 5));
        _ui.PointerUp(new Vec2(5, 5));
        // Inner is offered the press first and declines, so it climbs to Outer, which takes it.
        // Beneath covers the same point but is not an ancestor of Inner, so it is not asked.
        Assert.Equal(["Inner", "Outer"], pressed);
        Assert.Null(_ui.Captured);
    }

    [Fact]
    public void A_stop_node_ends_the_search_even_when_it_does_not_take_the_press()
    {
        var pressed = new List<string>();
        var outer = _ui.Root.Add(new Recorder("Outer", PointerFilter.Pass, true, pressed));
        outer.Stretch();
        var inner = outer.Add(new Recorder("Inner", PointerFilter.Stop, false, pressed));
        inner.Stretch();
        _ui.PointerDown(new Vec2(5, 5));
        // Inner returns false, yet its Stop filter ends the climb before Outer, and Inner still
        // gets the capture.
        Assert.Equal(["Inner"], pressed);
        Assert.Same(inner, _ui.Captured);
    }

    /// <summary>
    /// Logs its name when offered a press and gives a fixed answer, so a test can choose who takes
    /// the press and see who was asked.
    /// </summary>
    private sealed class Recorder : Node
    {
        private readonly bool _takes;
        private readonly List<string> _log;

        public Recorder(string name, PointerFilter filter, bool takes, List<string> log) : base(name)
        {
            Filter = filter;
            _takes = takes;
            _log = log;
        }

        public override bool OnPointerDown(PointerEvent e)
        {
            _log.Add(Name);
            return _takes;
        }
    }
}
