using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>There are no boosts yet: nothing to set up or save. The boosts manager replaces it.</summary>
public sealed class BoostsNotBuilt : IBoostsManager
{
    public void StartBoostManager()
    {
    }

    public void SaveBoosts()
    {
    }
}
