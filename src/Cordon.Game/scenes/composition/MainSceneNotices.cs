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
    public static void Place(UiRoot ui, MainScreenLayout layout, PopUpWindowsManager notices)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(notices);
        Node pool = notices.PopUpWindowsPool;
        ui.Root.Add(pool);
        pool.SetSiblingIndex(layout.BackgroundObjectAtEndGame.SiblingIndex);
        Vec2 size = pool.Size;
        pool.Anchored(0, 1, size.X, size.Y, pivotX: 0, pivotY: 1, dx: Margin, dy: -Margin);
    }
}
