using Cordon.Game.Seams;

namespace Cordon.Game.NotBuilt;

/// <summary>There are no rewarded adverts yet. The adverts manager replaces it.</summary>
public sealed class AdvertsNotBuilt : IAdversitingManager
{
}
