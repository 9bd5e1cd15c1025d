using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

/// <summary>
/// The notice history, opened by the button beside the notices: the last notices, newest first, each with the
/// same follow button its notice had. Following one closes the history and opens what the notice was about.
/// The history outlives every panel: it is the notices manager's, and this panel only shows it.
/// </summary>
public sealed class NoticeHistoryPanel
{
    public const float Width = 400;
    public const float Height = 440;
    public const float ButtonSize = 40;

    private const float RowHeight = 56;
    private const float Margin = 16;

    private readonly PopUpWindowsManager _notices;
    private readonly MainSceneLanguageSystem _languageSystem;
    private readonly Action _clickSound;
    private readonly Node _panel;
    private readonly Label _title;
    private readonly Label _empty;
    private readonly ScrollView _list;
    private readonly List<(Node Row, Label Text, Button Follow, Label FollowTable)> _rows = [];

    /// <param name="layer">The layer of the notices; the button and the panel go into it.</param>
    public NoticeHistoryPanel(Node layer, PopUpWindowsManager notices, MainSceneLanguageSystem languageSystem, Action clickSound)
    {
        ArgumentNullException.ThrowIfNull(layer);
        _notices = notices ?? throw new ArgumentNullException(nameof(notices));
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        _clickSound = clickSound ?? throw new ArgumentNullException(nameof(clickSound));

        OpenButton = layer.Add(new Button("NoticeHistoryButton")
        {
            Color = MainScreenTheme.ButtonFace,
            Picture = MainScreenIcons.Day,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        OpenButton.Anchored(0, 1, ButtonSize, ButtonSize, 0, 1, Margin + PopUpWindow.Width + MainScreenTheme.Gap, -Margin);
        OpenButton.OnClick.Add(clickSound);
        OpenButton.OnClick.Add(Toggle);

        Node p = _panel = layer.Add(new Node("NoticeHistoryPanel"));
        p.Anchored(0, 1, Width, Height, 0, 1, Margin, -Margin - ButtonSize - MainScreenTheme.Gap);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _title = p.Add(new Label("Title") { FontSize = MainScreenTheme.HeadingSize + 1, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
        _title.At(18, 12, Width - 80, 32);
        CloseButton = p.Add(new Button("CloseButton") { Color = MainScreenTheme.CloseFace, Picture = MainScreenIcons.Close, CornerRadius = MainScreenTheme.ButtonRadius });
        CloseButton.At(Width - 48, 12, 32, 32);
        CloseButton.OnClick.Add(Close);
        _empty = p.Add(new Label("Empty") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.SoftText, Wrap = true });
        _empty.At(18, 56, Width - 36, 40);
        _list = p.Add(new ScrollView("List") { ClipChildren = true });
        _list.At(10, 54, Width - 20, Height - 64);
        for (int i = 0; i < PopUpWindowsManager.HistoryLength; i++)
            _rows.Add(Row(i));
        notices.HistoryChanged += () =>
        {
            if (IsOpen)
                Fill();
        };
        _panel.Active = false;
    }

    public Button OpenButton { get; }

    public Button CloseButton { get; }

    public bool IsOpen => _panel.Active;

    /// <summary>The texts of the rows shown, top first.</summary>
    public IEnumerable<string> Texts => _rows.Where(r => r.Row.Active).Select(r => r.Text.Text);

    /// <summary>Row <paramref name="index"/>'s follow button (0 is the newest notice).</summary>
    public Button FollowButton(int index) => _rows[index].Follow;

    public void Open()
    {
        Fill();
        _list.Scroll = 0;
        _panel.SetAsLastSibling();
        _panel.Active = true;
    }

    public void Close() => _panel.Active = false;

    private void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    private void Fill()
    {
        MainSceneLang text = _languageSystem.MainSceneText;
        _title.Text = text.noticeHistory[0];
        _empty.Text = text.noticeHistory[1];
        IReadOnlyList<NoticeRecord> history = _notices.History;
        _empty.Active = history.Count == 0;
        for (int i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Row.Active = i < history.Count;
            if (!row.Row.Active)
                continue;
            NoticeRecord record = history[i];
            row.Text.Text = record.Text;
            row.FollowTable.Text = text.popUpWindow[4];
            row.Follow.OnClick.Clear();
            row.Follow.OnClick.Add(Close);
            row.Follow.OnClick.Add(record.Follow);
            row.Follow.OnClick.Add(_clickSound);
        }
        _list.StackRows(4, 2);
    }

    private (Node, Label, Button, Label) Row(int i)
    {
        Node row = _list.Content.Add(new Node($"Notice{i}"));
        row.At(0, 0, Width - 20, RowHeight);
        row.Add(new Image("Face") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        var label = row.Add(new Label("Text") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.Text, Wrap = true, ShrinkToFit = true });
        label.At(10, 4, Width - 20 - 124, RowHeight - 8);
        var follow = row.Add(new Button("FollowButton") { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
        follow.At(Width - 20 - 108, (RowHeight - 28) / 2, 100, 28);
        var table = follow.Add(new Label("FollowButtonTable")
        {
            FontSize = MainScreenTheme.SmallSize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center, ShrinkToFit = true,
        });
        table.Stretch(6, 0, 6, 0);
        row.Active = false;
        return (row, label, follow, table);
    }
}
