using System.Globalization;
using Cordon.Game.Measures;
using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// One button of the boost picker: a boost's icon, name and amount held ("×3"), with the maximum label when the
/// most that may be held is reached. A press uses one boost on what the picker was opened for.
/// </summary>
public sealed class BoostPanel
{
    public const float Width = 164;
    public const float Height = 168;

    /// <summary>Below this many seconds left, a research tile refreshes its countdown every second.</summary>
    private const double SecondsOfAnHour = 3600;

    private readonly CommonBoostsPanel _commonBoostPanel;
    private readonly Button _boostButton;
    private readonly Image _icon;
    private readonly Label _name;
    private readonly Label _boostAmount;
    private readonly Node _maximumTable;
    private readonly Label _maximumText;
    private Boost? _loadedBoost;

    public BoostPanel(Node content, int position, CommonBoostsPanel commonBoostPanel)
    {
        ArgumentNullException.ThrowIfNull(content);
        _commonBoostPanel = commonBoostPanel ?? throw new ArgumentNullException(nameof(commonBoostPanel));
        _boostButton = content.Add(new Button($"BoostPanel{position}") { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _boostButton.At(position * (Width + 12), 0, Width, Height);
        _boostButton.Add(new Image("IconBadge") { Color = MainScreenTheme.Inset, CornerRadius = 32 }).At((Width - 64) / 2, 14, 64, 64);
        _icon = _boostButton.Add(new Image("Icon") { Color = MainScreenTheme.Accent });
        _icon.At((Width - 48) / 2, 22, 48, 48);
        _name = _boostButton.Add(new Label("Name") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.SoftText, Align = TextAlign.Center, Wrap = true, ShrinkToFit = true });
        _name.At(8, 84, Width - 16, 38);
        _boostAmount = _boostButton.Add(new Label("BoostAmount") { FontSize = MainScreenTheme.TitleSize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center });
        _boostAmount.At(8, 122, Width - 16, 36);
        _maximumTable = _boostButton.Add(new Image("MaximumTable") { Color = MainScreenTheme.Coins, CornerRadius = 9 });
        _maximumTable.At(Width - 62, 8, 54, 20);
        _maximumText = _maximumTable.Add(new Label("MaximumText") { FontSize = MainScreenTheme.SmallSize - 2, Bold = true, Color = MainScreenTheme.Inset, Align = TextAlign.Center, ShrinkToFit = true });
        _maximumText.Stretch(4, 0, 4, 0);
        _maximumTable.Active = false;
    }

    public Boost? LoadedBoost => _loadedBoost;

    public Button BoostButton => _boostButton;

    public void LoadPanel(Boost boost, string maximumText)
    {
        _loadedBoost = boost ?? throw new ArgumentNullException(nameof(boost));
        _icon.Picture = boost.BoostSprite;
        _name.Text = boost.Name;
        _maximumText.Text = maximumText;
    }

    /// <summary>The picker opens: the amount as "×" and a plain integer, pressable unless none is held, and the press bound to the target.</summary>
    public void ThenOpenCommonBoostPanel(bool isResearch)
    {
        Boost boost = Loaded;
        _boostAmount.Text = AmountText(boost);
        _boostButton.Interactable = boost.CurrentAmount != 0;
        _maximumTable.Active = boost.IsMaxAmount;
        _boostButton.OnClick.Clear();
        _boostButton.OnClick.Add(isResearch ? PressOnBoostButtonThenResearch : PressOnBoostButtonThenMode);
    }

    /// <summary>
    /// One boost off the research the picker is open for: its seconds come off the time left; below an hour left the
    /// tile's refresh restarts on its short delay. The picker closes.
    /// </summary>
    public void PressOnBoostButtonThenResearch()
    {
        if (_commonBoostPanel.OpenedResearchUnit is not { } unit || !UseOne(out Boost boost))
            return;
        unit.DecreaseCurrentResearchTime(boost.EffectTimeSeconds);
        if (unit.CurrentResearchTimeSec < SecondsOfAnHour && unit.IsAtProgress)
            unit.CheckResidueReseacrhTimeAfterUseBoost();
        _commonBoostPanel.ClosePanel();
    }

    /// <summary>One boost off the measure's transition the picker is open for, in whole seconds; its row shows what is left. The picker closes.</summary>
    public void PressOnBoostButtonThenMode()
    {
        if (_commonBoostPanel.OpenedModeUnit is not { } mode || _commonBoostPanel.OpenedModePanel is not { } row || !UseOne(out Boost boost))
            return;
        mode.DecreaseCurrentResearchTime((int)Math.Truncate(boost.EffectTimeSeconds));
        row.ShowCurrentCompletionModeTime();
        _commonBoostPanel.ClosePanel();
    }

    private Boost Loaded => _loadedBoost ?? throw new InvalidOperationException($"{_boostButton.Name} shows no boost");

    private static string AmountText(Boost boost) => "×" + boost.CurrentAmount.ToString(CultureInfo.InvariantCulture);

    /// <summary>One boost is used; the last of its kind leaves the button not pressable.</summary>
    private bool UseOne(out Boost boost)
    {
        boost = Loaded;
        if (boost.CurrentAmount <= 0)
            return false;
        boost.DecreaseCurrentAmount(1);
        _boostAmount.Text = AmountText(boost);
        if (boost.CurrentAmount == 0)
            _boostButton.Interactable = false;
        _maximumTable.Active = boost.IsMaxAmount;
        return true;
    }
}
