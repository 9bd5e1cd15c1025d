namespace Cordon.Game.Seams;

/// <summary>The rewarded-advert manager; the game manager only hands it out to the panels.</summary>
public interface IAdversitingManager
{
}
