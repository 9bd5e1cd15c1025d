namespace Cordon.Platform.Ui;

/// <summary>
/// A node of the retained interface tree: a name, ordered children, an active flag and a rectangle laid out
/// on the parent's rectangle by anchors (fractions of the parent) and offsets (canvas pixels).
/// Game code only sets node state; the host draws it. Later children are drawn over earlier ones.
/// </summary>
public class Node
{
    private readonly List<Node> _children = [];
    private Vec2 _anchorMin;
    private Vec2 _anchorMax;
    private Vec2 _offsetMin;
    private Vec2 _offsetMax;
    private Vec2 _contentOffset;
    private RectF _rect;
    private bool _rectValid;

    public Node(string name) => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own switch; it is shown only when it and every ancestor are active.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n.Active)
                    return false;
            return true;
        }
    }

    /// <summary>Shown, and no enclosing <see cref="CanvasGroup"/> has its input switched off.</summary>
    public bool InputEnabledInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n.Active || n is CanvasGroup { Interactable: false })
                    return false;
            return true;
        }
    }

    /// <summary>The product of the opacities of the enclosing groups (the node's own included).</summary>
    public float AlphaInHierarchy
    {
        get
        {
            float alpha = 1f;
            for (Node? n = this; n != null; n = n.Parent)
                if (n is CanvasGroup g)
                    alpha *= g.Alpha;
            return alpha;
        }
    }

    /// <summary>Anchors as fractions of the parent rectangle: (0,0) is its top-left corner, (1,1) its bottom-right.</summary>
    public Vec2 AnchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value); }

    public Vec2 AnchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value); }

    /// <summary>Offset of the top-left corner from the AnchorMin point.</summary>
    public Vec2 OffsetMin { get => _offsetMin; set => SetLayout(ref _offsetMin, value); }

    /// <summary>Offset of the bottom-right corner from the AnchorMax point.</summary>
    public Vec2 OffsetMax { get => _offsetMax; set => SetLayout(ref _offsetMax, value); }

    /// <summary>Extra translation of all children (a hand-made scrolling area may move its content with it).</summary>
    public Vec2 ContentOffset { get => _contentOffset; set => SetLayout(ref _contentOffset, value); }

    /// <summary>How the pointer treats the node; plain nodes let it through.</summary>
    public PointerFilter Filter { get; set; } = PointerFilter.Ignore;

    /// <summary>Children are drawn and hit only inside this node's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Marks the node as a layer the keyboard works in (a dialog or a panel), and says what its keys do.</summary>
    public KeyLayer? Keys { get; set; }

    /// <summary>Every child with controls is a keyboard layer (the layer of a screen's panels or dialogs).</summary>
    public bool HoldsKeyLayers { get; set; }

    /// <summary>Any data the host's renderer wants to keep beside the node (measured text, triangles).</summary>
    public object? RenderCache { get; set; }

    /// <summary>The node's size from its anchors and offsets (the width and height of its rectangle).</summary>
    public Vec2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Places the node at a fixed rectangle relative to its parent's top-left corner.</summary>
    public Node At(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Vec2.Zero;
        OffsetMin = new Vec2(x, y);
        OffsetMax = new Vec2(x + width, y + height);
        return this;
    }

    /// <summary>Stretches the node over its parent, inset by the given margins.</summary>
    public Node Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vec2.Zero;
        AnchorMax = new Vec2(1, 1);
        OffsetMin = new Vec2(left, top);
        OffsetMax = new Vec2(-right, -bottom);
        return this;
    }

    /// <summary>Anchors the node at a point of its parent (fractions), with the given size placed around the pivot (fractions of the node).</summary>
    public Node Anchored(float ax, float ay, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f, float dx = 0, float dy = 0)
    {
        AnchorMin = AnchorMax = new Vec2(ax, ay);
        OffsetMin = new Vec2(dx - width * pivotX, dy - height * pivotY);
        OffsetMax = new Vec2(dx + width * (1 - pivotX), dy + height * (1 - pivotY));
        return this;
    }

    /// <summary>The node's rectangle on the canvas (kept until the layout of the node or of an ancestor changes).</summary>
    public RectF Rect
    {
        get
        {
            if (!_rectValid)
            {
                _rect = ComputeRect();
                _rectValid = true;
            }
            return _rect;
        }
    }

    public T Add<T>(T child) where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        for (Node? n = this; n != null; n = n.Parent)
            if (ReferenceEquals(n, child))
                throw new InvalidOperationException($"{child} cannot be placed under itself or its own descendant {this}");
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        child.InvalidateLayout();
        return child;
    }

    /// <summary>Adds several children in order and returns this node.</summary>
    public Node With(params Node[] children)
    {
        foreach (var c in children)
            Add(c);
        return this;
    }

    public void Remove(Node child)
    {
        if (_children.Remove(child))
        {
            child.Parent = null;
            child.InvalidateLayout();
        }
    }

    /// <summary>Takes the node out of its parent (the game's "destroy").</summary>
    public void Detach() => Parent?.Remove(this);

    public void ClearChildren()
    {
        foreach (var c in _children)
        {
            c.Parent = null;
            c.InvalidateLayout();
        }
        _children.Clear();
    }

    /// <summary>Moves the node to the end of its parent's children, so it is drawn on top.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the node to the front of its parent's children, so it is drawn under its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the node to a place among its siblings (clamped to the list).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Finds a descendant by a slash-separated path of names ("SectorPanel/AddUnitButton"); the first child of a name wins.</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Node current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> part = path.AsSpan(range);
            if (part.IsEmpty)
                continue;
            Node? next = null;
            foreach (var c in current._children)
            {
                if (part.SequenceEqual(c.Name))
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    public T Get<T>(string path) where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}' under '{PathName}'");

    /// <summary>The first descendant (depth first, in child order) of a name.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name)
                return c;
            if (c.FindDescendant(name) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The node and all its descendants, parents before children, in drawing order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            Node n = stack.Pop();
            yield return n;
            for (int i = n._children.Count - 1; i >= 0; i--)
                stack.Push(n._children[i]);
        }
    }

    public string PathName => Parent == null ? Name : $"{Parent.PathName}/{Name}";

    /// <summary>The pointer went down on this node or a descendant that did not take it; true takes the press.</summary>
    public virtual bool OnPointerDown(PointerEvent e) => false;

    /// <summary>The press this node took ended; <paramref name="inside"/> when the pointer is still on the node and it can still be reached.</summary>
    public virtual void OnPointerUp(PointerEvent e, bool inside) { }

    /// <summary>The pointer moved while this node held the press (after the drag threshold, unless it drags at once).</summary>
    public virtual void OnDrag(PointerEvent e) { }

    /// <summary>Returns true when the node consumed the wheel.</summary>
    public virtual bool OnWheel(PointerEvent e) => false;

    public virtual void OnHover(bool hovered) { }

    /// <summary>Where the pointer is, each time it is looked at while this node holds the hover (see <see cref="WantsHover"/>).</summary>
    public virtual void OnHoverAt(Vec2 position) { }

    /// <summary>Hover goes to the nearest node on the pointer's path that wants it (controls).</summary>
    protected internal virtual bool WantsHover => false;

    /// <summary>Drags from the first movement instead of after the drag threshold (a slider's handle).</summary>
    protected internal virtual bool DragsAtOnce => false;

    /// <summary>Takes over a drag that began on a descendant control (a scrolling list).</summary>
    protected internal virtual bool CapturesChildDrags => false;

    public override string ToString() => $"{GetType().Name} {PathName}";

    private void SetLayout(ref Vec2 field, Vec2 value)
    {
        if (field == value)
            return;
        field = value;
        InvalidateLayout();
    }

    /// <summary>Drops the cached rectangles of the node and its subtree. An invalid node never has a valid descendant.</summary>
    private void InvalidateLayout()
    {
        if (!_rectValid)
            return;
        _rectValid = false;
        foreach (var c in _children)
            c.InvalidateLayout();
    }

    private RectF ComputeRect()
    {
        RectF p = Parent?.Rect ?? new RectF(0, 0, Canvas.Width, Canvas.Height);
        Vec2 shift = Parent?._contentOffset ?? Vec2.Zero;
        float x0 = p.X + shift.X + p.Width * _anchorMin.X + _offsetMin.X;
        float y0 = p.Y + shift.Y + p.Height * _anchorMin.Y + _offsetMin.Y;
        float x1 = p.X + shift.X + p.Width * _anchorMax.X + _offsetMax.X;
        float y1 = p.Y + shift.Y + p.Height * _anchorMax.Y + _offsetMax.Y;
        return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
