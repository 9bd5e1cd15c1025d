namespace Cordon.Game.Seams;

public interface IShopPanel
{
    void StartShopPanel();

    /// <summary>Research put the protective-means kind at <paramref name="indexAtStaticPool"/> on sale: its tile is uncovered.</summary>
    void ActivateResearchedIPMUnitAtShopPanel(int indexAtStaticPool);

    /// <summary>Research put the medicine kind at <paramref name="indexAtStaticPool"/> on sale: its tile is uncovered.</summary>
    void ActivateResearchedMedicineUnitAtShopPanel(int indexAtStaticPool);
}
