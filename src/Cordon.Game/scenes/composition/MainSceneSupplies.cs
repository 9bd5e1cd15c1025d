using Cordon.Game.Content;
using Cordon.Game.Lifecycle;
using Cordon.Game.Seams;
using Cordon.Game.Simulation;
using Cordon.Game.Supplies;
using Cordon.Platform.Scheduling;

namespace Cordon.Game.Scenes;

/// <summary>
/// The supplies of the main scene: the units manager with its pools and the common storage, made before the
/// sectors, and one storage per sector, made by each sector as it comes into being.
/// </summary>
public sealed class MainSceneSupplies(UnitsManager unitsManager, CommonStorage commonStorage, MainSceneSession session, GameContent content)
{
    public UnitsManager UnitsManager { get; } = unitsManager;

    public CommonStorage CommonStorage { get; } = commonStorage;

    public static MainSceneSupplies Create(Scheduler scheduler, GameContent content, MainSceneSession session)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(session);
        var unitsManager = new UnitsManager(scheduler, session, session.LanguageSystem, content.Units);
        var commonStorage = new CommonStorage(unitsManager, session, content.Units);
        return new MainSceneSupplies(unitsManager, commonStorage, session, content);
    }

    /// <summary>The storage of <paramref name="sector"/>, holding its configured units until the game starts.</summary>
    public SectorStorage StorageOf(Sector sector)
    {
        ArgumentNullException.ThrowIfNull(sector);
        return new SectorStorage(UnitsManager, CommonStorage, session, content.Units.Units,
            content.Sectors[sector.SectorIndex].DefaultUnits);
    }
}
