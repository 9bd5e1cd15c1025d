/*
 * Starts and saves boosts; both calls do nothing unless an implementer overrides them.
 */
namespace Cordon.Game.Platform;

public interface IBoostsManager
{
    void StartBoostManager() { }

    void SaveBoosts() { }
}
