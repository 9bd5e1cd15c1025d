using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// A transparent cover that takes every press under it, so that while a hint waits nothing but its mask and the hint
/// windows can be pressed. A cover with an opening lets presses through to one part of the screen (the amount
/// picker, whose keys the player types on), save for a part of it that stays covered (the picker's Cancel, which
/// would close the picker the hint waits on).
/// </summary>
public sealed class HintBackdrop
{
    private readonly Node _node;
    private readonly Image[] _parts = new Image[5];
    private readonly Func<RectF?>? _opening;
    private readonly Func<RectF?>? _covered;

    public HintBackdrop(Node parent, string name, Func<RectF?>? opening = null, Func<RectF?>? covered = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _opening = opening;
        _covered = covered;
        _node = parent.Add(new Node(name));
        _node.Stretch();
        for (int i = 0; i < _parts.Length; i++)
            _parts[i] = _node.Add(new Image($"Part{i}") { Color = new Color(0, 0, 0, 0), BlocksPointer = true });
        Follow();
        _node.Active = false;
    }

    public string Name => _node.Name;

    public bool IsShown => _node.Active;

    public void Show()
    {
        Follow();
        _node.Active = true;
    }

    public void Hide() => _node.Active = false;

    /// <summary>Covers the whole canvas, or all of it round the opening and the covered part within it.</summary>
    public void Follow()
    {
        if (_opening?.Invoke() is not { } hole)
        {
            _parts[0].Stretch();
            for (int i = 1; i < _parts.Length; i++)
                _parts[i].At(0, 0, 0, 0);
            return;
        }
        _parts[0].At(0, 0, Canvas.Width, hole.Y);
        _parts[1].At(0, hole.Bottom, Canvas.Width, Canvas.Height - hole.Bottom);
        _parts[2].At(0, hole.Y, hole.X, hole.Height);
        _parts[3].At(hole.Right, hole.Y, Canvas.Width - hole.Right, hole.Height);
        if (_covered?.Invoke() is { } covered)
            HintPlace.Put(_parts[4], covered, 0);
        else
            _parts[4].At(0, 0, 0, 0);
    }
}
