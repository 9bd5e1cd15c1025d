namespace Cordon.Platform.Ui;

/// <summary>
/// A node of the retained interface tree: a name, ordered children, an active flag and a rectangle laid out
/// on the parent's rectangle by anchors (fractions of the parent) and offsets (canvas pixels).
/// Game code only sets node state; the host draws it.
/// </summary>
public class Node
{
    private readonly List<Node> _children = [];

    public Node(string name) => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own switch; it is shown only when it and every ancestor are active.</summary>
    public bool Active { get; set; } = true;

    public bool ActiveInHierarchy => Active && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>Lower-left-to-upper-right anchors as fractions of the parent rectangle; (0,0) is the top-left.</summary>
    public Vec2 AnchorMin { get; set; } = Vec2.Zero;

    public Vec2 AnchorMax { get; set; } = Vec2.Zero;

    /// <summary>Offset of the top-left corner from the AnchorMin point.</summary>
    public Vec2 OffsetMin { get; set; } = Vec2.Zero;

    /// <summary>Offset of the bottom-right corner from the AnchorMax point.</summary>
    public Vec2 OffsetMax { get; set; } = Vec2.Zero;

    /// <summary>How the pointer treats the node; plain nodes let it through.</summary>
    public PointerFilter Filter { get; set; } = PointerFilter.Ignore;

    /// <summary>Extra translation of the content (scroll views move their content with it).</summary>
    public Vec2 ContentOffset { get; set; } = Vec2.Zero;

    /// <summary>Children are drawn and hit only inside this node's rectangle.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Any data the host's renderer wants to keep beside the node (measured text, triangles).</summary>
    public object? RenderCache { get; set; }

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

    /// <summary>Anchors the node at a point of its parent (fractions), with the given size centred on the pivot.</summary>
    public Node Anchored(float ax, float ay, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f, float dx = 0, float dy = 0)
    {
        AnchorMin = AnchorMax = new Vec2(ax, ay);
        OffsetMin = new Vec2(dx - width * pivotX, dy - height * pivotY);
        OffsetMax = new Vec2(dx + width * (1 - pivotX), dy + height * (1 - pivotY));
        return this;
    }

    /// <summary>The node's rectangle on the canvas.</summary>
    public RectF Rect
    {
        get
        {
            RectF p = Parent?.Rect ?? new RectF(0, 0, Canvas.Width, Canvas.Height);
            Vec2 shift = Parent?.ContentOffset ?? Vec2.Zero;
            float x0 = p.X + shift.X + p.Width * AnchorMin.X + OffsetMin.X;
            float y0 = p.Y + shift.Y + p.Height * AnchorMin.Y + OffsetMin.Y;
            float x1 = p.X + shift.X + p.Width * AnchorMax.X + OffsetMax.X;
            float y1 = p.Y + shift.Y + p.Height * AnchorMax.Y + OffsetMax.Y;
            return new RectF(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
    }

    public T Add<T>(T child) where T : Node
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    public void Remove(Node child)
    {
        if (_children.Remove(child))
            child.Parent = null;
    }

    public void ClearChildren()
    {
        foreach (var c in _children)
            c.Parent = null;
        _children.Clear();
    }

    /// <summary>Moves the node to the end of its parent's children, so it is drawn on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null)
            return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Finds a descendant by a slash-separated path of names ("SectorPanel/AddUnitButton").</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?._children.Find(c => c.Name == part);
            if (current == null)
                return null;
        }
        return current;
    }

    public T Get<T>(string path) where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}' under '{PathName}'");

    public string PathName => Parent == null ? Name : $"{Parent.PathName}/{Name}";

    /// <summary>Called when the pointer goes down on this node (it was the hit).</summary>
    public virtual bool OnPointerDown(PointerEvent e) => false;

    public virtual void OnPointerUp(PointerEvent e, bool inside) { }

    public virtual void OnDrag(PointerEvent e) { }

    /// <summary>Returns true when the node consumed the wheel.</summary>
    public virtual bool OnWheel(PointerEvent e) => false;

    public virtual void OnHover(bool hovered) { }

    public override string ToString() => $"{GetType().Name} {PathName}";
}
