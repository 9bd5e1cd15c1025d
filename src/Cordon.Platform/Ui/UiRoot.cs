namespace Cordon.Platform.Ui;

/// <summary>
/// The root of a scene's interface: the 1280x720 canvas node and the pointer dispatch over it.
/// The host feeds plain pointer events in canvas coordinates; tests feed the same.
/// <para>
/// Hit testing finds the topmost node under the point that can be hit (its filter is not
/// <see cref="PointerFilter.Ignore"/>), skipping inactive subtrees, subtrees of a <see cref="CanvasGroup"/> whose
/// input is off, and children outside a clipping node. A press goes to that node first, then to its ancestors,
/// until one takes it or a <see cref="PointerFilter.Stop"/> node ends the search. The node that took the press
/// receives the drags and the release. The wheel goes from the hit node up to the first node that uses it
/// (controls do not, so the wheel scrolls a list also over its buttons).
/// </para>
/// </summary>
public sealed class UiRoot
{
    /// <summary>How far (canvas pixels) the pointer must move from the press before it counts as a drag.</summary>
    public const float DragThreshold = 8;

    private Node? _captured;
    private Node? _hovered;
    private Vec2 _downAt;
    private Vec2 _last;
    private bool _dragging;

    public UiRoot(string name = "Canvas")
    {
        Root = new Node(name);
        Root.Stretch();
        Keyboard = new KeyboardFocus(Root);
    }

    public Node Root { get; }

    /// <summary>The keyboard's layers, focus and ring over this tree.</summary>
    public KeyboardFocus Keyboard { get; }

    /// <summary>Where the pointer was last seen, on the canvas.</summary>
    public Vec2 PointerPosition => _last;

    /// <summary>The node holding the press, if the pointer is down on one.</summary>
    public Node? Captured => _captured;

    /// <summary>The control under the pointer that shows hover, if any.</summary>
    public Node? Hovered => _hovered;

    public bool IsDragging => _dragging;

    /// <summary>Raised after every pointer move, once hover is worked out (a tooltip follows it).</summary>
    public event Action<Vec2>? PointerMoved;

    /// <summary>Raised when a press begins, before it is dispatched.</summary>
    public event Action<Vec2>? PointerPressed;

    /// <summary>The topmost active node under the point that can be hit, or null.</summary>
    public Node? HitTest(Vec2 p) => HitTest(Root, p);

    public Node? Find(string path) => Root.Find(path);

    public T Get<T>(string path) where T : Node => Root.Get<T>(path);

    public void PointerMove(Vec2 p)
    {
        Vec2 delta = p - _last;
        _last = p;
        if (_captured != null)
        {
            if (!_dragging && (_captured.DragsAtOnce || Math.Abs(p.X - _downAt.X) > DragThreshold || Math.Abs(p.Y - _downAt.Y) > DragThreshold))
            {
                _dragging = true;
                // The first drag carries the whole way from the press, so the content follows the pointer exactly.
                delta = p - _downAt;
                // A drag that starts on a row of a list scrolls the list instead of pressing the row.
                if (!_captured.CapturesChildDrags && !_captured.DragsAtOnce && FindDragTaker(_captured) is { } taker)
                {
                    _captured.OnPointerUp(new PointerEvent(p), false);
                    _captured = taker;
                }
            }
            if (_dragging)
                _captured.OnDrag(new PointerEvent(p, delta));
        }
        RefreshHover();
        PointerMoved?.Invoke(p);
    }

    public void PointerDown(Vec2 p)
    {
        Keyboard.HideRing();
        PointerPressed?.Invoke(p);
        if (_captured != null)
            PointerUp(_last);
        _last = _downAt = p;
        _dragging = false;
        var e = new PointerEvent(p);
        for (Node? n = HitTest(p); n != null; n = n.Parent)
        {
            if (n.Filter == PointerFilter.Ignore)
                continue;
            if (n.OnPointerDown(e) || n.Filter == PointerFilter.Stop)
            {
                _captured = n;
                break;
            }
        }
        RefreshHover();
    }

    public void PointerUp(Vec2 p)
    {
        _last = p;
        Node? captured = _captured;
        _captured = null;
        _dragging = false;
        captured?.OnPointerUp(new PointerEvent(p), captured.Rect.Contains(p) && IsOnHitPath(captured, p));
        RefreshHover();
    }

    /// <summary>A wheel turn at a point: positive turns away from the player (scrolls towards the top).</summary>
    public void Wheel(Vec2 p, float amount)
    {
        var e = new PointerEvent(p, default, amount);
        for (Node? n = HitTest(p); n != null; n = n.Parent)
            if (n.InputEnabledInHierarchy && n.OnWheel(e))
                return;
    }

    /// <summary>A key press, as the host reads it from the keyboard; returns whether it did anything.</summary>
    public bool KeyPress(Key key, bool shift = false) => Keyboard.Press(key, shift);

    /// <summary>Presses and releases at a point, as a click of the player.</summary>
    public void Click(Vec2 p)
    {
        PointerMove(p);
        PointerDown(p);
        PointerUp(p);
    }

    /// <summary>
    /// Clicks the centre of the node at <paramref name="path"/> as the player would; returns whether the press
    /// reached it (false when something covers it, it is hidden or its input is off).
    /// </summary>
    public bool Click(string path)
    {
        Node node = Find(path) ?? throw new InvalidOperationException($"No node at '{path}' under '{Root.Name}'");
        RectF r = node.Rect;
        var centre = new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2);
        bool reached = node.ActiveInHierarchy && r.Width > 0 && r.Height > 0 && IsOnHitPath(node, centre);
        Click(centre);
        return reached;
    }

    /// <summary>Drags from one point to another in <paramref name="steps"/> moves, as the player would.</summary>
    public void Drag(Vec2 from, Vec2 to, int steps = 4)
    {
        PointerMove(from);
        PointerDown(from);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            PointerMove(new Vec2(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t));
        }
        PointerUp(to);
    }

    /// <summary>Works out hover again at the last pointer position (the host calls it each frame: panels open and close under a still pointer).</summary>
    public void RefreshHover()
    {
        Node? target;
        if (_captured != null)
            target = _captured.WantsHover && _captured.Rect.Contains(_last) && IsOnHitPath(_captured, _last) ? _captured : null;
        else
            target = HoverTarget(HitTest(_last));
        if (!ReferenceEquals(target, _hovered))
        {
            Node? old = _hovered;
            _hovered = target;
            old?.OnHover(false);
            target?.OnHover(true);
        }
        target?.OnHoverAt(_last);
    }

    /// <summary>Whether a press at <paramref name="p"/> would reach <paramref name="node"/> (it is the hit node or one of its ancestors).</summary>
    public bool IsOnHitPath(Node node, Vec2 p)
    {
        for (Node? n = HitTest(p); n != null; n = n.Parent)
            if (ReferenceEquals(n, node))
                return true;
        return false;
    }

    private static Node? HoverTarget(Node? hit)
    {
        for (Node? n = hit; n != null; n = n.Parent)
            if (n.WantsHover)
                return n;
        return null;
    }

    private static Node? FindDragTaker(Node node)
    {
        for (Node? n = node.Parent; n != null; n = n.Parent)
            if (n.CapturesChildDrags && n.InputEnabledInHierarchy)
                return n;
        return null;
    }

    /// <summary>The topmost node of the subtree under the point that can be hit, or null.</summary>
    internal static Node? HitTest(Node node, Vec2 p)
    {
        if (!node.Active || node is CanvasGroup { Interactable: false })
            return null;
        RectF rect = node.Rect;
        bool inside = rect.Contains(p);
        if (inside || !node.ClipChildren)
        {
            var children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
                if (HitTest(children[i], p) is { } hit)
                    return hit;
        }
        return inside && node.Filter != PointerFilter.Ignore ? node : null;
    }
}
