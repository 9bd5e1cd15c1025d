namespace Cordon.Platform.Ui;

/// <summary>
/// The keyboard over a scene's interface. Keys go to the topmost layer: the last node in drawing order that is shown
/// (active, its input on, not transparent) and is a layer (see <see cref="KeyLayer"/>); with none shown, the whole
/// tree is the layer. There Tab and Shift+Tab step through the layer's controls in reading order and wrap, the
/// arrows move to the nearest control in their direction, and Enter or Space press the control with the ring. Enter
/// without a ring presses the layer's default, Escape closes the layer, and the number keys press its numbered
/// buttons.
/// <para>
/// The ring shows from the first key that moves the focus until the next pointer press. Each layer keeps its own
/// focused control, so when a dialog closes the ring is back where it was in the panel beneath.
/// </para>
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>Canvas pixels kept between a focused control and the edge of the list it is scrolled into.</summary>
    public const float ScrollMargin = 8;

    private readonly Node _root;
    private readonly Dictionary<Node, Node> _focused = [];
    private readonly List<Node> _controls = [];

    internal KeyboardFocus(Node root) => _root = root;

    /// <summary>The keyboard was used since the last pointer press: the focused control shows its ring.</summary>
    public bool RingShown { get; private set; }

    /// <summary>The layer the keys go to now.</summary>
    public Node TopLayer
    {
        get
        {
            Node? top = null;
            FindTop(_root, ref top);
            return top ?? _root;
        }
    }

    /// <summary>The control to draw the ring around, or null (the ring is hidden, or nothing in the top layer has the focus).</summary>
    public Node? Ring
    {
        get
        {
            if (!RingShown)
                return null;
            Node layer = TopLayer;
            return _focused.TryGetValue(layer, out Node? focused) && IsControl(focused, layer) ? focused : null;
        }
    }

    /// <summary>The layer's controls in focus order: its usable, shown buttons and toggles that nothing later in it covers, in reading order.</summary>
    public IReadOnlyList<Node> Controls(Node layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        _controls.Clear();
        Collect(layer, layer);
        return FocusOrder.Reading(_controls, layer);
    }

    /// <summary>Handles a key press; returns whether it did anything.</summary>
    public bool Press(Key key, bool shift = false)
    {
        Node layer = TopLayer;
        return key switch
        {
            Key.Escape => Run(EscapeOf(layer)),
            Key.Tab => Move(layer, shift ? -1 : 1, null),
            Key.Left or Key.Right or Key.Up or Key.Down => Move(layer, 1, key),
            Key.Enter => PressFocused(layer) || Run(DefaultOf(layer)),
            Key.Space => PressFocused(layer) || Run(SpaceWithoutRing),
            >= Key.Digit1 and <= Key.Digit9 => PressNumbered(layer, key - Key.Digit1),
            _ => false,
        };
    }

    /// <summary>
    /// What Space does when no control shows the ring (in any layer): Space presses the ringed control first, and
    /// only a Space that has nothing to press comes here.
    /// </summary>
    public Action? SpaceWithoutRing { get; set; }

    /// <summary>The pointer went down: the ring hides until the keyboard is used again.</summary>
    public void HideRing() => RingShown = false;

    private bool Move(Node layer, int step, Key? direction)
    {
        IReadOnlyList<Node> controls = Controls(layer);
        if (controls.Count == 0)
            return false;
        Node? current = _focused.TryGetValue(layer, out Node? f) && controls.Contains(f) ? f : null;
        Node next;
        if (current == null)
            next = step < 0 ? controls[^1] : controls[0];
        else if (!RingShown)
            next = current;
        else if (direction is { } d)
            next = FocusOrder.Nearest(controls, current, d) ?? current;
        else
        {
            int i = IndexOf(controls, current);
            next = controls[(i + step + controls.Count) % controls.Count];
        }
        _focused[layer] = next;
        RingShown = true;
        ScrollIntoView(next);
        return true;
    }

    private bool PressFocused(Node layer)
    {
        if (!RingShown || !_focused.TryGetValue(layer, out Node? focused) || !IsControl(focused, layer))
            return false;
        Click(focused);
        return true;
    }

    private bool PressNumbered(Node layer, int index)
    {
        IReadOnlyList<Node> numbered = layer.Keys?.Numbered ?? [];
        if (index >= numbered.Count || !IsUsable(numbered[index]))
            return false;
        if (RingShown)
            _focused[layer] = numbered[index];
        Click(numbered[index]);
        return true;
    }

    private Action? EscapeOf(Node layer)
    {
        if (layer.Keys?.Escape is { } escape)
            return escape;
        foreach (string name in KeyLayer.CloseButtonNames)
            if (FindUsable(layer, name) is { } close)
                return () => Click(close);
        IReadOnlyList<Node> controls = Controls(layer);
        return controls is [{ Name: KeyLayer.OkButtonName } ok] ? () => Click(ok) : null;
    }

    private Action? DefaultOf(Node layer)
    {
        Node? target = layer.Keys?.Default ?? FindUsable(layer, KeyLayer.OkButtonName);
        if (target == null && Controls(layer) is [{ } only])
            target = only;
        return target != null && IsUsable(target) ? () => Click(target) : null;
    }

    private static bool Run(Action? action)
    {
        if (action == null)
            return false;
        action();
        return true;
    }

    private static void Click(Node control)
    {
        switch (control)
        {
            case Button b:
                b.Click();
                break;
            case Toggle t:
                t.Click();
                break;
        }
    }

    private static bool IsUsable(Node node) => node switch
    {
        Button b => b.IsUsable,
        Toggle t => t.IsUsable,
        _ => false,
    };

    private static bool IsShown(Node n) => n.Active && n is not CanvasGroup { Interactable: false } && n is not CanvasGroup { Alpha: <= 0 };

    private static bool IsLayer(Node n) => n.Keys != null || (n.Parent is { HoldsKeyLayers: true } && HasControls(n));

    private static bool HasControls(Node n)
    {
        var children = n.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is Button or Toggle || HasControls(children[i]))
                return true;
        return false;
    }

    private static void FindTop(Node n, ref Node? top)
    {
        if (!IsShown(n))
            return;
        if (IsLayer(n))
            top = n;
        // Indexed, not enumerated: the renderer asks every frame and a frame allocates nothing.
        var children = n.Children;
        for (int i = 0; i < children.Count; i++)
            FindTop(children[i], ref top);
    }

    private void Collect(Node n, Node layer)
    {
        if (!IsShown(n))
            return;
        // A control may hold controls of its own (a tile with a button on it).
        if (n is Button or Toggle && IsControl(n, layer))
            _controls.Add(n);
        foreach (Node c in n.Children)
            Collect(c, layer);
    }

    /// <summary>Usable, inside the layer, visible, and a press at its middle would reach it (a scrolling list's clipping aside).</summary>
    private static bool IsControl(Node node, Node layer)
    {
        if (!IsUsable(node) || node.AlphaInHierarchy <= 0 || node.Rect.Width <= 0 || node.Rect.Height <= 0)
            return false;
        RectF r = node.Rect;
        var point = new Vec2(r.X + r.Width / 2, r.Y + r.Height / 2);
        for (Node n = node; !ReferenceEquals(n, layer); n = n.Parent)
        {
            if (n.Parent == null)
                return false;
            if (n is ScrollView view)
                point = InsideVertically(point, view.Rect);
            var siblings = n.Parent.Children;
            for (int i = siblings.Count - 1; i >= 0 && !ReferenceEquals(siblings[i], n); i--)
                if (UiRoot.HitTest(siblings[i], point) != null)
                    return false;
        }
        return true;
    }

    private static Vec2 InsideVertically(Vec2 p, RectF r) =>
        new(p.X, Math.Clamp(p.Y, r.Y + Math.Min(1, r.Height / 2), r.Bottom - Math.Min(1, r.Height / 2)));

    private static Node? FindUsable(Node layer, string name)
    {
        var queue = new Queue<Node>();
        queue.Enqueue(layer);
        while (queue.Count > 0)
        {
            Node n = queue.Dequeue();
            if (!ReferenceEquals(n, layer) && n.Name == name && IsUsable(n))
                return n;
            foreach (Node c in n.Children)
                if (IsShown(c))
                    queue.Enqueue(c);
        }
        return null;
    }

    private static int IndexOf(IReadOnlyList<Node> list, Node node)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], node))
                return i;
        return -1;
    }

    /// <summary>
    /// Scrolls every list around the control so that the control is in view with <see cref="ScrollMargin"/> to spare,
    /// so the ring drawn around it shows whole.
    /// </summary>
    private static void ScrollIntoView(Node control)
    {
        for (Node? n = control.Parent; n != null; n = n.Parent)
        {
            if (n is not ScrollView view)
                continue;
            RectF r = control.Rect;
            RectF port = view.Rect;
            float top = r.Y - ScrollMargin;
            float bottom = r.Bottom + ScrollMargin;
            if (top < port.Y)
                view.Scroll -= port.Y - top;
            else if (bottom > port.Bottom)
                view.Scroll += Math.Min(bottom - port.Bottom, top - port.Y);
        }
    }
}
