/*
 * Drives UiRoot.KeyPress and reads back what the keyboard did. A node is a key layer when it has
 * Keys, or when it has controls and sits in a node with HoldsKeyLayers; the keys go to the top
 * layer. Buttons made by AddButton log their names in _pressed, which tells a press apart from a
 * mere move of the focus, seen through Ring. The result of KeyPress says whether the key was used.
 */
using Cordon.Platform.Ui;

namespace Cordon.Platform.Tests.Ui;

/// <summary>The keyboard over small trees: which layer takes the keys, the order the focus takes, and what the keys press.</summary>
public sealed class KeyboardFocusTests
{
    private readonly UiRoot _ui = new();
    /// <summary>
    /// Names of the buttons pressed, in order. It starts empty in each test case, because xUnit
    /// makes a new instance.
    /// </summary>
    private readonly List<string> _pressed = [];

    private Button AddButton(Node parent, string name, float x, float y, float w = 100, float h = 40)
    {
        var b = parent.Add(new Button(name));
        b.At(x, y, w, h);
        b.OnClick.Add(() => _pressed.Add(name));
        return b;
    }

    /// <summary>
    /// The panel gets no Keys here: a test makes it a layer by setting Keys or by putting it in a
    /// holder.
    /// </summary>
    private Node Panel(Node parent, string name, float x = 100, float y = 100, float w = 600, float h = 400)
    {
        var panel = parent.Add(new Node(name));
        panel.At(x, y, w, h);
        return panel;
    }

    /// <summary>
    /// Null means that no ring is shown, not that the focus is lost: a pointer press hides the ring
    /// while the layer keeps its place.
    /// </summary>
    private string? Ring => _ui.Keyboard.Ring?.Name;

    /// <summary>
    /// Asks for the layer's focus order directly, so neither the focus nor the ring changes.
    /// </summary>
    private string[] Order(Node layer) => [.. _ui.Keyboard.Controls(layer).Select(c => c.Name)];

    [Fact]
    public void The_top_layer_is_the_last_shown_layer_in_drawing_order_and_the_tree_when_none_is_shown()
    {
        var bar = Panel(_ui.Root, "Bar");
        // Setting Keys makes Bar a layer although it has no controls, unlike the children of a
        // holder.
        bar.Keys = new KeyLayer();
        var panels = Panel(_ui.Root, "Panels");
        panels.HoldsKeyLayers = true;
        var first = Panel(panels, "First");
        AddButton(first, "A", 0, 0);
        var second = Panel(panels, "Second");
        AddButton(second, "B", 0, 0);
        // A backdrop without controls in the holder is no layer.
        panels.Add(new Image("Backdrop") { BlocksPointer = true }).Stretch();
        var dialogs = Panel(_ui.Root, "Dialogs");
        dialogs.HoldsKeyLayers = true;
        var question = Panel(dialogs, "Question");
        AddButton(question, "OkButton", 0, 0);
        // Nested is added last, but as a descendant of First it is drawn before Second and so
        // ranks below it.
        var nested = Panel(first, "Nested");
        nested.Keys = new KeyLayer();

        // Hiding the top layer step by step uncovers the next one in reverse drawing order:
        // Question, Second, Nested, First, Bar, and at last the root.
        Assert.Same(question, _ui.Keyboard.TopLayer);
        question.Active = false;
        Assert.Same(second, _ui.Keyboard.TopLayer);
        second.Active = false;
        // A layer inside a layer is drawn after it.
        Assert.Same(nested, _ui.Keyboard.TopLayer);
        nested.Active = false;
        Assert.Same(first, _ui.Keyboard.TopLayer);
        first.Active = false;
        Assert.Same(bar, _ui.Keyboard.TopLayer);
        bar.Active = false;
        Assert.Same(_ui.Root, _ui.Keyboard.TopLayer);
    }

    [Fact]
    public void A_layer_whose_input_is_off_or_that_is_transparent_is_passed_over()
    {
        var holder = Panel(_ui.Root, "Holder");
        holder.HoldsKeyLayers = true;
        var under = Panel(holder, "Under");
        AddButton(under, "A", 0, 0);
        // The group is drawn after Under, so it is the top layer until it is passed over.
        var group = holder.Add(new CanvasGroup("SteppedAside"));
        group.At(0, 0, 300, 300);
        AddButton(group, "B", 0, 0);

        Assert.Same(group, _ui.Keyboard.TopLayer);
        group.Interactable = false;
        Assert.Same(under, _ui.Keyboard.TopLayer);
        // Input is switched back on first, so that transparency alone must cause the second
        // change.
        group.Interactable = true;
        group.Alpha = 0;
        Assert.Same(under, _ui.Keyboard.TopLayer);
    }

    [Fact]
    public void Controls_come_in_reading_order_and_skip_what_cannot_be_pressed()
    {
        var layer = Panel(_ui.Root, "Layer", 0, 0, 1280, 720);
        layer.Keys = new KeyLayer();
        // Built out of order: the rows are read from the top, each from the left; a control a little lower joins the row.
        AddButton(layer, "Right", 600, 10);
        // The tops at 0, 10 and 14 count as one row, so Left comes first although it is the lowest
        // of the three.
        AddButton(layer, "Left", 10, 14);
        AddButton(layer, "Middle", 300, 0);
        AddButton(layer, "Below", 10, 100);
        layer.Add(new Toggle("Switch")).At(300, 100, 60, 30);
        AddButton(layer, "Disabled", 400, 100).Interactable = false;
        AddButton(layer, "Hidden", 500, 100).Active = false;
        AddButton(layer, "Covered", 700, 100);
        // The cover spans x 650 to 850 and y 90 to 170, which hides the whole of the button at x
        // 700 to 800 and y 100 to 140.
        layer.Add(new Image("Cover") { BlocksPointer = true }).At(650, 90, 200, 80);
        // The button inside is active and usable itself; the group's zero alpha is enough to leave
        // it out.
        var faded = layer.Add(new CanvasGroup("Faded") { Alpha = 0 });
        AddButton(faded, "Invisible", 900, 100);

        Assert.Equal(["Left", "Middle", "Right", "Below", "Switch"], Order(layer));
    }

    [Fact]
    public void Tab_starts_at_the_first_control_cycles_and_wraps_both_ways()
    {
        var layer = Panel(_ui.Root, "Layer");
        layer.Keys = new KeyLayer();
        AddButton(layer, "A", 0, 0);
        AddButton(layer, "B", 120, 0);
        AddButton(layer, "C", 240, 0);

        Assert.Null(Ring);
        // With no focus yet, the first Tab lands on A instead of stepping past it.
        Assert.True(_ui.KeyPress(Key.Tab));
        Assert.Equal("A", Ring);
        _ui.KeyPress(Key.Tab);
        _ui.KeyPress(Key.Tab);
        Assert.Equal("C", Ring);
        // The focus is on C, the last control, so Tab wraps to A, and Shift+Tab then wraps back to
        // C.
        _ui.KeyPress(Key.Tab);
        Assert.Equal("A", Ring);
        _ui.KeyPress(Key.Tab, shift: true);
        Assert.Equal("C", Ring);
        Assert.Empty(_pressed);
    }

    [Fact]
    public void Shift_tab_with_no_focus_starts_at_the_last_control()
    {
        var layer = Panel(_ui.Root, "Layer");
        layer.Keys = new KeyLayer();
        AddButton(layer, "A", 0, 0);
        AddButton(layer, "B", 120, 0);
        _ui.KeyPress(Key.Tab, shift: true);
        Assert.Equal("B", Ring);
    }

    [Theory]
    [InlineData(Key.Right, "E")]
    [InlineData(Key.Left, "W")]
    [InlineData(Key.Down, "S")]
    [InlineData(Key.Up, "N")]
    public void An_arrow_moves_to_the_nearest_control_in_its_direction(Key arrow, string expected)
    {
        // The four near buttons surround Centre. FarNorthEast lies both above and to the right, so
        // it competes with N and E. FarEast is exactly level with Centre but 800 away, and must
        // lose to E, which is 200 away and 10 lower.
        var layer = Panel(_ui.Root, "Layer", 0, 0, 1280, 720);
        layer.Keys = new KeyLayer();
        AddButton(layer, "N", 300, 100);
        AddButton(layer, "FarNorthEast", 900, 0);
        AddButton(layer, "W", 100, 300);
        AddButton(layer, "Centre", 300, 300);
        AddButton(layer, "E", 500, 310);
        AddButton(layer, "FarEast", 1100, 300);
        AddButton(layer, "S", 300, 500);
        _ui.KeyPress(Key.Tab);
        // Tabs on until Centre has the focus, so the test does not depend on its place in the
        // reading order. The loop ends only if Centre is one of the layer's controls.
        while (Ring != "Centre")
            _ui.KeyPress(Key.Tab);

        _ui.KeyPress(arrow);

        Assert.Equal(expected, Ring);
    }

    [Fact]
    public void An_arrow_with_nothing_in_its_direction_keeps_the_focus()
    {
        var layer = Panel(_ui.Root, "Layer");
        layer.Keys = new KeyLayer();
        AddButton(layer, "A", 0, 0);
        AddButton(layer, "B", 120, 0);
        _ui.KeyPress(Key.Tab);
        // The key counts as used although the focus stays. Arrows do not wrap as Tab does, or B
        // would be reached.
        Assert.True(_ui.KeyPress(Key.Left));
        Assert.Equal("A", Ring);
    }

    [Fact]
    public void Enter_and_space_press_the_focused_control_and_enter_alone_presses_the_default()
    {
        var layer = Panel(_ui.Root, "Question");
        layer.Keys = new KeyLayer();
        AddButton(layer, "OkButton", 0, 0);
        AddButton(layer, "CancelButton", 120, 0);
        var toggle = layer.Add(new Toggle("Switch"));
        toggle.At(0, 100, 60, 30);

        // Space needs a focused control, so it is unused here, while Enter falls back to the
        // default, OkButton.
        Assert.False(_ui.KeyPress(Key.Space));
        Assert.True(_ui.KeyPress(Key.Enter));
        Assert.Equal(["OkButton"], _pressed);

        // Two Tabs pass OkButton and reach CancelButton, so Enter presses that and not the
        // default. The third Tab reaches the toggle, which Space turns on; it has no action that
        // logs, so _pressed stays at two names.
        _ui.KeyPress(Key.Tab);
        _ui.KeyPress(Key.Tab);
        _ui.KeyPress(Key.Enter);
        _ui.KeyPress(Key.Tab);
        _ui.KeyPress(Key.Space);
        Assert.Equal(["OkButton", "CancelButton"], _pressed);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_the_next_key_shows_it_where_it_was()
    {
        var layer = Panel(_ui.Root, "Layer");
        layer.Keys = new KeyLayer();
        AddButton(layer, "A", 0, 0);
        AddButton(layer, "OkButton", 120, 0);
        _ui.KeyPress(Key.Tab);
        Assert.Equal("A", Ring);

        // The panel starts at (100, 100), so this press hits no button; it hides the ring all the
        // same.
        _ui.PointerDown(new Vec2(5, 5));
        _ui.PointerUp(new Vec2(5, 5));
        Assert.Null(Ring);
        // With the ring hidden Enter goes to the default, not to the control that had the focus.
        _ui.KeyPress(Key.Enter);
        Assert.Equal(["OkButton"], _pressed);

        // Tab shows the ring on A again and does not move on to OkButton: the first key after a
        // pointer press restores the place.
        _ui.KeyPress(Key.Tab);
        Assert.Equal("A", Ring);
    }

    [Fact]
    public void Each_layer_keeps_its_focus_so_closing_a_dialog_brings_the_ring_back()
    {
        var panel = Panel(_ui.Root, "Panel");
        panel.Keys = new KeyLayer();
        AddButton(panel, "A", 0, 0);
        AddButton(panel, "B", 120, 0);
        // The dialog is added after the panel and so outranks it while active. It starts hidden,
        // so that the first Tabs go to the panel.
        var dialog = Panel(_ui.Root, "Dialog", 400, 300, 300, 200);
        dialog.Keys = new KeyLayer();
        AddButton(dialog, "OkButton", 0, 0);
        dialog.Active = false;
        _ui.KeyPress(Key.Tab);
        _ui.KeyPress(Key.Tab);
        Assert.Equal("B", Ring);

        dialog.Active = true;
        // The dialog has no focus of its own yet, so there is no ring, though the panel still
        // remembers B.
        Assert.Null(Ring);
        _ui.KeyPress(Key.Tab);
        Assert.Equal("OkButton", Ring);

        dialog.Active = false;
        // The ring is back on B without a key press, since the panel's focus was kept while the
        // dialog was on top.
        Assert.Equal("B", Ring);
    }

    [Fact]
    public void Escape_presses_the_close_button_by_name_or_a_lone_ok_or_runs_the_layers_own_action()
    {
        var holder = Panel(_ui.Root, "Holder", 0, 0, 1280, 720);
        holder.HoldsKeyLayers = true;
        var panel = Panel(holder, "Panel");
        AddButton(panel, "Action", 0, 0);
        AddButton(panel, "CloseButton", 500, 0);
        // CloseButton is found by its name, though it is not the panel's first button.
        Assert.True(_ui.KeyPress(Key.Escape));
        Assert.Equal(["CloseButton"], _pressed);

        // Added later to the same holder, Message becomes the top layer. Its one button is
        // OkButton, so Escape may press it.
        var message = Panel(holder, "Message");
        AddButton(message, "OkButton", 0, 0);
        _ui.KeyPress(Key.Escape);
        Assert.Equal(["CloseButton", "OkButton"], _pressed);

        var choice = Panel(holder, "Choice");
        AddButton(choice, "First", 0, 0);
        AddButton(choice, "Second", 120, 0);
        // Two buttons and neither is named for closing, so Escape has nothing to press and is
        // reported as unused.
        Assert.False(_ui.KeyPress(Key.Escape));

        int own = 0;
        // The layer's own action now takes Escape, and _pressed shows that no button was pressed
        // with it.
        choice.Keys = new KeyLayer { Escape = () => own++ };
        _ui.KeyPress(Key.Escape);
        Assert.Equal(1, own);
        Assert.Equal(["CloseButton", "OkButton"], _pressed);
    }

    [Fact]
    public void A_disabled_close_button_is_not_pressed_by_escape()
    {
        var layer = Panel(_ui.Root, "Panel");
        layer.Keys = new KeyLayer();
        AddButton(layer, "CloseButton", 0, 0).Interactable = false;
        AddButton(layer, "Other", 200, 0);
        // Other is still usable, but Escape does not turn to it in place of the disabled close
        // button.
        Assert.False(_ui.KeyPress(Key.Escape));
        Assert.Empty(_pressed);
    }

    [Fact]
    public void Number_keys_press_the_layers_numbered_buttons_and_move_a_shown_ring_to_them()
    {
        var layer = Panel(_ui.Root, "Panel");
        Button[] tabs = [AddButton(layer, "Tab1", 0, 0), AddButton(layer, "Tab2", 120, 0), AddButton(layer, "Tab3", 240, 0)];
        // Digits count from 1: Digit2 presses the second entry, Tab2. With three entries, Digit4
        // finds none and is unused.
        layer.Keys = new KeyLayer { Numbered = tabs };

        Assert.True(_ui.KeyPress(Key.Digit2));
        // A number key presses its button without bringing up a ring. Once Tab has shown one,
        // Digit3 moves it to Tab3.
        Assert.Null(Ring);
        _ui.KeyPress(Key.Tab);
        Assert.True(_ui.KeyPress(Key.Digit3));
        Assert.Equal("Tab3", Ring);
        Assert.False(_ui.KeyPress(Key.Digit4));
        Assert.Equal(["Tab2", "Tab3"], _pressed);
    }

    [Fact]
    public void Focus_reaches_a_row_scrolled_out_of_a_list_and_scrolls_it_into_view()
    {
        var layer = Panel(_ui.Root, "Panel", 0, 0, 400, 400);
        layer.Keys = new KeyLayer();
        var list = layer.Add(new ScrollView("List"));
        // The list shows y 0 to 200 of 500, so it can scroll by at most 300. Row9 lies at y 450 to
        // 490 in the content, well out of view.
        list.At(0, 0, 400, 200);
        for (int i = 0; i < 10; i++)
            AddButton(list.Content, $"Row{i}", 0, i * 50, 400, 40);
        list.ContentHeight = 500;
        // Drawn after the list and below it: it covers what the list clips away, but not the rows once in view.
        AddButton(layer, "Footer", 0, 300, 400, 100);

        // The footer lies where the list clips away its lower rows; the rows come in their list's place, before it.
        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => $"Row{i}"), "Footer"], Order(layer));

        // Going backwards from no focus, the first press reaches Footer and the second Row9.
        _ui.KeyPress(Key.Tab, shift: true);
        _ui.KeyPress(Key.Tab, shift: true);
        Assert.Equal("Row9", Ring);
        // Scrolled to show the row and a margin below it for the ring.
        Assert.Equal(450 + 40 + KeyboardFocus.ScrollMargin - 200, list.Scroll);
        // Row9 now ends ScrollMargin above the list's lower edge at y 200, so this point falls on
        // the row, and it must be open to the pointer there.
        Assert.True(_ui.IsOnHitPath(_ui.Keyboard.Ring!, new Vec2(200, 172)));
        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => $"Row{i}"), "Footer"], Order(layer));

        // The first Tab goes from Row9 to Footer and the second wraps to Row0, which scrolls the
        // list back to its top.
        _ui.KeyPress(Key.Tab);
        _ui.KeyPress(Key.Tab);
        Assert.Equal("Row0", Ring);
        Assert.Equal(0, list.Scroll);
    }
}
