using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Economy;

/// <summary>
/// The shop's purchase picker for a unit kind: the amount typed on a digit pad, from the configured least amount up
/// to the room the common storage has left for the kind, and its price in coins. OK takes only what is still true
/// when it is pressed: the room and the coins are looked at again, an amount past the room becomes the room (with
/// the maximum message) and a price past the coins turns OK off, and then nothing is bought until the next press.
/// </summary>
public sealed class ConfirmationPanelWithCalculator
{
    private readonly CommonStorage _commonStorage;
    private readonly CommonWorld _commonWorld;
    private readonly UnitsManager _unitsManager;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly DigitPadPanel _pad;
    private readonly DigitPadAmount _amount = new();
    private StorageUnit? _currentUnit;
    private int _haveAmountAtStorage;
    private double _price;

    /// <param name="centre">The middle of the shop window, where the picker shows.</param>
    public ConfirmationPanelWithCalculator(Node dialogs, Vec2 centre, CommonStorage commonStorage, CommonWorld commonWorld,
        UnitsManager unitsManager, MainSceneLanguageSystem languageSystem)
    {
        _commonStorage = commonStorage ?? throw new ArgumentNullException(nameof(commonStorage));
        _commonWorld = commonWorld ?? throw new ArgumentNullException(nameof(commonWorld));
        _unitsManager = unitsManager ?? throw new ArgumentNullException(nameof(unitsManager));
        _mainSceneLanguageSystem = languageSystem;
        _pad = new DigitPadPanel(dialogs, "ConfirmationPanelWithCalculator", hasPrice: true, centre, AddNumber, RemoveNumber, PressBuyMaxUnits);
    }

    public bool IsShown => _pad.IsShown;

    public int CurrentAmount => _amount.CurrentAmount;

    /// <summary>The total price shown and charged.</summary>
    public double Price => _price;

    /// <summary>Units of the kind in the common storage when the picker opened.</summary>
    public int HaveAmountAtStorage => _haveAmountAtStorage;

    /// <summary>The common storage's room left for the kind.</summary>
    public int Room => _amount.Room;

    /// <summary>OK bought units of this kind: the shop refreshes the kind's section.</summary>
    public event Action<StorageUnit>? Bought;

    private MainSceneLang LangText => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>Once the scene's text table is read: the captions; hidden.</summary>
    public void StartPanel()
    {
        _pad.SetCaptions(LangText);
        ClosePanel();
    }

    /// <summary>Opens the picker on a kind of the catalogue, of which the common storage holds <paramref name="haveAmountAtStorage"/>.</summary>
    public void ConfirmationBuyIPMUnit(StorageUnit kind, int haveAmountAtStorage)
    {
        ArgumentNullException.ThrowIfNull(kind);
        _currentUnit = kind;
        _haveAmountAtStorage = haveAmountAtStorage;
        _pad.SetItem(kind.Name + " :", kind.unitIconSprite, StoragePanelFormat.KindColor(kind));
        _amount.Open(_unitsManager.MaxUnitAmountStorage - haveAmountAtStorage, _unitsManager.MinSelectionAmountAtCalculatorEverywhere);
        // An empty pad shows the price of one unit.
        _price = kind.CoinsPrice;
        Redraw();
        _pad.OkButton.OnClick.Clear();
        _pad.OkButton.OnClick.Add(PressOk);
        _pad.CancelButton.OnClick.Clear();
        _pad.CancelButton.OnClick.Add(ClosePanel);
        _pad.Show();
    }

    /// <summary>A digit key or the double-zero key.</summary>
    public void AddNumber(int value)
    {
        _amount.AddNumber(value);
        PriceAndRedraw();
    }

    /// <summary>The backspace key.</summary>
    public void RemoveNumber()
    {
        _amount.RemoveNumber();
        PriceAndRedraw();
    }

    /// <summary>The maximum key: the room left, or as many as the coins pay for when they pay for less.</summary>
    public void PressBuyMaxUnits()
    {
        if (_currentUnit is not { } kind)
            return;
        _amount.SetAmount(Affordable(kind, _amount.Room));
        PriceAndRedraw();
    }

    public void ClosePanel()
    {
        _pad.Hide();
        _amount.Open(0, 0);
        _price = 0;
    }

    /// <summary>As many of <paramref name="room"/> units as the coins pay for.</summary>
    private long Affordable(StorageUnit kind, int room)
    {
        double p = kind.CoinsPrice;
        if (p <= 0 || room * p <= _commonWorld.CashProfit)
            return room;
        return (long)Math.Min(Math.Truncate(_commonWorld.CashProfit / p), room);
    }

    private void PressOk()
    {
        if (_currentUnit is not { } kind)
            return;
        int held = _commonStorage.Find(kind.unitIndex)?.CurrentTotalAmount ?? 0;
        bool stands = _amount.ChangeRoom(_unitsManager.MaxUnitAmountStorage - held);
        PriceAndRedraw();
        if (!stands || !_pad.OkButton.Interactable)
            return;
        kind.ChangedTotalAmount = _amount.CurrentAmount;
        _commonStorage.AddUnitToStorage(kind, false);
        _commonWorld.DecreaseCashProfit(_price);
        (Bought ?? throw new InvalidOperationException("Nothing in the scene listens to Bought")).Invoke(kind);
        ClosePanel();
    }

    private void PriceAndRedraw()
    {
        _price = _currentUnit == null ? 0 : _amount.CurrentAmount * (double)_currentUnit.CoinsPrice;
        Redraw();
    }

    private void Redraw()
    {
        if (_amount.IsEmpty)
        {
            _pad.AmountTxt.Text = " ";
            _pad.PriceTxt!.Text = " ";
        }
        else
        {
            _pad.AmountTxt.Text = StoragePanelFormat.Grouped(_amount.CurrentAmount, "### ### ### ###");
            _pad.PriceTxt!.Text = StoragePanelFormat.Grouped((long)Math.Round(_price), "### ### ### ### ###");
        }
        _pad.MaxValue.Text = StoragePanelFormat.Grouped(_amount.Room, "### ### ### ##0");
        _pad.ShowMessage(_amount.Message, LangText.confirmationTextStore[0], LangText.confirmationTextStore[1]);
        _pad.OkButton.Interactable = _amount.AllowsOk && _amount.CurrentAmount != 0 && _price <= _commonWorld.CashProfit;
    }
}
