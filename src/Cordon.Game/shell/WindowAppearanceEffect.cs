using Cordon.Game.Content;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// Shows an object with a slow fade-in, keeps it at full opacity and, when it closes itself, fades it out again.
/// The fade-in waits one step interval, then raises the opacity by one degree, until it reaches 1; the fade-out
/// starts at 1 and lowers it the same way until it reaches 0. The k-th step sets k degrees (not the sum of k
/// additions), so a degree of 0.1 takes exactly ten steps. Each fade reads its timings when it starts.
/// <para>The tutorial's highlights use it as it stands: they fade in and stay until their owner hides them, or
/// fade out and hide themselves. A notice window uses it with its manager's timings and hands the end of its
/// fade-out to the manager, which decides what the window does next.</para>
/// </summary>
public sealed class WindowAppearanceEffect
{
    private const string FadeOutCall = nameof(StartDecreasingPanelAlpha);

    private readonly Scheduler _scheduler;
    private readonly CanvasGroup _canvasGroupComponent;
    private readonly Func<FadeTimings> _timings;
    private readonly Action? _fadedOut;
    private readonly Func<bool>? _held;
    private bool _gottaCloseMyself = true;

    /// <summary>How often a held window looks again whether it may fade out.</summary>
    private const float HoldRecheckSeconds = 0.25f;

    /// <summary>An effect with its own timings (the content's highlight fade for the tutorial's highlights).</summary>
    public WindowAppearanceEffect(Scheduler scheduler, CanvasGroup canvasGroupComponent, FadeTimings timings)
        : this(scheduler, canvasGroupComponent, Fixed(timings), fadedOut: null)
    {
    }

    /// <param name="timings">Read at the start of every fade.</param>
    /// <param name="fadedOut">Runs at the end of a fade-out instead of closing the object.</param>
    internal WindowAppearanceEffect(Scheduler scheduler, CanvasGroup canvasGroupComponent, Func<FadeTimings> timings, Action? fadedOut,
        Func<bool>? held = null)
    {
        _held = held;
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(canvasGroupComponent);
        ArgumentNullException.ThrowIfNull(timings);
        _scheduler = scheduler;
        _canvasGroupComponent = canvasGroupComponent;
        _timings = timings;
        _fadedOut = fadedOut;
    }

    public CanvasGroup CanvasGroupComponent => _canvasGroupComponent;

    /// <summary>The object fades out by itself after its stay at full opacity.</summary>
    public bool GottaCloseMyself => _gottaCloseMyself;

    /// <summary>When the object starts: transparent, as it is until a fade-in begins.</summary>
    public void StartWindowAppearanceEffect() => _canvasGroupComponent.Alpha = 0;

    /// <summary>Shows the object and fades it in; it then stays until its owner hides it.</summary>
    public void StartSlowWindowAppearanceClosesForcibly()
    {
        _gottaCloseMyself = false;
        Appear();
    }

    /// <summary>Shows the object, fades it in, keeps it for the stay, fades it out and hides it.</summary>
    public void StartSlowWindowAppearanceCloseMyself()
    {
        _gottaCloseMyself = true;
        Appear();
    }

    /// <summary>Stops at once: the due fade-out is cancelled, a running fade stops, the object turns transparent and stays shown.</summary>
    public void QuickClose()
    {
        _scheduler.CancelAll(this);
        _canvasGroupComponent.Alpha = 0;
    }

    /// <summary>Stops at once and hides the object.</summary>
    public void CloseWindow()
    {
        QuickClose();
        _canvasGroupComponent.Active = false;
    }

    /// <summary>A new appearance replaces one still running, so two fades never pull the opacity at once.</summary>
    private void Appear()
    {
        _scheduler.CancelAll(this);
        _canvasGroupComponent.Alpha = 0;
        _canvasGroupComponent.Active = true;
        _scheduler.StartRoutine(this, IncreasePanelAlpha());
    }

    private IEnumerable<Wait?> IncreasePanelAlpha()
    {
        FadeTimings timings = _timings();
        _canvasGroupComponent.Alpha = 0;
        for (int step = 1; ; step++)
        {
            yield return Wait.ForSeconds(timings.IncreasingPanelAlphaSpeed);
            float alpha = step * timings.IncreasingPanelAlphaDegree;
            _canvasGroupComponent.Alpha = alpha;
            if (alpha >= 1)
                break;
        }
        if (_gottaCloseMyself)
            _scheduler.Invoke(this, FadeOutCall, StartDecreasingPanelAlpha, timings.ShowMessageTimeSeconds);
    }

    // A window held (the pointer rests on it) stays fully shown and looks again a moment later.
    private void StartDecreasingPanelAlpha()
    {
        if (_held?.Invoke() == true)
        {
            _scheduler.Invoke(this, FadeOutCall, StartDecreasingPanelAlpha, HoldRecheckSeconds);
            return;
        }
        _scheduler.StartRoutine(this, DecreasePanelAlpha());
    }

    private IEnumerable<Wait?> DecreasePanelAlpha()
    {
        FadeTimings timings = _timings();
        _canvasGroupComponent.Alpha = 1;
        for (int step = 1; ; step++)
        {
            yield return Wait.ForSeconds(timings.DecreasingPanelAlphaSpeed);
            if (_held?.Invoke() == true)
            {
                _canvasGroupComponent.Alpha = 1;
                _scheduler.Invoke(this, FadeOutCall, StartDecreasingPanelAlpha, HoldRecheckSeconds);
                yield break;
            }
            float alpha = 1 - step * timings.DecreasePanelAlphaDegree;
            _canvasGroupComponent.Alpha = alpha;
            if (alpha <= 0)
                break;
        }
        if (_fadedOut is null)
            CloseWindow();
        else
            _fadedOut();
    }

    private static Func<FadeTimings> Fixed(FadeTimings timings)
    {
        ArgumentNullException.ThrowIfNull(timings);
        return () => timings;
    }
}
