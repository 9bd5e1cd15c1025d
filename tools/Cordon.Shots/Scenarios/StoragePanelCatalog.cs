/*
 * Registers the storage pictures: picker leaves the digit pad open on a typed amount, while
 * without it two deliveries are made and the second unit tile is pressed.
 */
namespace Cordon.Shots.Scenarios;

/// <summary>The storage panels' pictures: a delivery's amount picker and the sector's unit tiles.</summary>
internal static class StoragePanelCatalog
{
    /// <summary>
    /// Entries without a language take the scenario's default, English.
    /// </summary>
    public static ScenarioRegistry RegisterStoragePanels(this ScenarioRegistry registry) => registry
        .Register(new StoragePanelScenario("storage-panel-picker", 1280, 720, picker: true))
        .Register(new StoragePanelScenario("storage-panel-tiles", 1280, 720, picker: false))
        .Register(new StoragePanelScenario("storage-panel-tiles-1080", 1920, 1080, picker: false))
        .Register(new StoragePanelScenario("storage-panel-picker-ru", 1280, 720, picker: true, "RU"))
        .Register(new StoragePanelScenario("storage-panel-tiles-ru", 1280, 720, picker: false, "RU"));
}
