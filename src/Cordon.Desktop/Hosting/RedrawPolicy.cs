namespace Cordon.Desktop.Hosting;

/// <summary>
/// Decides, frame by frame, whether the window gets a new picture. A frame is drawn when what the scene shows
/// changed (its fingerprint: a countdown ticked, a fade or pulse moved, a control lit up), when the player
/// touched the mouse or keyboard, when the window came back, changed size or focus, and otherwise twice a second,
/// so a window uncovered by another is repainted soon. In between nothing is drawn: the game's clock, its
/// routines and the input go on every frame, only the drawing rests.
/// </summary>
public sealed class RedrawPolicy
{
    /// <summary>Longest time a still window goes without a new picture.</summary>
    public const double RefreshSeconds = 0.5;

    private ulong _shown;
    private double _drawnAt = double.NegativeInfinity;
    private bool _forced = true;

    /// <summary>How many frames were drawn and how many left out, for the log and the tests.</summary>
    public long Drawn { get; private set; }

    public long Skipped { get; private set; }

    /// <summary>The next frame is drawn whatever it shows (the window was restored, resized or refocused).</summary>
    public void Invalidate() => _forced = true;

    /// <summary>True when this frame must be drawn; <paramref name="now"/> is in seconds.</summary>
    public bool ShouldDraw(ulong signature, bool input, double now)
    {
        bool draw = _forced || input || signature != _shown || now - _drawnAt >= RefreshSeconds;
        if (!draw)
        {
            Skipped++;
            return false;
        }
        _forced = false;
        _shown = signature;
        _drawnAt = now;
        Drawn++;
        return true;
    }
}
