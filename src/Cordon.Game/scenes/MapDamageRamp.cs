using Cordon.Platform.Ui;

namespace Cordon.Game.Scenes;

/// <summary>
/// The colour a sector's whole region takes for its damage (the overlay's fill: infected plus dead against the
/// starting population). The colour is laid over the region's healthy land: nothing at no damage, the ramp's end
/// colour fully at total damage. The fill is eased by its square root so that the first percents already show
/// from across the room. The usual ramp ends in deep red; the colour-blind ramp runs through orange to a bright
/// amber, which stays apart from the blue-green land for every kind of colour blindness, lightness included.
/// </summary>
public static class MapDamageRamp
{
    private static readonly (float At, Color Colour)[] Usual =
    [
        (0, Color.FromHex("#E8584F00")),
        (0.3f, Color.FromHex("#E8584FB3")),
        (1, Color.FromHex("#7F0A0AFF")),
    ];

    private static readonly (float At, Color Colour)[] ColourBlind =
    [
        (0, Color.FromHex("#E0700000")),
        (0.3f, Color.FromHex("#E07000B8")),
        (1, Color.FromHex("#FFE14DFF")),
    ];

    /// <summary>The colour over a region whose overlay is filled to <paramref name="fill"/> (0 to 1).</summary>
    public static Color Of(float fill, bool colourBlind)
    {
        float t = MathF.Sqrt(float.IsNaN(fill) ? 0 : Math.Clamp(fill, 0, 1));
        var stops = colourBlind ? ColourBlind : Usual;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].At)
                continue;
            if (t == stops[i].At)
                return stops[i].Colour;
            (float a, Color from) = stops[i - 1];
            (float b, Color to) = stops[i];
            float k = (t - a) / (b - a);
            return new Color(from.R + (to.R - from.R) * k, from.G + (to.G - from.G) * k, from.B + (to.B - from.B) * k,
                from.A + (to.A - from.A) * k);
        }
        return stops[^1].Colour;
    }

    /// <summary>Three points of the ramp, low to high damage, for the legend.</summary>
    public static IReadOnlyList<Color> Samples(bool colourBlind) => [Of(0.02f, colourBlind), Of(0.2f, colourBlind), Of(1, colourBlind)];
}
