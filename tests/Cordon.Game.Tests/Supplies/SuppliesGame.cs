using Cordon.Game.Content;
using Cordon.Game.Scenes;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Game.Tests.Support;

namespace Cordon.Game.Tests.Supplies;

/// <summary>
/// A new game whose sectors stay free of infection (the first outbreak never comes), with the sector panel's own unit
/// tiles, and the moves of the storage panels: a delivery from the common storage and a look at a sector.
/// </summary>
public sealed class SuppliesGame
{
    /// <summary>Face masks: protective means, 0.2 people per unit, 600 s a batch; 300 000 000 in the new game's common storage.</summary>
    public const int Masks = 0;

    /// <summary>Hand sanitiser: protective means, 900 s a batch.</summary>
    public const int Sanitiser = 1;

    /// <summary>Gloves: not in the new game's common storage.</summary>
    public const int Gloves = 2;

    /// <summary>Fever reducers: medicine, 0.04 people per unit, 900 s a batch.</summary>
    public const int FeverReducers = 14;

    public const int MasksSeconds = 600;

    /// <summary>Seconds between two steps of a shown unit tile.</summary>
    public static readonly double TilePeriod = TestContent.Shipped.Interface.Panels.TimeDelaySecondsBySecondsOfInformation;

    private SuppliesGame(GameContent content) => Game = TestGame.NewGame(content);

    public TestGame Game { get; }

    /// <summary>The sector panel's own unit tiles, in list order.</summary>
    public IReadOnlyList<StorageUnitPanelSector> Tiles => [.. SectorPanel.StorageUnitPanelsSector.Cast<StorageUnitPanelSector>()];

    public UnitsManager Units => (UnitsManager)Game.GameManager.UnitsManager;

    public CommonStorage Common => (CommonStorage)Game.GameManager.CommonStorage;

    public SectorPanel SectorPanel => Game.Host.MainScene.Screen.SectorPanel;

    public Sector Sector(int index) => Game.Sectors[index];

    public SectorStorage Storage(int sector) => (SectorStorage)Sector(sector).sectorStorage;

    /// <summary>The unit of a kind in a sector, or null.</summary>
    public StorageUnit? Held(int sector, int kind) => Storage(sector).UnitsList.SingleOrDefault(u => u.unitIndex == kind);

    /// <summary>A new game over <paramref name="sectors"/> (two sectors of 1 000 people when none are given).</summary>
    public static SuppliesGame Start(params SectorDefinition[] sectors) => new(Calm(sectors));

    public static SuppliesGame Start(GameContent content) => new(content);

    public static GameContent Calm(params SectorDefinition[] sectors) =>
        (sectors.Length > 0 ? TestContent.Shipped.WithSectors(sectors) : TestContent.Shipped.WithSectors(TestContent.Sector(0, 1000), TestContent.Sector(1, 1000)))
            .WithSimulation(s => s with { DelayStartInfectionRiskIncreasingSec = 1e7f });

    /// <summary>
    /// What the digit pad's OK does: the chosen amount goes to the sector storage and leaves the common storage;
    /// then, if the sector panel shows the sector, it reappears and reloads its rows.
    /// </summary>
    public StorageUnit Deliver(int sector, int kind, int amount)
    {
        StorageUnit entry = Common.Find(kind) ?? throw new InvalidOperationException($"The common storage holds no kind {kind}");
        entry.ChangedTotalAmount = amount;
        Storage(sector).AddUnitToStorage(entry);
        Common.RemoveStorageUnit(entry, amount);
        if (Sector(sector).IsOpenAtSectorPanel)
            SectorPanel.OpenPanelFromCommonStorage();
        return Held(sector, kind)!;
    }

    public void Show(int sector) => Sector(sector).OpenSector();

    public void CloseSectorPanel() => SectorPanel.ClosePanel();

    public void Advance(double seconds) => Game.Advance(seconds);

    /// <summary>Runs the game up to and through the next game day on which the storages check their units.</summary>
    public void AdvanceThroughNextCheckDay()
    {
        int period = Game.SectorsManager.Tuning.UnitCheckPeriodDays;
        int day = Game.CommonWorld.CurrentGameDay;
        while (Game.CommonWorld.CurrentGameDay == day || Game.CommonWorld.CurrentGameDay % period != 0)
            Game.Advance(0.25);
    }

    /// <summary>The sector's reserve of protection: in a sector nobody infects, every protected person lands there.</summary>
    public double Protection(int sector) => Sector(sector).CounterOfPopulationProtectedAboveInfectionRisk;
}
