/*
 * Checks the way from a frame of raw mouse and key input to the canvas controls. Each test hands
 * InputFrame values to one dispatcher, which maps window pixels to canvas units through a
 * CanvasTransform and passes moves, presses, wheel steps and keys to the UiRoot. The dispatcher
 * remembers the button state between frames, so the order of the calls matters. Its return value
 * tells the host whether to switch full screen.
 */
using System.Numerics;
using Cordon.Desktop.Input;
using Cordon.Desktop.Rendering;
using Cordon.Platform.Ui;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Input;

public sealed class InputDispatcherTests
{
    private readonly UiRoot _ui = new();
    private readonly InputDispatcher _dispatcher = new();
    private readonly Button _button;
    private readonly ScrollView _list;
    private int _clicks;

    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 150, so the point (150, 120) used below lies on
    /// it. The list has 1000 units of content in a height of 200, which leaves 800 to scroll.
    /// </summary>
    public InputDispatcherTests()
    {
        _button = _ui.Root.Add(new Button("Button"));
        _button.At(100, 100, 200, 50);
        _button.OnClick.Add(() => _clicks++);
        _list = _ui.Root.Add(new ScrollView("List"));
        _list.At(600, 100, 300, 200);
        _list.ContentHeight = 1000;
    }

    /// <summary>
    /// All four points are (150, 120) on the 1280 x 720 canvas. In the last case the scale is 1080
    /// / 720 = 1.5, the canvas is 1920 pixels wide and (2560 - 1920) / 2 = 320 is left on each
    /// side, so x is 150 * 1.5 + 320 = 545 and y is 120 * 1.5 = 180.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 150, 120)]   // the canvas as it is
    [InlineData(1920, 1080, 225, 180)]  // scaled by 1.5
    [InlineData(1280, 1024, 150, 272)]  // bars above and below: 152 pixels lower
    [InlineData(2560, 1080, 545, 180)]  // bars at the sides: 320 pixels to the right
    public void A_click_in_window_pixels_presses_the_button_under_it_on_the_canvas(int width, int height, float x, float y)
    {
        var t = CanvasTransform.Fit(width, height);
        var at = new Vector2(x, y);

        _dispatcher.Dispatch(new InputFrame(at), _ui, t);
        _dispatcher.Dispatch(new InputFrame(at, LeftPressed: true), _ui, t);
        Assert.True(_button.Pressed);
        _dispatcher.Dispatch(new InputFrame(at, LeftReleased: true), _ui, t);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void Press_and_release_reported_in_the_same_frame_still_click()
    {
        var t = CanvasTransform.Identity;
        // Both flags are set in one frame, so the press has to be handled before the release or
        // there would be no click.
        _dispatcher.Dispatch(new InputFrame(new Vector2(150, 120), LeftPressed: true, LeftReleased: true), _ui, t);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_release_whose_press_was_never_reported_clicks_where_it_happened()
    {
        var t = CanvasTransform.Identity;
        var at = new Vector2(150, 120);
        _dispatcher.Dispatch(new InputFrame(at), _ui, t);
        _dispatcher.Dispatch(new InputFrame(at, LeftReleased: true), _ui, t);
        Assert.Equal(1, _clicks);
        // The press made up for the lone release must not leave the button held down.
        Assert.False(_button.Pressed);

        // A press reported in one scene and released in the next is one press, not a click in the next scene.
        var next = new UiRoot();
        var other = next.Root.Add(new Button("Other"));
        other.At(100, 100, 200, 50);
        int otherClicks = 0;
        other.OnClick.Add(() => otherClicks++);
        _dispatcher.Dispatch(new InputFrame(at, LeftPressed: true), _ui, t);
        // The dispatcher has already reported this press to the first tree, so it makes up none
        // for the new one. The first button never gets its release, and its count stays at 1.
        _dispatcher.Dispatch(new InputFrame(at, LeftReleased: true), next, t);
        Assert.Equal((1, 0), (_clicks, otherClicks));
    }

    [Fact]
    public void Hover_follows_the_mouse_and_only_moves_are_reported()
    {
        var t = CanvasTransform.Identity;
        _dispatcher.Dispatch(new InputFrame(new Vector2(150, 120)), _ui, t);
        Assert.True(_button.Hovered);

        _dispatcher.Dispatch(new InputFrame(new Vector2(10, 10)), _ui, t);
        Assert.False(_button.Hovered);
        Assert.Equal(new Vec2(10, 10), _ui.PointerPosition);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_mouse()
    {
        var t = CanvasTransform.Fit(1920, 1080);
        // The canvas point (700, 200) is inside the list and is turned into window pixels, (1050,
        // 300) at scale 1.5, which the dispatcher must turn back. A negative wheel value scrolls
        // down.
        _dispatcher.Dispatch(new InputFrame(t.ToWindow(new Vec2(700, 200)), Wheel: -2), _ui, t);

        Assert.Equal(2 * _list.WheelStep, _list.Scroll);
    }

    [Fact]
    public void Keys_go_to_the_canvas_in_order_and_full_screen_keys_go_to_the_host()
    {
        var t = CanvasTransform.Identity;
        _button.Name = "OkButton";
        Button second = _ui.Root.Add(new Button("Second"));
        second.At(400, 100, 100, 50);
        _ui.Root.Keys = new KeyLayer();

        // Alt+Enter is the host's; the Enter that follows without Alt presses the default button.
        KeyStroke[] keys = [new(KeyboardKey.Enter, Alt: true), new(KeyboardKey.KpEnter)];
        Assert.True(_dispatcher.Dispatch(new InputFrame(Vector2.Zero, Keys: keys), _ui, t));
        // Two Enter keys were sent but only one click counted, so the one with Alt did not reach
        // the canvas.
        Assert.Equal(1, _clicks);

        // F11 stands between two canvas keys to show that it is taken out without stopping the
        // others; Shift+Tab puts the ring on the second button.
        keys = [new(KeyboardKey.Tab, Shift: true), new(KeyboardKey.F11), new(KeyboardKey.Space)];
        Assert.True(_dispatcher.Dispatch(new InputFrame(Vector2.Zero, Keys: keys), _ui, t));
        Assert.Same(second, _ui.Keyboard.Ring);
        // Two full-screen presses in one frame cancel out; a key with no meaning is left alone.
        keys = [new(KeyboardKey.F11), new(KeyboardKey.F11), new(KeyboardKey.Q)];
        Assert.False(_dispatcher.Dispatch(new InputFrame(Vector2.Zero, Keys: keys), _ui, t));
        // With no tree to send input to, the full-screen key still works.
        Assert.True(_dispatcher.Dispatch(new InputFrame(Vector2.Zero, Keys: [new(KeyboardKey.F11)]), null, t));
    }

    [Fact]
    public void A_pointer_press_in_the_frame_hides_the_ring_before_the_frames_keys_show_it_again()
    {
        var t = CanvasTransform.Identity;
        _ui.Root.Keys = new KeyLayer();
        _dispatcher.Dispatch(new InputFrame(Vector2.Zero, Keys: [new(KeyboardKey.Tab)]), _ui, t);
        Assert.Same(_button, _ui.Keyboard.Ring);

        _dispatcher.Dispatch(new InputFrame(new Vector2(5, 5), LeftPressed: true, LeftReleased: true), _ui, t);
        Assert.Null(_ui.Keyboard.Ring);
        // If the keys were handled first, the press would hide the ring that Down had just shown,
        // and it would end as null.
        _dispatcher.Dispatch(new InputFrame(new Vector2(5, 5), LeftPressed: true, LeftReleased: true, Keys: [new(KeyboardKey.Down)]), _ui, t);
        Assert.Same(_button, _ui.Keyboard.Ring);
    }
}
