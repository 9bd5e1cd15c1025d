using Cordon.Game.Seams;
using Cordon.Game.Shell;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The notices in the main scene: their windows stacked in the bottom left corner, over the sea west of the
/// Americas and clear of the top bar and the sector panel; drawn with the map, so the large panels open over them
/// and the end-of-game blocker covers and stops them as it does the map; following a notice opens the panels and
/// clicks.
/// </summary>
internal static class MainSceneNotices
{
    /// <summary>Distance of the stack from the left and bottom edges of the canvas.</summary>
    private const float Margin = 16;

    /// <summary>Places the windows under the end-of-game blocker.</summary>
    public static NoticeHistoryPanel Place(UiRoot ui, MainScreenLayout layout, PopUpWindowsManager notices, Action clickSound)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(notices);
        Node pool = notices.PopUpWindowsPool;
        ui.Root.Add(pool);
        pool.SetSiblingIndex(layout.BackgroundObjectAtEndGame.SiblingIndex);
        Vec2 size = pool.Size;
        pool.Anchored(0, 1, size.X, size.Y, pivotX: 0, pivotY: 1, dx: Margin, dy: -Margin);

        // The history's button beside the stack and its panel above it, in the same layer.
        var area = ui.Root.Add(new Node("NoticeArea"));
        area.Stretch();
        area.SetSiblingIndex(layout.BackgroundObjectAtEndGame.SiblingIndex);
        return new NoticeHistoryPanel(area, notices, notices.LanguageSystem, clickSound);
    }

    /// <summary>A measure that finished switching on or off, and a supply whose time ran out, are told as sector notices.</summary>
    public static void Follow(IPopUpWindowsManager notices, Measures.ModeManager modes, Supplies.UnitsManager units,
        Startup.MainSceneLanguageSystem languageSystem)
    {
        if (notices is not PopUpWindowsManager manager)
            return;
        modes.ModeSwitched += (mode, on) =>
        {
            if (mode.SectorThereActiveMode is { } sector)
                manager.AddSectorDetailMessage(sector, on ? PopUpWindowsManager.MeasureOnMessage : PopUpWindowsManager.MeasureOffMessage,
                    languageSystem.MainSceneText.modesName[mode.ModeIndex]);
        };
        units.UnitRanOut += (unit, sector) =>
            manager.AddSectorDetailMessage(sector, PopUpWindowsManager.SupplyRanOutMessage, unit.Name);
    }
}
