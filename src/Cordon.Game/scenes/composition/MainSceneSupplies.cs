using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;

namespace Cordon.Game.Scenes;

/// <summary>
/// The supplies of the main scene: the units manager with its pools, the common storage and one storage per
/// sector, wired to the sectors and the sector panel.
/// </summary>
public sealed class MainSceneSupplies
{
    private MainSceneSupplies(UnitsManager unitsManager, CommonStorage commonStorage, IReadOnlyList<SectorStorage> sectorStorages)
    {
        UnitsManager = unitsManager;
        CommonStorage = commonStorage;
        SectorStorages = sectorStorages;
    }

    public UnitsManager UnitsManager { get; }

    public CommonStorage CommonStorage { get; }

    /// <summary>Sector i's storage.</summary>
    public IReadOnlyList<SectorStorage> SectorStorages { get; }

    /// <summary>Creates the supplies and hands them to the objects that start, save and show them.</summary>
    public static MainSceneSupplies Connect(MainSceneServices services, GameContent content, MainSceneSession session,
        SectorsManager sectorsManager, MainScreen screen)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(sectorsManager);
        ArgumentNullException.ThrowIfNull(screen);
        var unitsManager = new UnitsManager(services.Scheduler, session, session.LanguageSystem, content.Units, screen.SectorPanel);
        var commonStorage = new CommonStorage(unitsManager, session, content.Units);

        var sectorStorages = new List<SectorStorage>();
        foreach (Sector sector in sectorsManager.SectorsObject)
        {
            var storage = new SectorStorage(unitsManager, commonStorage, session, content.Units.Units,
                content.Sectors[sector.SectorIndex].DefaultUnits);
            sector.sectorStorage = storage;
            sectorStorages.Add(storage);
        }

        screen.SectorPanel.UnitsManager = unitsManager;
        return new MainSceneSupplies(unitsManager, commonStorage, sectorStorages);
    }
}
