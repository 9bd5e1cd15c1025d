using System.Numerics;

namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// The icons of the three boosts, by the picture ids of <c>boosts.json</c>: a stopwatch whose dial is filled by
/// the share of an hour the boost takes off (five minutes, a quarter, the whole hour), with the same pen and weight
/// as the game's other icons.
/// </summary>
public static partial class Icons
{
    /// <summary>The picture id of every boost, as <c>boosts.json</c> names them.</summary>
    public static IReadOnlyList<string> BoostIds { get; } = ["boosts/five-minutes", "boosts/fifteen-minutes", "boosts/one-hour"];

    public static void AddBoostsTo(PictureRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        Add(registry, "boosts/five-minutes", static (in PictureContext c) => Stopwatch(c, 5));
        Add(registry, "boosts/fifteen-minutes", static (in PictureContext c) => Stopwatch(c, 15));
        Add(registry, "boosts/one-hour", static (in PictureContext c) => Stopwatch(c, 60));
    }

    /// <summary>The watch's case, its crown and side button, and a wedge of <paramref name="minutes"/> of the hour from twelve o'clock.</summary>
    private static void Stopwatch(in PictureContext c, int minutes)
    {
        const float cx = 0.5f, cy = 0.57f, rim = 0.34f, dial = 0.21f;
        var pen = new Pen(c);
        pen.Ring(cx, cy, rim);
        pen.Block(0.42f, 0.08f, 0.16f, 0.08f, 0.02f);
        pen.Line(0.5f, 0.16f, 0.5f, 0.23f);
        pen.Line(0.76f, 0.28f, 0.82f, 0.22f);
        if (minutes >= 60)
        {
            pen.Disc(cx, cy, dial);
            return;
        }
        // A wedge of up to half the dial is convex: the centre and points along its arc.
        int steps = Math.Max(2, minutes / 2 + 1);
        Span<Vector2> wedge = stackalloc Vector2[steps + 1];
        wedge[0] = new Vector2(cx, cy);
        float sweep = 2 * MathF.PI * minutes / 60f;
        for (int i = 0; i < steps; i++)
        {
            float a = -MathF.PI / 2 + sweep * i / (steps - 1);
            wedge[i + 1] = new Vector2(cx + MathF.Cos(a) * dial, cy + MathF.Sin(a) * dial);
        }
        pen.Fill(wedge);
        pen.Line(cx, cy, cx, cy - dial);
    }
}
