using System.Globalization;
using Cordon.Game.Scenes;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// A tile of the shop for one unit kind: its icon, name and the price of one unit. A kind not on sale yet is covered
/// (a press then only describes it); a kind of which the common storage holds the most it may carries the maximum
/// label and sells no more. A press describes the kind, with a Buy button; a second press within the double-press
/// window opens the purchase picker, as that button does.
/// </summary>
public sealed class UnitShopPanel
{
    public const float TileWidth = 168;
    public const float TileHeight = 150;

    private readonly Scheduler _scheduler;
    private readonly UnitDescriptionPanel _unitDescriptionPanel;
    private readonly ConfirmationPanelWithCalculator _confirmationPanelWithCalculator;
    private readonly Button _tile;
    private readonly Image _badge;
    private readonly Image _unitImg;
    private readonly Label _nameText;
    private readonly Label _priceText;
    private readonly Node _maxAmountTableObj;
    private readonly Label _maxAmountText;
    private readonly Node _inactivatePanelImg;
    private readonly Button _unitDescriptionButton;
    private readonly MainSceneLanguageSystem _languageSystem;
    private StorageUnit? _loadedUnit;
    private int _haveAmountAtStorage;
    private bool _isMaxAmount;
    private int countOfPress;

    public UnitShopPanel(string name, Scheduler scheduler, UnitDescriptionPanel unitDescriptionPanel,
        ConfirmationPanelWithCalculator confirmationPanelWithCalculator, double normForDeltaDoubleClickTime, MainSceneLanguageSystem languageSystem)
    {
        _languageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));
        _scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        _unitDescriptionPanel = unitDescriptionPanel ?? throw new ArgumentNullException(nameof(unitDescriptionPanel));
        _confirmationPanelWithCalculator = confirmationPanelWithCalculator ?? throw new ArgumentNullException(nameof(confirmationPanelWithCalculator));
        NormForDeltaDoubleClickTime = normForDeltaDoubleClickTime;
        _tile = new Button(name) { Color = MainScreenTheme.Card, CornerRadius = 10 };
        _tile.At(0, 0, TileWidth, TileHeight);
        _tile.OnClick.Add(pressOnButtonPanel);
        _badge = _tile.Add(new Image("IconBadge") { CornerRadius = 10 });
        _badge.At((TileWidth - 48) / 2, 12, 48, 48);
        _unitImg = _tile.Add(new Image("UnitImg"));
        _unitImg.At((TileWidth - 34) / 2, 19, 34, 34);
        _nameText = _tile.Add(new Label("NameText") { FontSize = MainScreenTheme.BodySize - 1, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center, Wrap = true, ShrinkToFit = true });
        _nameText.At(8, 64, TileWidth - 16, 42);
        _tile.Add(new Image("PriceIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(TileWidth / 2 - 40, 116, 20, 20);
        _priceText = _tile.Add(new Label("PriceText") { FontSize = MainScreenTheme.ValueSize, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Left, ShrinkToFit = true });
        _priceText.At(TileWidth / 2 - 14, 110, 64, 32);

        _maxAmountTableObj = _tile.Add(new Node("MaxAmountTableObj"));
        _maxAmountTableObj.At(TileWidth - 62, 8, 54, 22);
        _maxAmountTableObj.Add(new Image("Badge") { Color = MainScreenTheme.Coins.WithAlpha(0.22f), CornerRadius = 8 }).Stretch();
        _maxAmountText = _maxAmountTableObj.Add(new Label("MaxAmountText") { FontSize = MainScreenTheme.SmallSize - 1, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Center, ShrinkToFit = true });
        _maxAmountText.Stretch(4, 0, 4, 0);
        _maxAmountTableObj.Active = false;

        // The cover of a kind not on sale: the research icon says what puts it on sale.
        _inactivatePanelImg = _tile.Add(new Image("InactivatePanelImg") { Color = MainScreenTheme.OffCover, CornerRadius = 10 });
        _inactivatePanelImg.Stretch();
        _inactivatePanelImg.Add(new Image("ResearchIcon", MainScreenIcons.Research) { Color = MainScreenTheme.SoftText }).At(TileWidth - 34, 8, 24, 24);
        _unitDescriptionButton = _tile.Add(new Button("UnitDescriptionButton") { Color = Color.Transparent, CornerRadius = 10 });
        _unitDescriptionButton.Stretch();
        _unitDescriptionButton.OnClick.Add(OpenUnitDescriptionPanel);
    }

    public Node TileObject => _tile;

    public StorageUnit? LoadedUnit => _loadedUnit;

    /// <summary>Units of this kind now in the common storage.</summary>
    public int HaveAmountAtStorage { get => _haveAmountAtStorage; set => _haveAmountAtStorage = value; }

    /// <summary>The common storage holds the most of this kind it may: a second press buys nothing.</summary>
    public bool IsMaxAmount => _isMaxAmount;

    /// <summary>The tile is covered: its kind is not on sale.</summary>
    public bool IsCovered => _inactivatePanelImg.Active;

    public double NormForDeltaDoubleClickTime { get; }

    private string[] Hints => _languageSystem.MainSceneText.actionHints;

    /// <summary>Shows a kind of the catalogue: name, icon, the price of one unit and the maximum label's text.</summary>
    public void LoadPanel(StorageUnit kind, string maxLabel)
    {
        ArgumentNullException.ThrowIfNull(kind);
        _loadedUnit = kind;
        _nameText.Text = kind.Name;
        _unitImg.Picture = kind.unitIconSprite;
        _unitImg.Color = StoragePanelFormat.KindColor(kind);
        _badge.Color = StoragePanelFormat.KindColor(kind).WithAlpha(0.18f);
        _priceText.Text = kind.CoinsPrice.ToString(CultureInfo.InvariantCulture);
        _maxAmountText.Text = maxLabel;
    }

    /// <summary>The kind is on sale: the cover and its description button go.</summary>
    public void ActivateUnitPanel()
    {
        _inactivatePanelImg.Active = false;
        _unitDescriptionButton.Active = false;
    }

    /// <summary>The kind is not on sale: the cover and its description button show, the maximum label goes.</summary>
    public void DiactivateUnitPanel()
    {
        _inactivatePanelImg.Active = true;
        _unitDescriptionButton.Active = true;
        _maxAmountTableObj.Active = false;
    }

    /// <summary>What the common storage holds of the kind: the amount, and the maximum label when it holds the most.</summary>
    public void SetStock(int amount, bool isMaxAmount)
    {
        _haveAmountAtStorage = amount;
        _isMaxAmount = isMaxAmount;
        _maxAmountTableObj.Active = isMaxAmount;
    }

    /// <summary>
    /// A first press describes the kind; a press that makes two within the double-press window opens the picker,
    /// unless the common storage holds the most of the kind it may. Each press forgets itself when its window
    /// ends, so a third quick press describes the kind again.
    /// </summary>
    public void pressOnButtonPanel()
    {
        if (_loadedUnit is not { } kind)
            return;
        countOfPress++;
        _scheduler.Invoke(this, "ResetPressCount", () => countOfPress = 0, NormForDeltaDoubleClickTime);
        if (countOfPress != 2)
        {
            _unitDescriptionPanel.LoadPanel(kind, Hints[4], Hints[5], () => CanBuy(kind), () => Buy(kind));
            return;
        }
        Buy(kind);
    }

    /// <summary>The description alone, for a kind not on sale.</summary>
    public void OpenUnitDescriptionPanel()
    {
        if (_loadedUnit is { } kind)
            _unitDescriptionPanel.LoadPanel(kind);
    }

    /// <summary>The tile still shows <paramref name="kind"/> on sale, and the common storage has room for more of it.</summary>
    private bool CanBuy(StorageUnit kind) => ReferenceEquals(_loadedUnit, kind) && !IsCovered && !_isMaxAmount && _tile.ActiveInHierarchy;

    private void Buy(StorageUnit kind)
    {
        if (!CanBuy(kind))
            return;
        if (_unitDescriptionPanel.IsShown)
            _unitDescriptionPanel.Close();
        _confirmationPanelWithCalculator.ConfirmationBuyIPMUnit(kind, _haveAmountAtStorage);
    }
}
