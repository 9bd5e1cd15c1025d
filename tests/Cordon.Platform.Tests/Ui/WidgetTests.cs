/*
 * Checks the widgets' own rules and how the pointer drives them: buttons and action lists,
 * toggles, sliders, scroll views, node paths and anchors, hover, and the revision counters of
 * labels and images. Where a test acts through UiRoot's pointer, wheel or click calls, hit testing
 * takes part in the result; others set properties on a widget directly. Handlers collect events in
 * lists, so a test sees how often something was raised and with what value.
 */
using Cordon.Platform.Ui;

namespace Cordon.Platform.Tests.Ui;

public sealed class WidgetTests
{
    private readonly UiRoot _ui = new();

    [Fact]
    public void A_click_runs_the_actions_in_the_order_they_were_added()
    {
        var log = new List<int>();
        var button = _ui.Root.Add(new Button("Ok"));
        button.At(10, 10, 100, 40);
        button.OnClick.Add(() => log.Add(1));
        button.OnClick.Add(() => log.Add(2));
        button.OnClick.Add(() => log.Add(3));
        Assert.True(_ui.Click("Ok"));
        Assert.Equal([1, 2, 3], log);
        // Clear drops the first three actions, so the next click adds just the 4 to the log.
        button.OnClick.Clear();
        button.OnClick.Add(() => log.Add(4));
        button.Click();
        Assert.Equal([1, 2, 3, 4], log);
    }

    [Fact]
    public void A_run_goes_through_the_actions_as_they_stood_when_it_began()
    {
        // A dialog's OK that sets the same dialog up again: the old "close" still runs last, the new actions next time.
        var log = new List<string>();
        var actions = new ActionList();
        actions.Add(() =>
        {
            log.Add("operation");
            actions.Clear();
            actions.Add(() => log.Add("new operation"));
        });
        actions.Add(() => log.Add("close"));
        // The first run logs "operation" and then "close", although "operation" cleared the list;
        // the second finds the replacement alone.
        actions.Invoke();
        actions.Invoke();
        Assert.Equal(["operation", "close", "new operation"], log);
    }

    [Fact]
    public void A_press_released_off_the_button_or_on_an_unusable_one_does_nothing()
    {
        int clicks = 0;
        var button = _ui.Root.Add(new Button("B"));
        button.At(0, 0, 100, 40);
        button.OnClick.Add(() => clicks++);

        _ui.PointerDown(new Vec2(10, 10));
        Assert.True(button.Pressed);
        // The button showed as pressed, but a click also needs the release to be over it.
        _ui.PointerUp(new Vec2(300, 300));
        Assert.Equal(0, clicks);

        button.Interactable = false;
        _ui.Click(new Vec2(10, 10));
        Assert.Equal(0, clicks);
        Assert.False(button.Pressed);
    }

    [Fact]
    public void A_press_is_lost_when_a_window_opens_over_the_button_before_the_release()
    {
        int clicks = 0;
        var button = _ui.Root.Add(new Button("B"));
        button.At(0, 0, 100, 40);
        button.OnClick.Add(() => clicks++);
        // The cover starts inactive, so the press below still lands on the button.
        var cover = _ui.Root.Add(new Image("Cover") { BlocksPointer = true, Active = false });
        cover.Stretch();
        _ui.PointerDown(new Vec2(10, 10));
        cover.Active = true;
        // The point is the same as for the press, but the cover is now the node hit there, so the
        // release does not count for the button.
        _ui.PointerUp(new Vec2(10, 10));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_toggle_raises_its_event_only_when_the_value_changes()
    {
        var toggle = _ui.Root.Add(new Toggle("T"));
        toggle.At(0, 0, 40, 40);
        var events = new List<bool>();
        toggle.ValueChanged += events.Add;
        // The toggle is already off, so this raises nothing, and neither does the repeated true
        // below. The silent change to false lets the click turn it on again, which raises the
        // second true; the last click is refused by the disabled toggle.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        _ui.Click("T");
        toggle.Interactable = false;
        _ui.Click("T");
        Assert.Equal([true, true], events);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 to 2, but 3.5 to 4. With a range of 0.5 to 3.5 the
    /// whole numbers inside are 1 to 3, so 0.5 gives 1 and not 0, and 3.5 gives 3 and not 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3.4f, 3f)]
    [InlineData(0f, 10f, 3.5f, 4f)]
    [InlineData(0f, 10f, 2.5f, 2f)]
    [InlineData(0f, 10f, 12f, 10f)]
    [InlineData(1f, 5f, -3f, 1f)]
    [InlineData(0.5f, 3.5f, 0.5f, 1f)]
    [InlineData(0.5f, 3.5f, 3.5f, 3f)]
    public void A_whole_number_slider_rounds_halves_to_even_within_its_range(float min, float max, float set, float expected)
    {
        // The range is set before the value, because the value is held to the range as it stands.
        var slider = new Slider("S") { WholeNumbers = true, MinValue = min, MaxValue = max };
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_a_sliders_range_brings_its_value_back_and_says_so()
    {
        var slider = new Slider("S") { MaxValue = 100, WholeNumbers = true };
        slider.Value = 80;
        var events = new List<float>();
        // Subscribed after the value was set to 80, so the list holds just the event raised by the
        // narrower range.
        slider.ValueChanged += events.Add;
        slider.MaxValue = 50;
        Assert.Equal(50, slider.Value);
        Assert.Equal([50f], events);
    }

    [Fact]
    public void A_slider_follows_the_pointer_from_the_first_movement()
    {
        var slider = _ui.Root.Add(new Slider("S") { MinValue = 0, MaxValue = 10, WholeNumbers = true });
        slider.At(100, 0, 200, 20);
        // The slider is 200 wide for a range of 10, so 20 pixels make one unit. A move to x 102 is
        // 0.1 and rounds to 0, while x 160 is 60 along and gives 3.
        _ui.PointerDown(new Vec2(100, 10));
        Assert.Equal(0, slider.Value);
        _ui.PointerMove(new Vec2(102, 10));
        _ui.PointerMove(new Vec2(160, 10));
        Assert.Equal(3, slider.Value);
        // The pointer is far off the slider, which still follows because it took the press; the
        // value stops at 10.
        _ui.PointerMove(new Vec2(900, 10));
        _ui.PointerUp(new Vec2(900, 10));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_scroll_view_clamps_to_its_content_and_reads_1_at_the_top()
    {
        var scroll = _ui.Root.Add(new ScrollView("List"));
        scroll.At(0, 0, 200, 100);
        // 300 of content in a view of 100 leaves 200 to scroll, and the normalized position runs
        // the other way, from 1 at the top to 0 at the bottom.
        scroll.ContentHeight = 300;
        Assert.Equal(1, scroll.NormalizedPosition);
        // A negative wheel value scrolls down, and a large one stops at the limit of 200. One step
        // up then takes off 40.
        _ui.Wheel(new Vec2(50, 50), -100);
        Assert.Equal(200, scroll.Scroll);
        Assert.Equal(0, scroll.NormalizedPosition);
        _ui.Wheel(new Vec2(50, 50), 1);
        Assert.Equal(160, scroll.Scroll);
        scroll.NormalizedPosition = 0.5f;
        Assert.Equal(100, scroll.Scroll);
        // The limit falls to 50, so the scroll of 100 is pulled back to it.
        scroll.ContentHeight = 150;
        Assert.Equal(50, scroll.Scroll);
        // The content is now shorter than the view, so there is nothing to scroll; the normalized
        // position still has a defined value, 1.
        scroll.ContentHeight = 80;
        Assert.Equal(0, scroll.Scroll);
        Assert.Equal(1, scroll.NormalizedPosition);
    }

    [Fact]
    public void Stacked_rows_set_the_content_height_and_hidden_rows_take_no_room()
    {
        var scroll = _ui.Root.Add(new ScrollView("List"));
        scroll.At(0, 0, 200, 100);
        for (int i = 0; i < 4; i++)
            scroll.Content.Add(new Node($"Row{i}")).At(10, 0, 180, 30);
        scroll.Content.Children[2].Active = false;
        // Stacking sets the rows' y but leaves their x and size, so the 0 given above is a mere
        // placeholder.
        scroll.StackRows(spacing: 5, padding: 2);
        // The hidden row adds neither its height nor a gap: three rows, two gaps and the padding
        // at both ends make 104.
        Assert.Equal(2 + 30 + 5 + 30 + 5 + 30 + 2, scroll.ContentHeight);
        // Row3 follows two shown rows with their gaps: 2 + 35 + 35 = 72.
        Assert.Equal(new RectF(10, 72, 180, 30), scroll.Content.Children[3].Rect);
        var positions = new List<float>();
        scroll.PositionChanged += positions.Add;
        scroll.NormalizedPosition = 0;
        // Setting the position it already has raises no second event.
        scroll.NormalizedPosition = 0;
        Assert.Equal([0f], positions);
        // The content of 104 exceeds the view by 4, so the row moves up from 72 to 68.
        Assert.Equal(new RectF(10, 72 - scroll.MaxScroll, 180, 30), scroll.Content.Children[3].Rect);
    }

    [Fact]
    public void The_wheel_over_a_button_in_a_list_scrolls_the_list()
    {
        var scroll = _ui.Root.Add(new ScrollView("List"));
        scroll.At(0, 0, 200, 100);
        scroll.Content.Add(new Button("Row")).At(0, 0, 200, 40);
        scroll.ContentHeight = 400;
        // The button under the pointer does not use the wheel, so it reaches the scroll view
        // around it.
        _ui.Wheel(new Vec2(10, 10), -1);
        Assert.Equal(scroll.WheelStep, scroll.Scroll);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_the_list_and_does_not_press_the_row()
    {
        int clicks = 0;
        var scroll = _ui.Root.Add(new ScrollView("List"));
        scroll.At(0, 0, 200, 100);
        var row = scroll.Content.Add(new Button("Row"));
        row.At(0, 0, 200, 40);
        row.OnClick.Add(() => clicks++);
        scroll.ContentHeight = 400;
        // The pointer goes up by 70, from y 90 to 20, and the content follows it, so the scroll
        // grows from 0 to 70, well within its limit of 300.
        _ui.Drag(new Vec2(10, 90), new Vec2(10, 20));
        Assert.Equal(0, clicks);
        Assert.Equal(70, scroll.Scroll, 3);
    }

    [Fact]
    public void Nodes_are_found_by_path_and_laid_out_by_their_anchors()
    {
        var panel = _ui.Root.Add(new Node("SectorPanel"));
        // Centred, the panel starts at (440, 210). The button keeps 10 from its left, top and
        // right and 250 from its bottom, which leaves 380 by 40 at (450, 220).
        panel.Anchored(0.5f, 0.5f, 400, 300);
        var add = panel.Add(new Button("AddUnitButton"));
        add.Stretch(10, 10, 10, 250);
        Assert.Same(add, _ui.Find("SectorPanel/AddUnitButton"));
        Assert.Null(_ui.Find("SectorPanel/Missing"));
        Assert.Equal(new RectF(450, 220, 380, 40), add.Rect);
        // Moving the panel is enough: the button's rectangle is worked out from its parent's and
        // follows.
        panel.Anchored(0, 0, 400, 300, 0, 0);
        Assert.Equal(new RectF(10, 10, 380, 40), add.Rect);
        // The node exists but is a Button, so asking for a Toggle throws, whereas Find answers a
        // missing path with null.
        Assert.Throws<InvalidOperationException>(() => _ui.Get<Toggle>("SectorPanel/AddUnitButton"));
    }

    [Fact]
    public void A_node_cannot_be_placed_under_its_own_descendant()
    {
        var a = _ui.Root.Add(new Node("A"));
        var b = a.Add(new Node("B"));
        // B is already under A, so this would close a loop in the tree, and a walk up the parents
        // would not end.
        Assert.Throws<InvalidOperationException>(() => b.Add(a));
    }

    [Fact]
    public void Hover_follows_the_pointer_to_the_control_under_it()
    {
        var button = _ui.Root.Add(new Button("B"));
        button.At(0, 0, 100, 40);
        // The label covers the whole button but must not keep the hover from it.
        button.Add(new Label("Text", "Hello")).Stretch();
        _ui.PointerMove(new Vec2(10, 10));
        Assert.True(button.Hovered);
        _ui.PointerMove(new Vec2(500, 500));
        Assert.False(button.Hovered);
        _ui.PointerMove(new Vec2(10, 10));
        button.Active = false;
        // The pointer has not moved since the button was hidden, so the hover has to be worked out
        // again by this call.
        _ui.RefreshHover();
        Assert.False(button.Hovered);
    }

    [Fact]
    public void Labels_and_images_count_the_changes_a_renderer_caches_on()
    {
        var label = new Label("L", "a");
        int r = label.Revision;
        // Neither the same text nor a new colour raises the revision, so what is cached on it
        // stays valid. A new text and a new Wrap add one each.
        label.Text = "a";
        label.Color = Color.Black;
        Assert.Equal(r, label.Revision);
        label.Text = "b";
        label.Wrap = true;
        Assert.Equal(r + 2, label.Revision);

        var image = new Image("I");
        int ir = image.Revision;
        // The amount is cut to 1, which the image already has, so the revision stays.
        image.FillAmount = 2;
        Assert.Equal(1, image.FillAmount);
        Assert.Equal(ir, image.Revision);
        image.FillAmount = 0.5f;
        Assert.Equal(ir + 1, image.Revision);
    }

    [Fact]
    public void A_label_set_from_a_span_reads_as_its_text_and_changes_only_when_it_differs()
    {
        var label = new Label("L", "12");
        int r = label.Revision;
        // The characters are compared, so equal text from a span is no change.
        label.SetText("12");
        Assert.Equal(r, label.Revision);

        label.SetText("1 234 (5.6%)");
        Assert.Equal("1 234 (5.6%)", label.Text);
        // Shorter than the text before it, so leftover characters would show up in both Text and
        // TextSpan.
        label.SetText("9");
        Assert.Equal("9", label.Text);
        Assert.Equal("9", label.TextSpan.ToString());
        // Equal to what the span wrote, so it does not count: the two additions come from the two
        // differing SetText calls.
        label.Text = "9";
        Assert.Equal(r + 2, label.Revision);
        label.Text = "a longer text than the buffer the spans were written into";
        // Switching from a set string back to a span must replace the long text entirely; with the
        // line above, this makes four changes.
        label.SetText("short");
        Assert.Equal("short", label.Text);
        Assert.Equal(r + 4, label.Revision);
    }
}
