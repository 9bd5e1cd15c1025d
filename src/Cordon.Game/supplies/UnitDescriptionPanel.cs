using System.Globalization;
using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// The description box of a supply kind: its name, its effect per unit as a percentage, a batch's active time and
/// its description, with the icon of what it changes (infection risk or recovery degree).
/// </summary>
public sealed class UnitDescriptionPanel : IUnitDescriptionPanel
{
    public const float Width = 420;
    public const float Height = 180;

    /// <summary>The room the hint and the button of a second press take below the description.</summary>
    public const float ActionHeight = 48;

    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Node _panel;
    private readonly Label unitName;
    private readonly Label effectValue;
    private readonly Label _activeTimeTxt;
    private readonly Label description;
    private readonly Image unitImage;
    private readonly Image _badge;
    private readonly Image _resultImg;

    public UnitDescriptionPanel(Node dialogs, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _mainSceneLanguageSystem = languageSystem;
        Node p = _panel = dialogs.Add(new Node("UnitDescriptionPanel"));
        p.At(Left, Top, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).Stretch(-1, -1, -1, -1);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _badge = p.Add(new Image("IconBadge") { CornerRadius = 10 });
        _badge.At(16, 16, 44, 44);
        unitImage = p.Add(new Image("Icon"));
        unitImage.At(22, 22, 32, 32);
        unitName = p.Add(new Label("UnitName") { FontSize = MainScreenTheme.HeadingSize + 1, Color = MainScreenTheme.Text, Bold = true });
        unitName.At(72, 14, Width - 128, 48);
        unitName.ShrinkToFit = true;
        var close = p.Add(new Button("CloseButton")
        {
            Color = MainScreenTheme.CloseFace,
            Picture = MainScreenIcons.Close,
            CornerRadius = MainScreenTheme.ButtonRadius,
        });
        close.At(Width - 48, 16, 32, 32);
        close.OnClick.Add(Close);

        var facts = p.Add(new Node("Facts"));
        facts.At(16, 72, Width - 32, 36);
        facts.Add(new Image("Inset") { Color = MainScreenTheme.Inset, CornerRadius = 8 }).Stretch();
        _resultImg = facts.Add(new Image("ResultIcon"));
        _resultImg.At(10, 8, 20, 20);
        effectValue = facts.Add(new Label("EffectValue") { FontSize = MainScreenTheme.ValueSize, Color = MainScreenTheme.Text, Bold = true });
        effectValue.At(38, 0, 150, 36);
        facts.Add(new Image("TimeIcon", MainScreenIcons.Time) { Color = MainScreenTheme.SoftText }).At(Width - 160, 9, 18, 18);
        _activeTimeTxt = facts.Add(new Label("ActiveTimeTxt") { FontSize = MainScreenTheme.ValueSize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Right });
        _activeTimeTxt.At(Width - 136, 0, 92, 36);

        description = p.Add(new Label("Description") { FontSize = MainScreenTheme.BodySize - 1, Color = MainScreenTheme.SoftText, Wrap = true, ShrinkToFit = true });
        description.At(18, 112, Width - 36, Height - 120);
        SecondPress = new DescriptionAction(p, new RectF(18, Height, Width - 48 - DescriptionAction.ButtonWidth, ActionHeight - 8),
            new Vec2(Width - 16 - DescriptionAction.ButtonWidth, Height));
        _panel.Active = false;
    }

    private const float Left = CommonStoragePanel.Left - Width - 12;
    private const float Top = CommonStoragePanel.Top + 106;

    /// <summary>The hint and the button of a second press, when the tile described has one.</summary>
    public DescriptionAction SecondPress { get; }

    public bool IsShown => _panel.Active;

    /// <summary>Describes <paramref name="unit"/> for a tile whose second press does nothing.</summary>
    public void LoadPanel(StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        SecondPress.Withdraw();
        _panel.At(Left, Top, Width, Height);
        unitName.Text = unit.Name;
        GameNumbers numbers = _mainSceneLanguageSystem.Numbers;
        effectValue.Text = numbers.Percent(numbers.Shortest(unit.EffectCoefficientValue * 100f));
        _activeTimeTxt.Text = unit.DefaultActiveTimeSecondsText;
        description.Text = unit.Description;
        unitImage.Picture = unit.unitIconSprite;
        unitImage.Color = StoragePanelFormat.KindColor(unit);
        _badge.Color = StoragePanelFormat.KindColor(unit).WithAlpha(0.18f);
        (string? icon, Color color) = unit.UnitResultType switch
        {
            UNIT_RESULT_TYPE.CHANGE_RECOVERY_DEGREE_POPULATION => (MainScreenIcons.RecoveryDegree, MainScreenTheme.Recovery),
            UNIT_RESULT_TYPE.CHANGE_INFECTION_RISK => (MainScreenIcons.InfectionRisk, MainScreenTheme.Risk),
            _ => ((string?)null, MainScreenTheme.Text),
        };
        _resultImg.Picture = icon;
        _resultImg.Color = color;
        _resultImg.Active = icon != null;
        _panel.Active = true;
    }

    /// <summary>
    /// Describes <paramref name="unit"/> for a tile whose second press runs <paramref name="run"/>: the box says so
    /// and carries a button that does the same while <paramref name="usable"/> holds.
    /// </summary>
    public void LoadPanel(StorageUnit unit, string hint, string caption, Func<bool> usable, Action run)
    {
        LoadPanel(unit);
        _panel.At(Left, Top, Width, Height + ActionHeight);
        SecondPress.Offer(hint, caption, usable, run);
    }

    public void Close() => _panel.Active = false;
}
