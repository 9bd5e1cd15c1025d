using Cordon.Game.Supplies;
using Cordon.Platform.Ui;

namespace Cordon.Game.Shell;

// Steps 14 to 23: face masks delivered from the common storage to the sector, the shop and its sections, the coins window.
public sealed partial class Hints
{
    /// <summary>The window of the amount picker's hint, left up, clear of the picker.</summary>
    private const int PickerHintWindow = 1;

    /// <summary>The window of the hints from the delivery to the research window, left down.</summary>
    private const int ShopHintWindow = 2;

    private CommonStorageUnitPanel? UnitTile => _scene.CommonStoragePanel.UnitsPanelsList
        .FirstOrDefault(u => u.RowObject.ActiveInHierarchy && u.LoadedUnit?.unitIndex == _settings.UnitIndex);

    private void Step14()
    {
        At(14);
        _saveButtonAttention.Hide();
        _scene.PanelsGameManager.LegendPanel.CloseButton.Click();
        _scene.PanelsGameManager.OpenSectorPanel(SectorU);
        ShowIn(2, 15);
        HideNext();
        _backlightProtectionTableObject.Show();
        _attentionAtAddUnitToSectorButton.Show();
        _maskAddUnitToSectorButton.Show(PressOnMaskAddUnitAtSectorButton);
    }

    public void PressOnMaskAddUnitAtSectorButton()
    {
        _backlightProtectionTableObject.Hide();
        _attentionAtAddUnitToSectorButton.Hide();
        _maskAddUnitToSectorButton.Hide();
        _scene.SectorPanel.addUnitToStorageButton.Click();
        SetText(16);
        Next(Step15);
    }

    private void Step15()
    {
        At(15);
        SetText(17);
        HideNext();
        _attentionCommonStorageFaceMask1Panel.Show();
        _buttonCommonStorageFaceMask1Panel.Show(PressOnFaceMask1PanelForShowDescription);
    }

    public void PressOnFaceMask1PanelForShowDescription()
    {
        At(16);
        PressUnitTile();
        SetText(18);
        _attentionCommonStorageFaceMask1Panel.Restart();
        _buttonCommonStorageFaceMask1Panel.Hide();
        _buttonCommonStorageFaceMask1PanelForAdd.Show(PressOnFaceMask1PanelForAdd);
    }

    /// <summary>The unit's second press within the double-press window opens the amount picker; a single press only describes it.</summary>
    public void PressOnFaceMask1PanelForAdd()
    {
        if (!PressUnitTile() || !_scene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.IsShown)
            return;
        At(17);
        _attentionCommonStorageFaceMask1Panel.Hide();
        _buttonCommonStorageFaceMask1PanelForAdd.Hide();
        Window(2).NextHintButton.Active = true;
        Window(2).ClosePanel();
        _transparentCommonBackgroundObject.Hide();
        _calculatePanelThenAddUnitBackground.Show();
        // The right-hand windows would lie over the picker's name and the amount typed: the hint goes left up.
        Window(PickerHintWindow).NextHintButton.Active = false;
        ShowIn(PickerHintWindow, 19);
        _maskOkButtonAtCalculatePanelThenAdd.Show(PressOkButtonAtCalculatePanelForAddUnitToSector);
    }

    /// <summary>Presses the unit's row as the player would; true when the press completed a double press.</summary>
    private bool PressUnitTile()
    {
        CommonStorageUnitPanel? tile = UnitTile;
        if (tile?.RowObject is not Button row)
            return false;
        row.Click();
        return tile.TwoClick;
    }

    public void PressOkButtonAtCalculatePanelForAddUnitToSector()
    {
        Button ok = _scene.CommonStoragePanel.ConfirmationPanelWithCalculatorStorage.OkButton;
        if (!ok.IsUsable)
            return;
        ok.Click();
        _transparentCommonBackgroundObject.Show();
        _calculatePanelThenAddUnitBackground.Hide();
        _maskOkButtonAtCalculatePanelThenAdd.Hide();
        Window(PickerHintWindow).NextHintButton.Active = true;
        // Left down, over the map: the delivered supplies, and the shop and coins window after them, stay in sight.
        ShowIn(ShopHintWindow, 20);
        Next(Step18);
    }

    private void Step18()
    {
        At(18);
        SetText(21);
        _scene.PanelsGameManager.OpenShopPanel();
        Next(Step19);
    }

    private void Step19()
    {
        At(19);
        SetText(22);
        Next(Step20);
    }

    private void Step20()
    {
        At(20);
        SetText(23);
        _scene.ShopPanel.OpenBoostsPanel();
        Next(Step21);
    }

    private void Step21()
    {
        At(21);
        SetText(24);
        _scene.ShopPanel.OpenCoinsPanel();
        Next(Step22);
    }

    private void Step22()
    {
        At(22);
        SetText(43);
        HideNext();
        _maskCoinsButtonAttention.Show();
        _maskCoinsButton.Show(OpenBuyCoinsPanel);
    }

    public void OpenBuyCoinsPanel()
    {
        _maskCoinsButton.Hide();
        _maskCoinsButtonAttention.Hide();
        SetText(44);
        Next(Step23);
        // As the coins button does: the coins window shows alone, the shop closes.
        _scene.PanelsGameManager.OpenBuyCoinsPanel();
    }

    private void Step23()
    {
        At(23);
        SetText(25);
        _scene.PanelsGameManager.OpenResearchPanel();
        _hintsContentObject[1].Active = false;
        _hintsContentObject[2].Active = true;
        Next(Step24);
    }
}
