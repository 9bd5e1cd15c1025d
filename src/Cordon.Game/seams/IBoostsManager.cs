/*
 * Lets callers start and save boosts through a contract that NoOpHooks also implements.
 */
namespace Cordon.Game.Seams;

public interface IBoostsManager
{
    void StartBoostManager();

    void SaveBoosts();
}
