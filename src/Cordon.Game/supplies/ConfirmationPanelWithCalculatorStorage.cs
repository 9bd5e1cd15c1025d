using Cordon.Game.Scenes;
using Cordon.Game.Shell;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// The amount picker of a delivery: the player types the amount on a digit pad, from the configured least amount up
/// to the room there is: the people in the sector who still need the kind, and no more than the entry holds. OK
/// looks at the room again (people fall ill, recover and die while the pad is open): an amount that still fits
/// goes to the sector's storage and leaves the common storage; one that no longer does becomes the new room, shown
/// with the maximum message, and waits for the next press.
/// </summary>
public sealed class ConfirmationPanelWithCalculatorStorage
{
    private readonly CommonStorage _commonStorage;
    private readonly UnitsManager _unitsManager;
    private readonly UnitDescriptionPanel _unitDescriptionPanel;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly DigitPadPanel _pad;
    private readonly DigitPadAmount _amount = new();
    private StorageUnit? _currentUnit;
    private Sector? _sectorToAddUnit;
    private int _haveAmountAtStorage;

    public ConfirmationPanelWithCalculatorStorage(Node dialogs, CommonStorage commonStorage, UnitsManager unitsManager,
        UnitDescriptionPanel unitDescriptionPanel, MainSceneLanguageSystem languageSystem)
    {
        _commonStorage = commonStorage ?? throw new ArgumentNullException(nameof(commonStorage));
        _unitsManager = unitsManager ?? throw new ArgumentNullException(nameof(unitsManager));
        _unitDescriptionPanel = unitDescriptionPanel ?? throw new ArgumentNullException(nameof(unitDescriptionPanel));
        _mainSceneLanguageSystem = languageSystem;
        var centre = new Vec2(CommonStoragePanel.Left + CommonStoragePanel.Width / 2, CommonStoragePanel.Top + CommonStoragePanel.Height / 2);
        _pad = new DigitPadPanel(dialogs, "ConfirmationPanelWithCalculatorStorage", hasPrice: false, centre, AddNumber, RemoveNumber, PressBuyMaxUnits);
        _pad.CancelButton.OnClick.Add(ClosePanel);
    }

    public bool IsShown => _pad.IsShown;

    /// <summary>The pad's box and its OK button, as the tutorial lays its mask over them.</summary>
    public Node Panel => _pad.Panel;

    public Button OkButton => _pad.OkButton;

    public Button CancelButton => _pad.CancelButton;

    /// <summary>The amount typed.</summary>
    public int CurrentAmount => _amount.CurrentAmount;

    /// <summary>The largest amount that may be chosen (<c>_maxUnitAmountThenSelect</c>).</summary>
    public int MaxUnitAmountThenSelect => _amount.Room;

    /// <summary>The entry's amount when the pad opened.</summary>
    public int HaveAmountAtStorage => _haveAmountAtStorage;

    /// <summary>OK sent the amount to the sector and the pad closed: the delivery is done.</summary>
    public event Action? Delivered;

    /// <summary>Units of a kind (its index) went to a sector, in the amount given; raised just before <see cref="Delivered"/>.</summary>
    public event Action<Sector, int, int>? UnitsDelivered;

    private MainSceneLang LangText => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>Once the scene's text table is read: the captions.</summary>
    public void StartPanel()
    {
        _pad.SetCaptions(LangText);
        ClosePanel();
    }

    /// <summary>Opens the pad on <paramref name="unit"/>, an entry of the common storage, for <paramref name="sector"/>.</summary>
    public void ConfirmationGetUnit(Sector sector, StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(unit);
        _currentUnit = unit;
        _sectorToAddUnit = sector;
        _haveAmountAtStorage = unit.CurrentTotalAmount;
        _pad.SetItem(unit.Name + " :", unit.unitIconSprite, StoragePanelFormat.KindColor(unit));
        _amount.Open(MaxSelection(sector, unit), _unitsManager.MinSelectionAmountAtCalculatorEverywhere);
        Redraw();
        _pad.OkButton.OnClick.Clear();
        _pad.OkButton.OnClick.Add(PressOk);
        _pad.CancelButton.OnClick.Clear();
        _pad.CancelButton.OnClick.Add(ClosePanel);
        if (_unitDescriptionPanel.IsShown)
            _unitDescriptionPanel.Close();
        _pad.Show();
    }

    /// <summary>
    /// The most of <paramref name="unit"/> that <paramref name="sector"/> can use: the people who need the kind less
    /// what it already holds, and no more than the entry holds. Units beyond that would protect nobody and only
    /// queue as further batches.
    /// </summary>
    public static int MaxSelection(Sector sector, StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(unit);
        double need = Math.Floor(unit.GetNeedUnitsAmount(sector));
        if (sector.sectorStorage is SectorStorage storage && storage.IsHaveUnitAtStorage(unit.unitIndex))
            need -= storage.FindedUnit!.CurrentTotalAmount;
        return (int)Math.Clamp(Math.Min(need, unit.CurrentTotalAmount), 0, int.MaxValue);
    }

    /// <summary>A digit key or the double-zero key.</summary>
    public void AddNumber(int value)
    {
        _amount.AddNumber(value);
        Redraw();
    }

    /// <summary>The backspace key.</summary>
    public void RemoveNumber()
    {
        _amount.RemoveNumber();
        Redraw();
    }

    /// <summary>The maximum key: all the room there is.</summary>
    public void PressBuyMaxUnits()
    {
        _amount.SetAmount(_amount.Room);
        Redraw();
    }

    public void ClosePanel()
    {
        _pad.Hide();
        _amount.Open(0, 0);
    }

    private void PressOk()
    {
        if (_currentUnit is not { } unit || _sectorToAddUnit is not { } sector)
            return;
        if (!_amount.ChangeRoom(MaxSelection(sector, unit)) || !_amount.AllowsOk)
        {
            Redraw();
            return;
        }
        int delivered = _amount.CurrentAmount;
        unit.ChangedTotalAmount = delivered;
        ((SectorStorage)sector.sectorStorage).AddUnitToStorage(unit);
        _commonStorage.RemoveStorageUnit(unit, delivered);
        _currentUnit = null;
        _sectorToAddUnit = null;
        ClosePanel();
        UnitsDelivered?.Invoke(sector, unit.unitIndex, delivered);
        (Delivered ?? throw new InvalidOperationException("Nothing in the scene listens to Delivered")).Invoke();
    }

    private void Redraw()
    {
        _pad.AmountTxt.Text = _amount.IsEmpty ? " " : StoragePanelFormat.Grouped(_amount.CurrentAmount, "### ### ### ###");
        _pad.MaxValue.Text = StoragePanelFormat.Grouped(_amount.Room, "### ### ### ##0");
        _pad.ShowMessage(_amount.Message, LangText.confirmationTextStore[0], LangText.confirmationTextStore[1]);
        _pad.OkButton.Interactable = _amount.AllowsOk;
    }
}
