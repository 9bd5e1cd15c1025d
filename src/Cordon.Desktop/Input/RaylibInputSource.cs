using Cordon.Platform.Services;
using Raylib_cs;

namespace Cordon.Desktop.Input;

/// <summary>
/// Reads the window's mouse and keyboard state for the frame Raylib has just polled. Raylib keeps the buttons only
/// as states, so a click whose press and release both fall between two frames is invisible to it; on X11 the
/// button events are also read from the X server, and such a click is reported as pressed and released in the
/// frame it arrived. Poll every frame, also in the background, so that no old event is taken for a new one.
/// </summary>
public sealed class RaylibInputSource : IInputSource, IDisposable
{
    private readonly X11ButtonEvents? _events;
    private readonly QuickClickDetector _detector = new();
    private readonly List<KeyStroke> _keys = [];

    public RaylibInputSource(ILog log)
    {
        _events = X11ButtonEvents.TryOpen(out string? why);
        if (_events == null)
            log.Info($"Clicks shorter than a frame may be missed: {why}");
    }

    public InputFrame Poll()
    {
        var button = new LibraryButton(
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left));
        bool missed = _events != null && _detector.Missed(button, Raylib.IsCursorOnScreen(), _events.Read());
        return new InputFrame(
            Raylib.GetMousePosition(),
            button.Pressed || missed,
            button.Released || missed,
            Raylib.GetMouseWheelMove(),
            PollKeys());
    }

    /// <summary>
    /// The frame's key presses from the window's queue, which also holds a press released within the frame (as
    /// injected keys are); a modifier pressed earlier in the same frame counts as held. Then the auto-repeats of the
    /// keys that move the focus. The list is reused: it holds the last frame's keys only.
    /// </summary>
    private IReadOnlyList<KeyStroke> PollKeys()
    {
        _keys.Clear();
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (KeyMap.IsShift(key))
                shift = true;
            else if (KeyMap.IsAlt(key))
                alt = true;
            else
                _keys.Add(new KeyStroke(key, shift, alt));
        }
        foreach (KeyboardKey key in KeyMap.Repeating)
            if (Raylib.IsKeyPressedRepeat(key))
                _keys.Add(new KeyStroke(key, shift, alt));
        return _keys;
    }

    public void Dispose() => _events?.Dispose();
}
