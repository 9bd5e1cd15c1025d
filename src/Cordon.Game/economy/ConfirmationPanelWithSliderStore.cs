/*
 * Builds a slider dialog once, keeps it hidden, and reuses it for whichever boost tile the shop
 * passes in. ConfirmationBuyBoost sets the range from the room left, binds the buttons and shows
 * the dialog in place of the boosters strip. From then on the slider drives
 * ShowCurrentInfoForSlider, which recomputes the amount, price and OK state that Buy later reads.
 * Buy checks coins and room again before changing anything, then leaves through ClosePanel, which
 * brings the strip back. The captions are filled by Start, which runs when the boosts manager
 * raises Loaded.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The shop's picker of an amount of boosts: a slider from the least purchase up to the smaller of the room left
/// below the most that may be held and the most one purchase takes. OK adds the amount to the boost and takes
/// its price; it is pressable only when the coins cover the price.
/// </summary>
public sealed class ConfirmationPanelWithSliderStore
{
    public const float Width = 460;
    public const float Height = 330;
    private const string AmountPattern = "### ### ### ###";
    private const string PricePattern = "### ### ### ### ###";

    private readonly BoostsManager _boostsManager;
    private readonly CommonWorld _commonWorld;
    private readonly IShowBoostersPanel _showBoostersPanel;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Image _backgroundPanel;
    private readonly Node _panel;
    private readonly Label _nameText;
    private readonly Image _unitImg;
    private readonly Label _amountTxt;
    private readonly Label _priceTxt;
    private readonly Slider _slider;
    private readonly Node _maxTableObj;
    private readonly Label _maxTableText;
    private readonly Label _maxValueTable;
    private readonly Label _maxValue;
    private readonly Button _okButton;
    private readonly Label _okButtonTable;
    private readonly Button _cancelButton;
    private readonly Label _cancelButtonTable;
    /// <summary>
    /// True when the room at opening covered the least purchase. It is set only on opening, so
    /// slider moves cannot turn OK on for a boost that had too little room.
    /// </summary>
    private bool _goodInitialAmount;
    /// <summary>
    /// Whole units now chosen. ClosePanel sets it to zero, which makes Buy return without effect
    /// until the next opening.
    /// </summary>
    private int _amount;
    private double _price;
    /// <summary>
    /// The boost and its tile are replaced together on each opening and kept after closing; both
    /// are null before the first one.
    /// </summary>
    private Boost? _currentBoost;
    private BoostShopPanel? _currentBoostShopPanel;

    public ConfirmationPanelWithSliderStore(Node dialogs, BoostsManager boostsManager, CommonWorld commonWorld,
        IShowBoostersPanel showBoostersPanel, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _boostsManager = boostsManager ?? throw new ArgumentNullException(nameof(boostsManager));
        _commonWorld = commonWorld ?? throw new ArgumentNullException(nameof(commonWorld));
        _showBoostersPanel = showBoostersPanel ?? throw new ArgumentNullException(nameof(showBoostersPanel));
        _mainSceneLanguageSystem = languageSystem ?? throw new ArgumentNullException(nameof(languageSystem));

        // The blocker is a sibling of the panel, not its parent, so showing and hiding must switch
        // both nodes.
        _backgroundPanel = dialogs.Add(new Image("BoostPickerBackground") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _backgroundPanel.Stretch();
        Node p = _panel = dialogs.Add(new Node("ConfirmationPanelWithSliderStore"));
        // Centred across the canvas, and vertically within the area below the top bar rather than
        // the full height.
        p.At((Canvas.Width - Width) / 2, MainScreenTheme.TopBarHeight + (Canvas.Height - MainScreenTheme.TopBarHeight - Height) / 2, Width, Height);
        // One unit larger than the panel on each side, so a thin border shows around the backdrop;
        // the radius grows by one to match.
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        p.Add(new Image("IconBadge") { Color = MainScreenTheme.Inset, CornerRadius = 10 }).At(20, 20, 48, 48);
        _unitImg = p.Add(new Image("Icon") { Color = MainScreenTheme.Accent });
        _unitImg.At(26, 26, 36, 36);
        _nameText = p.Add(new Label("NameText") { FontSize = MainScreenTheme.HeadingSize + 1, Bold = true, Color = MainScreenTheme.Text, ShrinkToFit = true });
        _nameText.At(80, 20, Width - 100, 48);

        _amountTxt = p.Add(new Label("AmountTxt") { FontSize = MainScreenTheme.CoinsSize, Bold = true, Color = MainScreenTheme.Accent, Align = TextAlign.Center });
        _amountTxt.At(20, 78, Width - 40, 40);
        p.Add(new Image("PriceIcon", MainScreenIcons.Coins) { Color = MainScreenTheme.Coins }).At(Width / 2 - 110, 126, 22, 22);
        _priceTxt = p.Add(new Label("PriceTxt") { FontSize = MainScreenTheme.ValueSize, Bold = true, Color = MainScreenTheme.Coins, ShrinkToFit = true });
        _priceTxt.At(Width / 2 - 80, 122, 220, 30);
        // Whole steps mean the cast to int in ShowCurrentInfoForSlider drops no fraction.
        _slider = p.Add(new Slider("Slider") { WholeNumbers = true });
        _slider.At(28, 162, Width - 56, 28);
        _slider.ValueChanged += _ => ShowCurrentInfoForSlider();
        _maxValueTable = p.Add(new Label("MaxValueTable") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.SoftText, Align = TextAlign.Right, ShrinkToFit = true });
        _maxValueTable.At(28, 194, Width - 130, 20);
        _maxValue = p.Add(new Label("MaxValue") { FontSize = MainScreenTheme.SmallSize, Bold = true, Color = MainScreenTheme.Text });
        _maxValue.At(Width - 96, 194, 68, 20);
        _maxTableObj = p.Add(new Node("MaxTableObj"));
        _maxTableObj.At(20, 220, Width - 40, 26);
        _maxTableText = _maxTableObj.Add(new Label("MaxTableText") { FontSize = MainScreenTheme.SmallSize + 1, Bold = true, Color = MainScreenTheme.Coins, Align = TextAlign.Center, ShrinkToFit = true });
        _maxTableText.Stretch();

        _okButton = p.Add(new Button("OkButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        // With a width of 460, OK spans 238 to 440 and Cancel 20 to 222, which leaves margins of
        // 20 and a gap of 16.
        _okButton.At(Width / 2 + 8, Height - 68, Width / 2 - 28, 48);
        _okButtonTable = _okButton.Add(new Label("OkButtonTable") { FontSize = MainScreenTheme.BodySize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center });
        _okButtonTable.Stretch();
        _cancelButton = p.Add(new Button("CancelButton") { Color = MainScreenTheme.CloseFace, CornerRadius = MainScreenTheme.ButtonRadius });
        _cancelButton.At(20, Height - 68, Width / 2 - 28, 48);
        _cancelButtonTable = _cancelButton.Add(new Label("CancelButtonTable") { FontSize = MainScreenTheme.BodySize, Bold = true, Color = MainScreenTheme.Text, Align = TextAlign.Center });
        _cancelButtonTable.Stretch();
        boostsManager.Loaded += _ => Start();
        Hide();
    }

    public bool IsShown => _panel.Active;

    public int Amount => _amount;

    public double Price => _price;

    public Slider Slider => _slider;

    public Button OkButton => _okButton;

    private MainSceneLang Text => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>At the start: the labels from the text table; hidden.</summary>
    public void Start()
    {
        _maxTableText.Text = Text.confirmationTextStore[1];
        _okButtonTable.Text = Text.commonTables[3];
        _cancelButtonTable.Text = Text.commonTables[4];
        // Hide rather than ClosePanel, because loading must not open the boosters strip.
        Hide();
    }

    /// <summary>
    /// Opens on the tile's boost. With less room than the least purchase the slider cannot move past it, the
    /// maximum message shows and OK is not pressable. The buttons are bound anew for this boost.
    /// </summary>
    public void ConfirmationBuyBoost(BoostShopPanel tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        Boost boost = tile.CurrentBoost;
        _currentBoostShopPanel = tile;
        _currentBoost = boost;
        // Holding more than the limit counts as no room instead of a negative number.
        int room = Math.Max(0, _boostsManager.MaxBoostAmountAtStorage - boost.CurrentAmount);
        int least = _boostsManager.MinSelectedAmountAtStoreForSlider;
        int most = _boostsManager.MaxSelectedAmountAtStoreForSlider;

        _nameText.Text = boost.Name + " :";
        _unitImg.Picture = boost.BoostSprite;
        _slider.MinValue = least;
        // Interim values: the price here is for one unit, and ShowCurrentInfoForSlider below
        // replaces it with the price of the least amount.
        _amount = least;
        _price = boost.Price;
        ShowValues();
        // For example, with a limit of 50, 47 held and a least purchase of 5, the room is 3: both
        // slider ends become 5 and OK stays off.
        if (room < least)
        {
            _okButton.Interactable = false;
            _slider.MaxValue = least;
            _goodInitialAmount = false;
            _maxTableObj.Active = true;
        }
        else
        {
            // With room for 30 and at most 20 per purchase, the slider ends at 20; with room for
            // 12 it ends at 12.
            _slider.MaxValue = Math.Min(room, most);
            _maxTableObj.Active = false;
            _goodInitialAmount = true;
        }
        // Set without raising ValueChanged, so the explicit call below does the refresh. That call
        // must come after _goodInitialAmount is set, since it decides the OK state from it.
        _slider.SetValueWithoutNotify(least);
        _maxValueTable.Text = Text.confirmationTextStore[2];
        // This is the whole room, which can exceed the slider's end when the per-purchase limit is
        // smaller. Zero is written out because a pattern of only # places prints no digit for it.
        _maxValue.Text = room == 0 ? "0" : StoragePanelFormat.Grouped(room, AmountPattern);
        ShowCurrentInfoForSlider();

        // Clearing first keeps one handler per button however often the picker is opened.
        _okButton.OnClick.Clear();
        _okButton.OnClick.Add(Buy);
        _cancelButton.OnClick.Clear();
        _cancelButton.OnClick.Add(ClosePanel);
        // The strip is closed while the picker shows; ClosePanel is the counterpart that opens it
        // again.
        _showBoostersPanel.ClosePanel();
        _backgroundPanel.Active = true;
        _panel.Active = true;
    }

    /// <summary>Every change of the slider: the amount, its price, and OK pressable when the coins cover it and there is room.</summary>
    public void ShowCurrentInfoForSlider()
    {
        _amount = (int)_slider.Value;
        // The multiplication is done in double. Five units at 200 coins give 1000, and without a
        // boost the price is 0.
        _price = _amount * (double)(_currentBoost?.Price ?? 0);
        _okButton.Interactable = _commonWorld.HaveEnoughCoinsForPay(_price) && _goodInitialAmount;
        ShowValues();
    }

    /// <summary>The picker hides, and the strip comes back with fresh amounts.</summary>
    public void ClosePanel()
    {
        // A call while hidden must not open the strip.
        if (!IsShown)
            return;
        Hide();
        _showBoostersPanel.OpenPanel();
        _amount = 0;
    }

    /// <summary>OK: the amount goes to the boost, the tile shows its maximum label if reached, the coins are taken.</summary>
    private void Buy()
    {
        if (_currentBoost is not { } boost || _currentBoostShopPanel is not { } tile || _amount <= 0)
            return;
        // The coins may have gone while the picker was open.
        if (!_commonWorld.HaveEnoughCoinsForPay(_price) || _amount > _boostsManager.MaxBoostAmountAtStorage - boost.CurrentAmount)
        {
            // Refreshes the figures first, because this call may turn OK back on when only the
            // room has shrunk; the next line then forces it off. Moving the slider can enable OK
            // again, but Buy repeats both checks.
            ShowCurrentInfoForSlider();
            _okButton.Interactable = false;
            return;
        }
        // Held locally so the charge equals the price just checked, even if a call below leads to
        // _price being recomputed.
        double price = _price;
        // The amount is raised before the tile checks its maximum, so the tile judges the new
        // total. ClosePanel comes last because it resets _amount and reopens the strip, which
        // should show the increased amount.
        boost.IncreaseCurrentAmount(_amount);
        tile.ChekOnMaxAmount();
        _commonWorld.DecreaseCashProfit(price);
        ClosePanel();
    }

    private void ShowValues()
    {
        _amountTxt.Text = StoragePanelFormat.Grouped(_amount, AmountPattern);
        // The cast drops any fraction of a coin from the display only; Buy charges the unrounded
        // price.
        _priceTxt.Text = StoragePanelFormat.Grouped((long)_price, PricePattern);
    }

    /// <summary>
    /// Changes visibility alone, leaving the amount and the strip untouched, so the constructor and
    /// Start can use it before any opening.
    /// </summary>
    private void Hide()
    {
        _panel.Active = false;
        _backgroundPanel.Active = false;
    }
}
