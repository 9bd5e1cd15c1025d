using Cordon.Game.Simulation;
using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// Colours a sector's red overlay by the damage ramp whenever the overlay rests (filled from the damage or given
/// back by a pulse), so the sector's whole land shows how hard it is hit. While a pulse holds the overlay, the
/// pulse's own colours show.
/// </summary>
public sealed class MainScreenMapShade
{
    private readonly SectorMapSignalling _signalling;
    private readonly MapColourChoice _colours;

    public MainScreenMapShade(SectorMapSignalling signalling, MapColourChoice colours)
    {
        _signalling = signalling ?? throw new ArgumentNullException(nameof(signalling));
        _colours = colours ?? throw new ArgumentNullException(nameof(colours));
        signalling.OverlayFilled += Shade;
        colours.Changed += () =>
        {
            if (_signalling.CanChangeRedCountriesImg)
                Shade();
        };
        Shade();
    }

    private void Shade()
    {
        IReadOnlyList<Image> images = _signalling.RedCountriesImagesList;
        for (int i = 0; i < images.Count; i++)
            images[i].Color = MapDamageRamp.Of(images[i].FillAmount, _colours.ColourBlind);
    }
}
