using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Input;

/// <summary>
/// Turns a frame's input into pointer events on a scene's canvas: the mouse is mapped through the letterbox,
/// a move is reported only when the mouse moved, then the press, the release and the wheel, in that order.
/// A release with no press reported since the last release is a click too quick for the window to have seen its
/// press: it reaches the canvas as a press and a release at the same point. The keys go to the canvas after the
/// pointer, in order, except the host's own: F11 and Alt+Enter ask for full screen or back.
/// </summary>
public sealed class InputDispatcher
{
    private Vector2? _last;
    private UiRoot? _lastUi;
    private bool _pressed;

    /// <summary>Dispatches the frame; returns true when the player asked for full screen or back (an odd number of times).</summary>
    public bool Dispatch(in InputFrame frame, UiRoot? ui, CanvasTransform transform)
    {
        bool press = frame.LeftPressed || (frame.LeftReleased && !_pressed);
        _pressed = frame.LeftPressed ? !frame.LeftReleased : _pressed && !frame.LeftReleased;
        if (ui == null)
        {
            _last = null;
            return DispatchKeys(frame, null);
        }
        Vec2 p = transform.ToCanvas(frame.Mouse);
        if (!ReferenceEquals(ui, _lastUi))
        {
            _lastUi = ui;
            _last = null;
        }
        if (_last != frame.Mouse)
        {
            _last = frame.Mouse;
            ui.PointerMove(p);
        }
        if (press)
            ui.PointerDown(p);
        if (frame.LeftReleased)
            ui.PointerUp(p);
        if (frame.Wheel != 0)
            ui.Wheel(p, frame.Wheel);
        return DispatchKeys(frame, ui);
    }

    private static bool DispatchKeys(in InputFrame frame, UiRoot? ui)
    {
        bool fullScreen = false;
        if (frame.Keys == null)
            return false;
        foreach (KeyStroke stroke in frame.Keys)
        {
            if (KeyMap.TogglesFullScreen(stroke))
                fullScreen = !fullScreen;
            else if (ui != null && KeyMap.ToUi(stroke.Key) is { } key)
                ui.KeyPress(key, stroke.Shift);
        }
        return fullScreen;
    }

    /// <summary>Forgets the mouse, so the next frame reports a move (a new scene gets one by itself).</summary>
    public void Reset() => _last = null;
}
