/*
 * Lets the player pick how many units of a common storage entry go to one sector, and carries that
 * delivery out. ConfirmationAddUnitToSector remembers the entry and the sector, takes the slider's
 * upper end from MaxSelection and shows the dialog. Slider changes then run
 * ShowCurrentAmountForSlider, which keeps the picked amount both here and in the entry's
 * ChangedTotalAmount, where the sector's storage reads it. The dialog ends through PressOk, which
 * moves the units and raises Delivered, or through ClosePanel, which withdraws the choice.
 */
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Startup;
using Cordon.Platform.Ui;

namespace Cordon.Game.Supplies;

/// <summary>
/// The amount picker of a delivery: a slider of whole units from the configured minimum up to the most the sector
/// can use. OK sends the amount to the sector's storage and takes it from the common storage.
/// </summary>
public sealed class ConfirmationPanelWithSlider
{
    public const float Width = 460;
    public const float Height = 300;

    private readonly CommonStorage _commonStorage;
    private readonly UnitsManager _unitsManager;
    private readonly UnitDescriptionPanel _unitDescriptionPanel;
    private readonly MainSceneLanguageSystem _mainSceneLanguageSystem;
    private readonly Image _backgroundPanel;
    private readonly Node _panel;
    private readonly Label nameText;
    private readonly Label amountTxt;
    private readonly Image img;
    private readonly Image _badge;
    private readonly Slider slider;
    private readonly Label _minValueTable;
    private readonly Label _maxValueTable;
    private readonly Label _minAndMaxTable;
    private readonly Button _okButton;
    private readonly Label _okButtonTable;
    private readonly Label _cancelButtonTable;
    private int amount;
    /// <summary>
    /// Null until the first opening and again after a delivery, which makes OK and slider changes
    /// leave entries alone. ClosePanel keeps it and relies on a zero amount to block OK.
    /// </summary>
    private StorageUnit? currentUnit;
    private Sector? _sectorToAddUnit;

    public ConfirmationPanelWithSlider(Node dialogs, CommonStorage commonStorage, UnitsManager unitsManager,
        UnitDescriptionPanel unitDescriptionPanel, MainSceneLanguageSystem languageSystem)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _commonStorage = commonStorage;
        _unitsManager = unitsManager;
        _unitDescriptionPanel = unitDescriptionPanel;
        _mainSceneLanguageSystem = languageSystem;

        // Added to the dialogs beside the panel, not inside it, so showing and hiding must switch
        // both nodes.
        _backgroundPanel = dialogs.Add(new Image("StoragePickerBackground") { Color = MainScreenTheme.Blocker, BlocksPointer = true });
        _backgroundPanel.Stretch();
        Node p = _panel = dialogs.Add(new Node("ConfirmationPanelWithSlider"));
        p.At(CommonStoragePanel.Left + (CommonStoragePanel.Width - Width) / 2, CommonStoragePanel.Top + 150, Width, Height);
        p.Add(new Image("Edge") { Color = MainScreenTheme.CardEdge, CornerRadius = MainScreenTheme.PanelRadius + 1 }).At(-1, -1, Width + 2, Height + 2);
        p.Add(new Image("Backdrop") { Color = MainScreenTheme.Card, CornerRadius = MainScreenTheme.PanelRadius, BlocksPointer = true }).Stretch();
        _badge = p.Add(new Image("IconBadge") { CornerRadius = 10 });
        _badge.At(20, 20, 48, 48);
        img = p.Add(new Image("Icon") { Color = MainScreenTheme.Text });
        img.At(26, 26, 36, 36);
        nameText = p.Add(new Label("NameText") { FontSize = MainScreenTheme.HeadingSize + 1, Color = MainScreenTheme.Text, Bold = true });
        nameText.At(80, 20, Width - 100, 48);
        nameText.ShrinkToFit = true;

        amountTxt = p.Add(new Label("AmountTxt") { FontSize = MainScreenTheme.CoinsSize, Color = MainScreenTheme.Accent, Bold = true, Align = TextAlign.Center });
        amountTxt.At(20, 80, Width - 40, 40);
        slider = p.Add(new Slider("Slider") { WholeNumbers = true });
        slider.At(28, 132, Width - 56, 28);
        slider.ValueChanged += _ => ShowCurrentAmountForSlider();
        _minValueTable = p.Add(new Label("MinValueTable") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.FaintText });
        _minValueTable.At(28, 162, 120, 20);
        _maxValueTable = p.Add(new Label("MaxValueTable") { FontSize = MainScreenTheme.SmallSize, Color = MainScreenTheme.SoftText, Align = TextAlign.Right });
        _maxValueTable.At(Width - 268, 162, 240, 20);
        _minAndMaxTable = p.Add(new Label("MinAndMaxTable") { FontSize = MainScreenTheme.SmallSize + 1, Color = MainScreenTheme.Coins, Bold = true, Align = TextAlign.Center });
        _minAndMaxTable.At(20, 190, Width - 40, 26);
        _minAndMaxTable.ShrinkToFit = true;

        _okButton = p.Add(new Button("OkButton") { Color = MainScreenTheme.ActionFace, CornerRadius = MainScreenTheme.ButtonRadius });
        // Both buttons are 202 wide: Cancel spans 20 to 222 and OK 238 to 440, leaving margins of
        // 20 and a gap of 16 in the width of 460.
        _okButton.At(Width / 2 + 8, Height - 68, Width / 2 - 28, 48);
        _okButtonTable = _okButton.Add(new Label("OkButtonTable") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center });
        _okButtonTable.Stretch();
        _okButton.OnClick.Add(PressOk);
        var cancel = p.Add(new Button("CancelButton") { Color = MainScreenTheme.CloseFace, CornerRadius = MainScreenTheme.ButtonRadius });
        cancel.At(20, Height - 68, Width / 2 - 28, 48);
        _cancelButtonTable = cancel.Add(new Label("CancelButtonTable") { FontSize = MainScreenTheme.BodySize, Color = MainScreenTheme.Text, Bold = true, Align = TextAlign.Center });
        _cancelButtonTable.Stretch();
        cancel.OnClick.Add(ClosePanel);
        Hide();
    }

    public bool IsShown => _panel.Active;

    /// <summary>OK sent the amount to the sector and the picker closed: the delivery is done.</summary>
    public event Action? Delivered;

    /// <summary>The amount the slider picks.</summary>
    public int Amount => amount;

    public Slider Slider => slider;

    /// <summary>
    /// Looked up on each use, so an opening takes its texts from the language system's current text
    /// object.
    /// </summary>
    private MainSceneLang LangText => _mainSceneLanguageSystem.MainSceneText;

    /// <summary>
    /// Opens on <paramref name="unit"/> (an entry of the common storage) for <paramref name="sector"/>. The slider
    /// ends at the least of the entry's amount, the configured maximum and the room the sector has for the kind:
    /// the people who need it less what it already holds. Units beyond that would protect nobody and only queue
    /// as further batches.
    /// </summary>
    public void ConfirmationAddUnitToSector(Sector sector, StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(unit);
        currentUnit = unit;
        _sectorToAddUnit = sector;
        nameText.Text = unit.Name + " :";
        img.Picture = unit.unitIconSprite;
        img.Color = StoragePanelFormat.KindColor(unit);
        _badge.Color = StoragePanelFormat.KindColor(unit).WithAlpha(0.18f);
        _okButtonTable.Text = LangText.commonTables[3];
        _cancelButtonTable.Text = LangText.commonTables[4];

        int min = _unitsManager.MinSelectionAmountStorageSlider;
        int max = MaxSelection(sector, unit);
        // False when the sector's room or the stock is below the configured minimum. With a
        // minimum of 10 and a maximum of 5 the slider collapses to 0, OK is disabled and the
        // notice appears.
        bool possible = max >= min;
        slider.MinValue = possible ? min : 0;
        slider.MaxValue = possible ? max : 0;
        // When both ends are equal there is nothing to drag, yet OK stays enabled for that single
        // amount.
        slider.Interactable = possible && max > min;
        slider.SetValueWithoutNotify(slider.MinValue);
        _minValueTable.Text = StoragePanelFormat.Grouped(possible ? min : 0, "### ### ### ##0");
        // Shows the real maximum even when it is too small to deliver, so the player sees 5 here
        // while the slider stands at 0.
        _maxValueTable.Text = LangText.confirmationTextStore[2] + " " + StoragePanelFormat.Grouped(Math.Max(max, 0), "### ### ### ##0");
        // The value was set without notifying, so the handler has to be run by hand; otherwise the
        // label and the entry would keep an earlier amount.
        ShowCurrentAmountForSlider();
        _minAndMaxTable.Text = LangText.confirmationTextStore[1];
        _minAndMaxTable.Active = !possible;
        _okButton.Interactable = possible;

        if (_unitDescriptionPanel.IsShown)
            _unitDescriptionPanel.Close();
        _backgroundPanel.Active = true;
        _panel.Active = true;
    }

    /// <summary>The largest amount the picker offers for a delivery of <paramref name="unit"/> to <paramref name="sector"/>.</summary>
    public int MaxSelection(Sector sector, StorageUnit unit)
    {
        ArgumentNullException.ThrowIfNull(sector);
        ArgumentNullException.ThrowIfNull(unit);
        // Need 120.7 counts as 120; with 50 already held the room is 70, and a stock of 40 under a
        // configured maximum of 100 gives 40.
        double need = Math.Floor(unit.GetNeedUnitsAmount(sector));
        // A successful search leaves its result in FindedUnit, which is why the next line can read
        // it without a null check. Calling this method therefore replaces the storage's last found
        // unit.
        if (sector.sectorStorage is SectorStorage storage && storage.IsHaveUnitAtStorage(unit.unitIndex))
            need -= storage.FindedUnit!.CurrentTotalAmount;
        // A sector holding more than it needs gives a negative difference, which counts as no
        // room.
        double room = Math.Max(0, need);
        return (int)Math.Min(room, Math.Min(unit.CurrentTotalAmount, _unitsManager.MaxSelectionAmountStorageSlider));
    }

    /// <summary>Run on every slider change: the whole amount picked becomes the entry's amount to deliver.</summary>
    public void ShowCurrentAmountForSlider()
    {
        amount = (int)slider.Value;
        if (currentUnit != null)
            currentUnit.ChangedTotalAmount = amount;
        amountTxt.Text = StoragePanelFormat.Grouped(amount, "### ### ##0");
        if (_minAndMaxTable.Active && amount > 0)
            _minAndMaxTable.Active = false;
    }

    public void ClosePanel()
    {
        // Tested before Hide clears the flag: only a picker that is open resets the entry's chosen
        // amount, so a repeated close leaves the entry untouched.
        if (currentUnit != null && _panel.Active)
            currentUnit.ChangedTotalAmount = 0;
        Hide();
        amount = 0;
    }

    private void PressOk()
    {
        // The amount check also stops a delivery of 0, which AddUnitToStorage would take as the
        // whole entry.
        if (currentUnit is not { } unit || _sectorToAddUnit is not { } sector || amount <= 0)
            return;
        // Kept in a local because AddUnitToStorage resets the entry's chosen amount when the kind
        // is new to the sector, while the removal below still needs the number.
        int delivered = amount;
        unit.ChangedTotalAmount = delivered;
        ((SectorStorage)sector.sectorStorage).AddUnitToStorage(unit);
        _commonStorage.RemoveStorageUnit(unit, delivered);
        // The picker is hidden and cleared before Delivered is raised, so listeners find it
        // closed. At least one listener must be attached by then, or the raise throws with the
        // units already moved.
        Hide();
        amount = 0;
        currentUnit = null;
        (Delivered ?? throw new InvalidOperationException("Nothing in the scene listens to Delivered")).Invoke();
    }

    private void Hide()
    {
        _panel.Active = false;
        _backgroundPanel.Active = false;
    }
}
