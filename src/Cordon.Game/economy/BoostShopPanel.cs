using Cordon.Game.Research;
using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Startup;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// A boost's tile in the shop: its icon, name and price in short form, with the maximum label while the most that
/// may be held is reached. A press describes the boost, with a Buy button; a second quick press opens the amount
/// picker as that button does, unless the boost is at its maximum.
/// </summary>
public sealed class BoostShopPanel
{
    public const float Width = 160;
    public const float Height = 190;

    private readonly Scheduler _scheduler;
    private readonly CommonDescriptionPanel _commonDescriptionPanel;
    private readonly ConfirmationPanelWithSliderStore _confirmationPanelWithSliderStore;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Button _boostButton;
    private readonly Image _unitImg;
    private readonly Label _nameText;
    private readonly Label _priceText;
    private readonly Node _maximumTable;
    private readonly Label _maximumText;
    private readonly float normForDeltaDoubleClickTime;
    private Boost? _currentBoost;
    private int countOfPress;

    public BoostShopPanel(Node content, int position, Scheduler scheduler, float doubleClickWindowSeconds, CommonDescriptionPanel commonDescriptionPanel,
        ConfirmationPanelWithSliderStore confirmationPanelWithSliderStore, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(content);
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _commonDescriptionPanel = commonDescriptionPanel ?? throw new ArgumentNullException(nameof(commonDescriptionPanel));
        _confirmationPanelWithSliderStore = confirmationPanelWithSliderStore ?? throw new ArgumentNullException(nameof(confirmationPanelWithSliderStore));
        _mainSceneLanguageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        normForDeltaDoubleClickTime = doubleClickWindowSeconds;

        _boostButton = content.Add(new Button($"BoostShopPanel{position}") { Color = MainScreenTheme.ButtonFace, CornerRadius = MainScreenTheme.ButtonRadius });
        // The three tiles share the section's width evenly, as the unit tiles do.
        float gap = content.Size.X > 3 * Width ? (content.Size.X - 3 * Width) / 4 : MainScreenTheme.Gap;
        _boostButton.At(gap + position * (Width + gap), gap, Width, Height);
        _boostButton.Add(new Image("IconBadge") { Color = MainScreenTheme.Inset, CornerRadius = 36 }).At((Width - 72) / 2, 14, 72, 72);
        _unitImg = _boostButton.Add(new Image("UnitImg") { Color = MainScreenTheme.Accent });
        _unitImg.At((Width - 54) / 2, 23, 54, 54);
        _nameText = _boostButton.Add(new Label("NameText") { FontSize = MainScreenTheme.BodySize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center, Wrap = true, ShrinkToFit = true });
        _nameText.At(10, 92, Width - 20, 44);
        _boostButton.Add(new Image("PriceIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(Width / 2 - 56, 148, 22, 22);
        _priceText = _boostButton.Add(new Label("PriceText") { FontSize = MainScreenTheme.ValueSize, Bold = true, Color = MainScreenTheme.Coins, ShrinkToFit = true });
        _priceText.At(Width / 2 - 28, 144, 100, 30);
        _maximumTable = _boostButton.Add(new Image("MaximumTable") { Color = MainScreenTheme.Coins, CornerRadius = 10 });
        _maximumTable.At(Width - 70, 10, 60, 22);
        _maximumText = _maximumTable.Add(new Label("MaximumText") { FontSize = MainScreenTheme.SmallSize - 1, Bold = true, Color = MainScreenTheme.Inset, Align = TextAlign.Center, ShrinkToFit = true });
        _maximumText.Stretch(4, 0, 4, 0);
        _maximumTable.Active = false;
        _boostButton.OnClick.Add(ClickOnPanelButton);
    }

    public Boost CurrentBoost => _currentBoost ?? throw new InvalidOperationException($"{_boostButton.Name} shows no boost");

    public Node TileObject => _boostButton;

    public bool MaximumShown => _maximumTable.Active;

    private MainSceneLang Text => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>Icon, name, the price of one boost in short form and the maximum label's text.</summary>
    public void LoadPanel(Boost boost)
    {
        _currentBoost = boost ?? throw new ArgumentNullException(nameof(boost));
        _unitImg.Picture = boost.BoostSprite;
        _nameText.Text = boost.Name;
        _priceText.Text = ShortPriceText.Format(boost.Price, Text, _mainSceneLanguageSystem.Numbers);
        _maximumText.Text = Text.boostShopPanel[0];
        ChekOnMaxAmount();
    }

    /// <summary>The maximum label shows while the boost is at its maximum.</summary>
    public void ChekOnMaxAmount() => _maximumTable.Active = CurrentBoost.IsMaxAmount;

    /// <summary>
    /// Every press counts, and the count goes back to 0 one double-press window after it. The press that makes the
    /// count exactly 2 opens the picker (not at the maximum); any other describes the boost.
    /// </summary>
    public void ClickOnPanelButton()
    {
        Boost boost = CurrentBoost;
        countOfPress++;
        _scheduler.Invoke(this, "ResetPressCount", () => countOfPress = 0, normForDeltaDoubleClickTime);
        if (countOfPress != 2)
        {
            _commonDescriptionPanel.LoadDescription(boost.Name, Text.boostsDescription[boost.BoostIndex], Text.actionHints[4], Text.actionHints[5],
                () => CanBuy(boost), () => Buy(boost));
            return;
        }
        Buy(boost);
    }

    /// <summary>The tile still shows <paramref name="boost"/>, which is below its maximum.</summary>
    private bool CanBuy(Boost boost) => ReferenceEquals(_currentBoost, boost) && !boost.IsMaxAmount && _boostButton.ActiveInHierarchy;

    private void Buy(Boost boost)
    {
        if (!CanBuy(boost))
            return;
        _commonDescriptionPanel.Close();
        _confirmationPanelWithSliderStore.ConfirmationBuyBoost(this);
    }
}
