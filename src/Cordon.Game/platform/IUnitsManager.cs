using Cordon.Game.Persistence;

namespace Cordon.Game.Platform;

/// <summary>The units manager as the game manager starts and saves it.</summary>
public interface IUnitsManager
{
    void StartUnitsManager(SavedUnitsManager savedUnitsManager) { }

    void SaveUnitsManager(SavedUnitsManager savedUnitsManager) { }
}
