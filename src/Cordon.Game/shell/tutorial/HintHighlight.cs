using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// A frame drawn round a control of the game that a hint talks about. It fades in and stays until the script hides
/// it, and follows the control if the control moves.
/// </summary>
public sealed class HintHighlight
{
    private const float Margin = 5;
    private const float Edge = 3;

    private readonly CanvasGroup _group;
    private readonly WindowAppearanceEffect _effect;
    private readonly Func<RectF?> _place;

    public HintHighlight(Node parent, string name, Scheduler scheduler, FadeTimings timings, Func<RectF?> place)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _place = place ?? throw new ArgumentNullException(nameof(place));
        _group = parent.Add(new CanvasGroup(name) { Interactable = false });
        Color frame = MainScreenTheme.Coins;
        _group.Add(new Image("Glow") { Color = frame.WithAlpha(0.14f), CornerRadius = 8 }).Stretch();
        Line(_group, "Top", new Vec2(0, 0), new Vec2(1, 0), new Vec2(0, 0), new Vec2(0, Edge), frame);
        Line(_group, "Bottom", new Vec2(0, 1), new Vec2(1, 1), new Vec2(0, -Edge), new Vec2(0, 0), frame);
        Line(_group, "Left", new Vec2(0, 0), new Vec2(0, 1), new Vec2(0, 0), new Vec2(Edge, 0), frame);
        Line(_group, "Right", new Vec2(1, 0), new Vec2(1, 1), new Vec2(-Edge, 0), new Vec2(0, 0), frame);
        _effect = new WindowAppearanceEffect(scheduler, _group, timings);
        _group.Active = false;
    }

    public string Name => _group.Name;

    public bool IsShown => _group.Active;

    public Node Node => _group;

    /// <summary>Placed over its control and faded in; it stays.</summary>
    public void Show()
    {
        Follow();
        _effect.StartSlowWindowAppearanceClosesForcibly();
    }

    /// <summary>Hidden at once.</summary>
    public void Hide() => _effect.CloseWindow();

    /// <summary>Hidden again and faded in anew (a hint that moves on to the same control).</summary>
    public void Restart()
    {
        Hide();
        Show();
    }

    /// <summary>Back over its control, wherever the control is now.</summary>
    public void Follow()
    {
        if (_place() is { } place)
            HintPlace.Put(_group, place, Margin);
    }

    private static void Line(Node parent, string name, Vec2 anchorMin, Vec2 anchorMax, Vec2 offsetMin, Vec2 offsetMax, Color color)
    {
        var line = parent.Add(new Image(name) { Color = color });
        line.AnchorMin = anchorMin;
        line.AnchorMax = anchorMax;
        line.OffsetMin = offsetMin;
        line.OffsetMax = offsetMax;
    }
}
