using Cordon.Platform.Ui;

namespace Cordon.Game.Seams;

/// <summary>A section of the shop whose tiles another part of the economy builds: the boosts, the coin packages.</summary>
public interface IShopSection
{
    /// <summary>Builds the section's tiles into the shop's container for it, once, while the shop is built.</summary>
    void Fill(Node content);

    /// <summary>The shop now shows this section.</summary>
    void ShowSection();

    /// <summary>The shop shows another section or closes: the section's pickers close and what it showed hides.</summary>
    void HideSection();
}
