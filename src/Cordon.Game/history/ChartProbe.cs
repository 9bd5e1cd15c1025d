using Cordon.Platform.Ui;

namespace Cordon.Game.History;

/// <summary>The chart's surface: it follows the pointer while it is over it, for the day cursor.</summary>
public sealed class ChartProbe : Node
{
    public ChartProbe(string name) : base(name) => Filter = PointerFilter.Pass;

    /// <summary>The pointer is over the chart at this canvas point.</summary>
    public event Action<Vec2>? PointedAt;

    /// <summary>The pointer left the chart.</summary>
    public event Action? Left;

    protected override bool WantsHover => true;

    public override void OnHover(bool hovered)
    {
        if (!hovered)
            Left?.Invoke();
    }

    public override void OnHoverAt(Vec2 position) => PointedAt?.Invoke(position);
}
