using Cordon.Game.Scenes;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// Tooltips of a scene: a control (or a part of one) that the pointer rests on for <see cref="HoverSeconds"/> shows a
/// small card with its text beside the pointer. The card goes when the pointer leaves the control or presses, and
/// follows the text while it shows (a sector's figures change under a still pointer). Only what a press would
/// reach counts, so a control covered by a panel has no tooltip.
/// </summary>
public sealed class Tooltips
{
    public const float HoverSeconds = 0.5f;

    private const string ShowCall = "Show";
    private const float MaxWidth = 340;
    private const float Padding = 8;
    private const float LineHeight = MainScreenTheme.SmallSize + 5;

    private readonly UiRoot _ui;
    private readonly Scheduler _scheduler;
    private readonly Dictionary<Node, Func<Vec2, TooltipTip?>> _sources = [];
    private readonly Node _card;
    private readonly Label _text;
    private (Node? Node, object? Part) _armed;
    private bool _showing;

    public Tooltips(UiRoot ui, Scheduler scheduler)
    {
        _ui = ui ?? throw new ArgumentNullException(nameof(ui));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _card = new Node("Tooltip");
        _card.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = 7 }).Stretch(-1, -1, -1, -1);
        _card.Add(new Image("Backdrop") { Color = MainScreenTheme.Inset, CornerRadius = 6 }).Stretch();
        _text = _card.Add(new Label("Text") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.Text, Wrap = true });
        _text.Stretch(Padding, Padding - 2, Padding, Padding - 2);
        _card.Active = false;
        ui.PointerMoved += Follow;
        ui.PointerPressed += _ => Disarm();
    }

    /// <summary>The card; the scene puts it above everything else.</summary>
    public Node Card => _card;

    public bool IsShown => _card.Active;

    public string Text => _text.Text;

    /// <summary>Gives <paramref name="node"/> a tooltip with a text read when it shows.</summary>
    public void Add(Node node, Func<string> text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Add(node, _ => new TooltipTip(text()));
    }

    /// <summary>Gives <paramref name="node"/> a tooltip that depends on where the pointer is over it (null: none there).</summary>
    public void Add(Node node, Func<Vec2, TooltipTip?> tip)
    {
        ArgumentNullException.ThrowIfNull(node);
        _sources[node] = tip ?? throw new ArgumentNullException(nameof(tip));
    }

    public void Hide()
    {
        _scheduler.StopAllRoutines(this);
        _showing = false;
        _card.Active = false;
    }

    private void Disarm()
    {
        _scheduler.CancelInvoke(this, ShowCall);
        Hide();
        _armed = (null, null);
    }

    private void Follow(Vec2 p)
    {
        (Node? node, TooltipTip? tip) = Find(p);
        var key = (node, tip?.Part);
        if (key == _armed)
        {
            if (_showing && tip != null)
                Place(tip.Text, p);
            return;
        }
        Disarm();
        _armed = key;
        if (node != null)
            _scheduler.Invoke(this, ShowCall, Show, HoverSeconds);
    }

    private void Show()
    {
        Vec2 p = _ui.PointerPosition;
        (Node? node, TooltipTip? tip) = Find(p);
        if (node == null || tip == null || (node, tip.Part) != _armed)
            return;
        _showing = true;
        Place(tip.Text, p);
        _card.SetAsLastSibling();
        _card.Active = true;
        _scheduler.StartRoutine(this, Watch());
    }

    // While shown: the card goes when what it explains is covered or gone, and its text follows the control's.
    private IEnumerator<Wait?> Watch()
    {
        while (_showing)
        {
            yield return Wait.Frame;
            Vec2 p = _ui.PointerPosition;
            (Node? node, TooltipTip? tip) = Find(p);
            if (node == null || tip == null || (node, tip.Part) != _armed)
            {
                Disarm();
                Follow(p);
                yield break;
            }
            Place(tip.Text, p);
        }
    }

    private (Node? Node, TooltipTip? Tip) Find(Vec2 p)
    {
        for (Node? n = _ui.HitTest(p); n != null; n = n.Parent)
            if (_sources.TryGetValue(n, out var source))
                return source(p) is { } tip ? (n, tip) : (null, null);
        return (null, null);
    }

    // The card's size from the text: its longest line, wrapped at the card's width, by a generous average advance.
    private void Place(string text, Vec2 p)
    {
        if (_text.Text == text && _card.Active)
            return;
        _text.Text = text;
        float em = MainScreenTheme.SmallSize * 0.5f;
        float inner = MaxWidth - 2 * Padding;
        float longest = 0;
        int lines = 0;
        foreach (string line in text.Split('\n'))
        {
            float width = line.Length * em;
            longest = Math.Max(longest, Math.Min(width, inner));
            lines += Math.Max(1, (int)MathF.Ceiling(width / inner));
        }
        float w = longest + 2 * Padding + 4, h = lines * LineHeight + 2 * Padding;
        float x = p.X + 14, y = p.Y + 20;
        if (x + w > Canvas.Width - 4)
            x = Math.Max(4, p.X - w - 6);
        if (y + h > Canvas.Height - 4)
            y = Math.Max(4, p.Y - h - 8);
        _card.At(x, y, w, h);
    }
}
