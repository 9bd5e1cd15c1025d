namespace Cordon.Desktop.Hosting;

/// <summary>The two things the window manager tells the game, read once a frame; tests fake them.</summary>
public interface IWindowSignals
{
    /// <summary>The window is minimised (the game is in the background).</summary>
    bool IsMinimized { get; }

    /// <summary>The player closed the window (or the system asked the program to end).</summary>
    bool CloseRequested { get; }
}
