namespace Cordon.Platform.Ui;

/// <summary>
/// The root of a scene's interface: the 1280x720 canvas node and the pointer dispatch over it.
/// The host feeds plain pointer events; tests feed the same.
/// </summary>
public sealed class UiRoot
{
    private const float DragThreshold = 8;
    private Node? _captured;
    private Node? _hovered;
    private Vec2 _downAt;
    private Vec2 _last;
    private bool _dragging;

    public UiRoot(string name = "Canvas")
    {
        Root = new Node(name);
        Root.Stretch();
    }

    public Node Root { get; }

    /// <summary>Where the pointer was last seen, on the canvas.</summary>
    public Vec2 PointerPosition => _last;

    /// <summary>The topmost active node under the point that takes the pointer, or null.</summary>
    public Node? HitTest(Vec2 p) => HitTest(Root, p);

    public Node? Find(string path) => Root.Find(path);

    public void PointerMove(Vec2 p)
    {
        Vec2 delta = p - _last;
        _last = p;
        if (_captured != null)
        {
            if (!_dragging && (Math.Abs(p.X - _downAt.X) > DragThreshold || Math.Abs(p.Y - _downAt.Y) > DragThreshold))
            {
                _dragging = true;
                // A drag that starts on a row of a list scrolls the list instead of pressing the row.
                if (_captured is not Slider and not ScrollView && FindAncestor<ScrollView>(_captured) is { } scroll)
                {
                    _captured.OnPointerUp(new PointerEvent(p), false);
                    _captured = scroll;
                }
            }
            if (_dragging)
                _captured.OnDrag(new PointerEvent(p, delta));
        }
        SetHovered(_captured == null ? HitTest(p) : null);
    }

    public void PointerDown(Vec2 p)
    {
        _last = _downAt = p;
        _dragging = false;
        for (Node? n = HitTest(p); n != null; n = n.Parent)
        {
            if (n.Filter == PointerFilter.Ignore)
                continue;
            if (n.OnPointerDown(new PointerEvent(p)) || n.Filter == PointerFilter.Stop)
            {
                _captured = n;
                return;
            }
        }
    }

    public void PointerUp(Vec2 p)
    {
        _last = p;
        Node? captured = _captured;
        _captured = null;
        _dragging = false;
        captured?.OnPointerUp(new PointerEvent(p), captured.ActiveInHierarchy && captured.Rect.Contains(p) && IsReachable(captured, p));
        SetHovered(HitTest(p));
    }

    public void Wheel(Vec2 p, float amount)
    {
        for (Node? n = HitTest(p); n != null; n = n.Parent)
            if (n.OnWheel(new PointerEvent(p, default, amount)))
                return;
    }

    /// <summary>Presses and releases at a point, as a click of the player.</summary>
    public void Click(Vec2 p)
    {
        PointerMove(p);
        PointerDown(p);
        PointerUp(p);
    }

    private bool IsReachable(Node node, Vec2 p)
    {
        for (Node? n = HitTest(p); n != null; n = n.Parent)
            if (ReferenceEquals(n, node))
                return true;
        return false;
    }

    private void SetHovered(Node? node)
    {
        Node? target = node;
        while (target != null && target is not Button and not Toggle)
            target = target.Parent;
        if (ReferenceEquals(target, _hovered))
            return;
        _hovered?.OnHover(false);
        _hovered = target;
        _hovered?.OnHover(true);
    }

    private static T? FindAncestor<T>(Node node) where T : Node
    {
        for (Node? n = node.Parent; n != null; n = n.Parent)
            if (n is T t)
                return t;
        return null;
    }

    private static Node? HitTest(Node node, Vec2 p)
    {
        if (!node.Active)
            return null;
        if (node is CanvasGroup { Interactable: false })
            return null;
        RectF rect = node.Rect;
        if (!node.ClipChildren || rect.Contains(p))
        {
            var children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
                if (HitTest(children[i], p) is { } hit)
                    return hit;
        }
        bool takes = node.Filter != PointerFilter.Ignore || node is CanvasGroup { BlocksRaycasts: true };
        return takes && rect.Contains(p) ? node : null;
    }
}
