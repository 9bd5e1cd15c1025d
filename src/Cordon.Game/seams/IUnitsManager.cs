using Cordon.Game.Persistence;

namespace Cordon.Game.Seams;

/// <summary>The units manager as the game manager starts and saves it.</summary>
public interface IUnitsManager
{
    void StartUnitsManager(SavedUnitsManager savedUnitsManager);

    void SaveUnitsManager(SavedUnitsManager savedUnitsManager);

    /// <summary>Most unit kinds one sector may hold at once (<c>_maxAddUnitsTypeAmount</c>).</summary>
    int MaxAddUnitsTypeAmount { get; }

    /// <summary>The common storage panel is open to deliver units to a sector (<c>_activeAddUnitToSectorMode</c>).</summary>
    bool ActiveAddUnitToSectorMode { get; set; }
}
