/*
 * Pairs icon ids with small drawing routines and hands them to a PictureRegistry. AddTo, and
 * AddUnitsTo for the supply icons, go through Add, which wraps a routine in a DrawnPicture and
 * stores it under its id. To draw, a routine builds a Pen from the PictureContext and lays down
 * its shapes, keeping nothing between calls. Coordinates are fractions of the picture from 0 to 1,
 * with y growing downwards. An icon has a single colour, so its parts read as separate only where
 * a gap is left between them.
 */
using System.Numerics;
using Cordon.Game.Scenes;

namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// The game's icons, drawn as vector shapes in one style: a single colour (the image's), strokes of one weight
/// with round ends, and solid shapes where a silhouette reads better. They scale cleanly with the window. The ids
/// are the game's (<see cref="MainScreenIcons"/>).
/// </summary>
public static partial class Icons
{
    /// <summary>
    /// Register overwrites, so these drawings win over pictures stored earlier under the same ids,
    /// and a second call leaves the same set of ids.
    /// </summary>
    public static void AddTo(PictureRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        Add(registry, MainScreenIcons.Healthy, Healthy);
        Add(registry, MainScreenIcons.Infected, Infected);
        Add(registry, MainScreenIcons.Victims, Victims);
        Add(registry, MainScreenIcons.Recovered, Recovered);
        Add(registry, MainScreenIcons.InfectionRisk, InfectionRisk);
        Add(registry, MainScreenIcons.RecoveryDegree, RecoveryDegree);
        Add(registry, MainScreenIcons.Coins, Coins);
        Add(registry, MainScreenIcons.Advert, Advert);
        Add(registry, MainScreenIcons.CommonStorage, CommonStorage);
        Add(registry, MainScreenIcons.Store, Store);
        Add(registry, MainScreenIcons.Research, Research);
        Add(registry, MainScreenIcons.World, World);
        Add(registry, MainScreenIcons.Legend, Legend);
        Add(registry, MainScreenIcons.Sound, Sound);
        Add(registry, MainScreenIcons.Feedback, Feedback);
        Add(registry, MainScreenIcons.Language, Language);
        Add(registry, MainScreenIcons.GameStudy, GameStudy);
        Add(registry, MainScreenIcons.Time, Time);
        Add(registry, MainScreenIcons.Save, Save);
        Add(registry, MainScreenIcons.Saved, Saved);
        Add(registry, MainScreenIcons.Close, Close);
        // The drawer is called Plus because Add is the registering helper in this class.
        Add(registry, MainScreenIcons.Add, Plus);
        Add(registry, MainScreenIcons.Measures, Measures);
        Add(registry, MainScreenIcons.Day, Day);
    }

    /// <summary>
    /// Register throws on a null or empty id, which would stop the caller midway with its earlier
    /// icons already stored.
    /// </summary>
    private static void Add(PictureRegistry registry, string id, PictureDrawer draw) => registry.Register(id, new DrawnPicture(draw));

    private static void Healthy(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Disc(0.5f, 0.27f, 0.155f);
        // Shoulders: the upper half of an ellipse standing on the bottom edge.
        Span<Vector2> body = stackalloc Vector2[15];
        for (int i = 0; i < body.Length; i++)
        {
            // The angle runs from pi to 2 pi, where the sine is zero or negative, so the points
            // rise from the base: (0.17, 0.88), then (0.5, 0.48) at i = 7, then (0.83, 0.88).
            // Dividing by Length - 1 includes both ends.
            float a = MathF.PI + MathF.PI * i / (body.Length - 1);
            body[i] = new Vector2(0.5f + MathF.Cos(a) * 0.33f, 0.88f + MathF.Sin(a) * 0.4f);
        }
        pen.Fill(body);
    }

    private static void Infected(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Disc(0.5f, 0.5f, 0.2f);
        for (int k = 0; k < 8; k++)
        {
            // Eight spikes 45 degrees apart, turned by 22.5 so that none points straight up or
            // sideways.
            float a = k * MathF.PI / 4 + MathF.PI / 8;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            // The spike starts at 0.18, inside the body's radius of 0.2, and ends at 0.33, inside
            // the knob that spans 0.30 to 0.44, so no seam shows.
            pen.Line(0.5f + dx * 0.18f, 0.5f + dy * 0.18f, 0.5f + dx * 0.33f, 0.5f + dy * 0.33f);
            pen.Disc(0.5f + dx * 0.37f, 0.5f + dy * 0.37f, 0.07f);
        }
    }

    private static void Victims(in PictureContext c)
    {
        // A headstone standing on the ground.
        var pen = new Pen(c);
        pen.Block(0.26f, 0.4f, 0.48f, 0.42f, 0.02f);
        Span<Vector2> top = stackalloc Vector2[13];
        for (int i = 0; i < top.Length; i++)
        {
            float a = MathF.PI + MathF.PI * i / (top.Length - 1);
            // The half circle is as wide as the block (0.26 to 0.74), and its base at 0.42 lies
            // 0.02 below the block's top, so the two join as one shape.
            top[i] = new Vector2(0.5f + MathF.Cos(a) * 0.24f, 0.42f + MathF.Sin(a) * 0.24f);
        }
        pen.Fill(top);
        pen.Line(0.14f, 0.86f, 0.86f, 0.86f);
    }

    private static void Recovered(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Disc(0.33f, 0.38f, 0.18f);
        pen.Disc(0.67f, 0.38f, 0.18f);
        // The outer corners lie just inside the discs' rims (about 0.177 from the centre, radius
        // 0.18), so the lobes run into the point without a step.
        pen.Fill([new(0.167f, 0.45f), new(0.5f, 0.45f), new(0.833f, 0.45f), new(0.5f, 0.86f)]);
    }

    private static void InfectionRisk(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Polyline([new(0.5f, 0.13f), new(0.9f, 0.83f), new(0.1f, 0.83f)], closed: true);
        pen.Line(0.5f, 0.39f, 0.5f, 0.59f);
        pen.Disc(0.5f, 0.71f, 0.058f);
    }

    private static void RecoveryDegree(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Ring(0.5f, 0.5f, 0.39f);
        // Each bar stays centred because its start plus half its size is 0.5: 0.415 + 0.085 and
        // 0.27 + 0.23. The second bar swaps the axes.
        pen.Block(0.415f, 0.27f, 0.17f, 0.46f, 0.03f);
        pen.Block(0.27f, 0.415f, 0.46f, 0.17f, 0.03f);
    }

    private static void Coins(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Ring(0.5f, 0.5f, 0.38f);
        pen.Disc(0.5f, 0.5f, 0.2f);
    }

    private static void Advert(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Frame(0.1f, 0.2f, 0.8f, 0.6f, 0.12f);
        // The triangle's corners average x = 0.49, so its weight sits near the middle although its
        // box is centred on 0.53.
        pen.Fill([new(0.41f, 0.35f), new(0.65f, 0.5f), new(0.41f, 0.65f)]);
    }

    private static void CommonStorage(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Block(0.1f, 0.15f, 0.8f, 0.17f, 0.04f);
        pen.Frame(0.17f, 0.38f, 0.66f, 0.47f, 0.05f);
        pen.Line(0.4f, 0.53f, 0.6f, 0.53f);
    }

    private static void Store(in PictureContext c)
    {
        var pen = new Pen(c);
        // Angles are in degrees, clockwise from the right, so 180 to 360 is the upper half: the
        // handle.
        pen.Arc(0.5f, 0.38f, 0.16f, 180, 360);
        pen.Fill([new(0.19f, 0.4f), new(0.81f, 0.4f), new(0.86f, 0.87f), new(0.14f, 0.87f)]);
    }

    private static void Research(in PictureContext c)
    {
        var pen = new Pen(c);
        // Left open at the neck; the wider rim line below covers the mouth.
        pen.Polyline([new(0.4f, 0.15f), new(0.4f, 0.4f), new(0.16f, 0.8f), new(0.21f, 0.87f),
            new(0.79f, 0.87f), new(0.84f, 0.8f), new(0.6f, 0.4f), new(0.6f, 0.15f)]);
        pen.Line(0.32f, 0.14f, 0.68f, 0.14f);
        pen.Fill([new(0.31f, 0.63f), new(0.69f, 0.63f), new(0.78f, 0.8f), new(0.22f, 0.8f)]);
    }

    private static void World(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Ring(0.5f, 0.5f, 0.38f);
        Span<Vector2> meridian = stackalloc Vector2[24];
        for (int i = 0; i < meridian.Length; i++)
        {
            // Divides by Length, not Length - 1: the outline is closed, so a point at the full
            // turn would repeat the first.
            float a = 2 * MathF.PI * i / meridian.Length;
            meridian[i] = new Vector2(0.5f + MathF.Cos(a) * 0.15f, 0.5f + MathF.Sin(a) * 0.38f);
        }
        pen.Polyline(meridian, closed: true);
        pen.Line(0.13f, 0.5f, 0.87f, 0.5f);
        // At this height the ring is about 0.33 wide either side of the centre, so ending at 0.29
        // keeps the round line ends inside it.
        pen.Line(0.21f, 0.31f, 0.79f, 0.31f);
        pen.Line(0.21f, 0.69f, 0.79f, 0.69f);
    }

    private static void Legend(in PictureContext c)
    {
        var pen = new Pen(c);
        for (int row = 0; row < 3; row++)
        {
            float y = 0.27f + row * 0.23f;
            pen.Disc(0.2f, y, 0.065f);
            pen.Line(0.37f, y, 0.85f, y);
        }
    }

    private static void Sound(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Block(0.1f, 0.37f, 0.22f, 0.26f, 0.03f);
        pen.Fill([new(0.3f, 0.37f), new(0.53f, 0.17f), new(0.53f, 0.83f), new(0.3f, 0.63f)]);
        // Both waves are centred on the cone's mouth at x = 0.53, and the range through 0 opens
        // them to the right.
        pen.Arc(0.53f, 0.5f, 0.17f, -45, 45);
        pen.Arc(0.53f, 0.5f, 0.31f, -48, 48);
    }

    private static void Feedback(in PictureContext c)
    {
        var pen = new Pen(c);
        // The centre is below 0.5 because the lower tips reach only 0.35 down while the top one
        // reaches 0.43 up; the star then spans about 0.10 to 0.88.
        const float cx = 0.5f, cy = 0.53f, outer = 0.43f, inner = 0.18f;
        Span<Vector2> core = stackalloc Vector2[5];
        for (int k = 0; k < 5; k++)
        {
            float a = (-90 + 36 + 72 * k) * MathF.PI / 180;
            core[k] = new Vector2(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner);
        }
        // A star is not convex, so it is filled as a convex pentagon plus one triangle per tip.
        pen.Fill(core);
        for (int k = 0; k < 5; k++)
        {
            float a = (-90 + 72 * k) * MathF.PI / 180;
            var tip = new Vector2(cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer);
            // Tip k stands between core corners k - 1 and k, and adding 4 modulo 5 wraps the
            // index: tip 0 at -90 degrees uses core[4] at 234 (the same as -126) and core[0] at
            // -54.
            pen.Fill([core[(k + 4) % 5], tip, core[k]]);
        }
    }

    private static void Language(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Frame(0.1f, 0.13f, 0.8f, 0.57f, 0.12f);
        // The tail is open and starts and ends at y = 0.7, the frame's bottom edge, which closes
        // it.
        pen.Polyline([new(0.3f, 0.7f), new(0.24f, 0.87f), new(0.45f, 0.7f)]);
        pen.Line(0.36f, 0.58f, 0.5f, 0.26f);
        pen.Line(0.5f, 0.26f, 0.64f, 0.58f);
        pen.Line(0.415f, 0.47f, 0.585f, 0.47f);
    }

    private static void GameStudy(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Fill([new(0.5f, 0.17f), new(0.93f, 0.37f), new(0.5f, 0.57f), new(0.07f, 0.37f)]);
        pen.Fill([new(0.25f, 0.47f), new(0.5f, 0.58f), new(0.75f, 0.47f), new(0.74f, 0.7f), new(0.5f, 0.79f), new(0.26f, 0.7f)]);
        // The tassel hangs from the cap's lower right edge, which passes y = 0.40 at x = 0.86;
        // move them together.
        pen.Line(0.86f, 0.4f, 0.86f, 0.64f);
        pen.Disc(0.86f, 0.69f, 0.055f);
    }

    private static void Time(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Ring(0.5f, 0.5f, 0.38f);
        pen.Line(0.5f, 0.5f, 0.5f, 0.27f);
        // About 29 degrees below horizontal and shorter than the upright hand, so the clock reads
        // four.
        pen.Line(0.5f, 0.5f, 0.66f, 0.59f);
    }

    private static void Save(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Frame(0.14f, 0.14f, 0.72f, 0.72f, 0.09f);
        pen.Block(0.31f, 0.15f, 0.36f, 0.21f, 0.03f);
        // Its bottom, 0.54 + 0.32, equals the outer frame's 0.86, so the two share that edge.
        pen.Frame(0.3f, 0.54f, 0.4f, 0.32f, 0.03f);
    }

    private static void Saved(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Ring(0.5f, 0.5f, 0.39f);
        pen.Polyline([new(0.31f, 0.52f), new(0.45f, 0.65f), new(0.7f, 0.37f)]);
    }

    private static void Close(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Line(0.27f, 0.27f, 0.73f, 0.73f);
        pen.Line(0.73f, 0.27f, 0.27f, 0.73f);
    }

    private static void Plus(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Line(0.5f, 0.2f, 0.5f, 0.8f);
        pen.Line(0.2f, 0.5f, 0.8f, 0.5f);
    }

    private static void Measures(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Polyline([new(0.5f, 0.1f), new(0.84f, 0.22f), new(0.8f, 0.52f), new(0.5f, 0.9f), new(0.2f, 0.52f), new(0.16f, 0.22f)], closed: true);
        // The outline's six corners in the same order, drawn in by 0.15 to 0.18; change both lists
        // together to keep the gap even.
        pen.Fill([new(0.5f, 0.27f), new(0.68f, 0.34f), new(0.65f, 0.52f), new(0.5f, 0.72f), new(0.35f, 0.52f), new(0.32f, 0.34f)]);
    }

    private static void Day(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Frame(0.13f, 0.2f, 0.74f, 0.67f, 0.08f);
        pen.Line(0.13f, 0.4f, 0.87f, 0.4f);
        // The rings straddle the frame's top edge at 0.2.
        pen.Line(0.34f, 0.11f, 0.34f, 0.27f);
        pen.Line(0.66f, 0.11f, 0.66f, 0.27f);
        for (int i = 0; i < 3; i++)
            pen.Disc(0.3f + i * 0.2f, 0.62f, 0.055f);
    }
}
