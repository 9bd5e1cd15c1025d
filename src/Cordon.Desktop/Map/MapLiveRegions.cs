using Cordon.Desktop.Rendering;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Desktop.Map;

/// <summary>
/// The map's regions whose red overlay or highlight changed in the last few drawn frames: a pulse or a filling
/// overlay. They are left out of the map's cached layer and drawn over it every frame while they keep changing,
/// so a pulse on one region does not draw the whole map again at each of its steps. A region is live as a pair
/// (its red and its highlight), so its highlight still lies above its red. Regions' land does not overlap, so
/// drawing a live region after the others gives the pixels of drawing it in its place. Nothing is allocated once
/// the map's regions are known.
/// </summary>
public sealed class MapLiveRegions
{
    /// <summary>Drawn frames a region stays live after its last change: longer than the pause between two pulses.</summary>
    public const int LiveFrames = 30;

    private readonly HashSet<Node> _live = new(ReferenceEqualityComparer.Instance);
    private Node? _red;
    private Node? _highlights;
    private ulong[] _signatures = [];
    private long[] _changedAt = [];
    private long _frame;

    public MapLiveRegions() => IsLive = _live.Contains;

    /// <summary>True for a live region's red overlay or highlight (a cached delegate, so passing it allocates nothing).</summary>
    public Func<Node, bool> IsLive { get; }

    public int Count => _live.Count / 2;

    /// <summary>
    /// Looks at the regions of the map whose highlight layer is <paramref name="boundary"/> (null: no map is shown);
    /// returns true when the set of live regions changed.
    /// </summary>
    public bool Update(Node? boundary)
    {
        _frame++;
        Node? map = boundary?.Parent is MainScreenMap m ? m : null;
        Node? red = map == null ? null : Child(map, MapLayer.RedLayer);
        if (map == null || red == null || red.Children.Count != boundary!.Children.Count)
        {
            _red = _highlights = null;
            bool had = _live.Count > 0;
            _live.Clear();
            return had;
        }
        int n = red.Children.Count;
        if (!ReferenceEquals(red, _red) || !ReferenceEquals(boundary, _highlights) || _signatures.Length != n)
        {
            // A new map: what it shows now is where its regions start, not a change.
            _red = red;
            _highlights = boundary;
            _signatures = new ulong[n];
            _changedAt = new long[n];
            _live.Clear();
            for (int i = 0; i < n; i++)
            {
                _signatures[i] = Signature(red.Children[i], boundary.Children[i]);
                _changedAt[i] = long.MinValue / 2;
            }
            return true;
        }
        bool changed = false;
        for (int i = 0; i < n; i++)
        {
            Node r = red.Children[i], h = boundary.Children[i];
            ulong s = Signature(r, h);
            if (s != _signatures[i])
            {
                _signatures[i] = s;
                _changedAt[i] = _frame;
            }
            bool live = _frame - _changedAt[i] < LiveFrames;
            if (live != _live.Contains(r))
            {
                changed = true;
                if (live)
                {
                    _live.Add(r);
                    _live.Add(h);
                }
                else
                {
                    _live.Remove(r);
                    _live.Remove(h);
                }
            }
        }
        return changed;
    }

    /// <summary>Calls <paramref name="draw"/> for every live red overlay, then every live highlight, in drawing order.</summary>
    public void ForEach(Action<Node> draw)
    {
        if (_live.Count == 0 || _red == null || _highlights == null)
            return;
        foreach (Node layer in (ReadOnlySpan<Node>)[_red, _highlights])
        {
            var children = layer.Children;
            for (int i = 0; i < children.Count; i++)
                if (_live.Contains(children[i]))
                    draw(children[i]);
        }
    }

    private static ulong Signature(Node red, Node highlight) =>
        FrameSignature.Of(highlight, FrameSignature.Of(red));

    private static Node? Child(Node parent, string name)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name)
                return children[i];
        return null;
    }
}
