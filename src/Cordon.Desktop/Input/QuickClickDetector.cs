namespace Cordon.Desktop.Input;

/// <summary>
/// Finds the clicks the window library missed. The library reads the button once a frame, as a state, so a press
/// and its release that both arrive before the next frame (a touchpad tap, a click on a slow frame, an injected
/// click) leave no trace in it. The window system's own event stream has them; this compares the two.
/// <para>
/// A click counts as missed when the event stream shows a press (made with the pointer on the window) and then
/// its release, while the library neither reported a press nor held the button down in between, and reports
/// nothing in the frame of the release. The stream and the library are read a moment apart, so either may see
/// an event one frame before the other; the comparison spans frames for that reason.
/// </para>
/// </summary>
public sealed class QuickClickDetector
{
    private bool _streamDown;
    private bool _libraryNoticed;

    /// <param name="library">What the library reported this frame for the button.</param>
    /// <param name="cursorOnWindow">Whether the pointer is over the window, as the library saw it this frame.</param>
    /// <param name="stream">The button's events from the window system since the last frame, in order (true: a press).</param>
    /// <returns>True when a whole click arrived that the library did not report.</returns>
    public bool Missed(in LibraryButton library, bool cursorOnWindow, IReadOnlyList<bool> stream)
    {
        if (library.Pressed || library.Down)
            _libraryNoticed = true;
        bool missed = false;
        foreach (bool press in stream)
        {
            if (press)
            {
                // A press beside the window (on another program) is none of the game's business.
                _streamDown = cursorOnWindow;
                _libraryNoticed = library.Pressed || library.Down;
            }
            else if (_streamDown)
            {
                _streamDown = false;
                missed |= !_libraryNoticed;
            }
        }
        return missed && !library.Pressed && !library.Released && !library.Down;
    }
}

/// <summary>The window library's view of a mouse button in one frame.</summary>
public readonly record struct LibraryButton(bool Pressed = false, bool Released = false, bool Down = false);
