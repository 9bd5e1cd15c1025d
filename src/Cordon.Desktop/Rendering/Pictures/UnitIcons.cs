using System.Numerics;

namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>
/// The icons of the 24 supply kinds, by the picture ids of <c>units.json</c>, drawn with the same pen and weight
/// as the rest of the game's icons so a unit tile sits beside the bar's icons as one set.
/// </summary>
public static partial class Icons
{
    /// <summary>The picture id of every supply kind, as <c>units.json</c> names them.</summary>
    public static IReadOnlyList<string> UnitIds { get; } =
    [
        "units/face-masks", "units/hand-sanitiser", "units/gloves", "units/face-shields", "units/disinfectant",
        "units/respirators", "units/fever-scanners", "units/test-kits", "units/tracing-bands", "units/uv-lamps",
        "units/hazmat-suits", "units/isolation-pods", "units/rapid-tests", "units/air-purifiers",
        "units/fever-reducers", "units/vitamins", "units/antibiotics", "units/rehydration-salts", "units/antivirals",
        "units/iv-drips", "units/corticosteroids", "units/ventilators", "units/oxygen-kits", "units/antibody-therapy",
    ];

    public static void AddUnitsTo(PictureRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        Add(registry, "units/face-masks", FaceMasks);
        Add(registry, "units/hand-sanitiser", HandSanitiser);
        Add(registry, "units/gloves", Gloves);
        Add(registry, "units/face-shields", FaceShields);
        Add(registry, "units/disinfectant", Disinfectant);
        Add(registry, "units/respirators", Respirators);
        Add(registry, "units/fever-scanners", FeverScanners);
        Add(registry, "units/test-kits", TestKits);
        Add(registry, "units/tracing-bands", TracingBands);
        Add(registry, "units/uv-lamps", UvLamps);
        Add(registry, "units/hazmat-suits", HazmatSuits);
        Add(registry, "units/isolation-pods", IsolationPods);
        Add(registry, "units/rapid-tests", RapidTests);
        Add(registry, "units/air-purifiers", AirPurifiers);
        Add(registry, "units/fever-reducers", FeverReducers);
        Add(registry, "units/vitamins", Vitamins);
        Add(registry, "units/antibiotics", Antibiotics);
        Add(registry, "units/rehydration-salts", RehydrationSalts);
        Add(registry, "units/antivirals", Antivirals);
        Add(registry, "units/iv-drips", IvDrips);
        Add(registry, "units/corticosteroids", Corticosteroids);
        Add(registry, "units/ventilators", Ventilators);
        Add(registry, "units/oxygen-kits", OxygenKits);
        Add(registry, "units/antibody-therapy", AntibodyTherapy);
    }

    private static void FaceMasks(in PictureContext c)
    {
        // A pleated mask with its ear loops.
        var pen = new Pen(c);
        pen.Frame(0.24f, 0.26f, 0.52f, 0.48f, 0.12f);
        pen.Arc(0.24f, 0.5f, 0.14f, 90, 270);
        pen.Arc(0.76f, 0.5f, 0.14f, -90, 90);
        pen.Line(0.36f, 0.42f, 0.64f, 0.42f);
        pen.Line(0.36f, 0.58f, 0.64f, 0.58f);
    }

    private static void HandSanitiser(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Block(0.28f, 0.42f, 0.44f, 0.46f, 0.09f);
        pen.Block(0.42f, 0.3f, 0.16f, 0.14f, 0.02f);
        pen.Line(0.5f, 0.3f, 0.5f, 0.18f);
        pen.Line(0.5f, 0.16f, 0.3f, 0.16f);
    }

    private static void Gloves(in PictureContext c)
    {
        var pen = new Pen(c);
        // Four fingers of different lengths, the palm, the thumb aside and the cuff below a gap.
        pen.Block(0.3f, 0.26f, 0.085f, 0.3f, 0.042f);
        pen.Block(0.405f, 0.16f, 0.085f, 0.4f, 0.042f);
        pen.Block(0.51f, 0.18f, 0.085f, 0.38f, 0.042f);
        pen.Block(0.615f, 0.26f, 0.085f, 0.3f, 0.042f);
        pen.Block(0.3f, 0.44f, 0.4f, 0.3f, 0.08f);
        pen.Line(0.31f, 0.62f, 0.18f, 0.44f);
        pen.Block(0.3f, 0.78f, 0.4f, 0.1f, 0.02f);
    }

    private static void FaceShields(in PictureContext c)
    {
        // A clear visor hanging from its head band.
        var pen = new Pen(c);
        pen.Block(0.16f, 0.14f, 0.68f, 0.12f, 0.05f);
        pen.Polyline([new(0.22f, 0.26f), new(0.2f, 0.64f), new(0.34f, 0.86f), new(0.66f, 0.86f), new(0.8f, 0.64f), new(0.78f, 0.26f)]);
    }

    private static void Disinfectant(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Block(0.34f, 0.46f, 0.4f, 0.42f, 0.07f);
        pen.Block(0.44f, 0.36f, 0.2f, 0.12f, 0.02f);
        pen.Block(0.36f, 0.16f, 0.34f, 0.16f, 0.04f);
        pen.Line(0.36f, 0.21f, 0.26f, 0.21f);
        pen.Disc(0.13f, 0.12f, 0.04f);
        pen.Disc(0.12f, 0.24f, 0.04f);
        pen.Disc(0.15f, 0.36f, 0.04f);
    }

    private static void Respirators(in PictureContext c)
    {
        // A half mask: the nose piece with a filter cartridge either side, and the head strap over them.
        var pen = new Pen(c);
        pen.Arc(0.5f, 0.56f, 0.38f, 200, 340);
        pen.Block(0.38f, 0.3f, 0.24f, 0.52f, 0.12f);
        pen.Disc(0.25f, 0.68f, 0.12f);
        pen.Disc(0.75f, 0.68f, 0.12f);
    }

    private static void FeverScanners(in PictureContext c)
    {
        // A thermometer gun with its beam.
        var pen = new Pen(c);
        pen.Block(0.1f, 0.26f, 0.56f, 0.22f, 0.08f);
        pen.Fill([new(0.26f, 0.44f), new(0.44f, 0.44f), new(0.38f, 0.86f), new(0.2f, 0.86f)]);
        pen.Arc(0.66f, 0.37f, 0.1f, -50, 50);
        pen.Arc(0.66f, 0.37f, 0.22f, -45, 45);
    }

    private static void TestKits(in PictureContext c)
    {
        // A test tube beside a swab.
        var pen = new Pen(c);
        pen.Line(0.26f, 0.14f, 0.6f, 0.14f);
        pen.Line(0.32f, 0.16f, 0.32f, 0.7f);
        pen.Line(0.54f, 0.16f, 0.54f, 0.7f);
        pen.Arc(0.43f, 0.7f, 0.11f, 0, 180, caps: false);
        pen.Block(0.37f, 0.48f, 0.12f, 0.3f, 0.06f);
        pen.Line(0.76f, 0.3f, 0.76f, 0.86f);
        pen.Block(0.71f, 0.12f, 0.1f, 0.2f, 0.05f);
    }

    private static void TracingBands(in PictureContext c)
    {
        // A band on the wrist with a tracker on it: the strap above and below a face with a signal dot.
        var pen = new Pen(c);
        pen.Block(0.37f, 0.08f, 0.26f, 0.2f, 0.03f);
        pen.Block(0.37f, 0.72f, 0.26f, 0.2f, 0.03f);
        pen.Frame(0.28f, 0.28f, 0.44f, 0.44f, 0.12f);
        pen.Disc(0.5f, 0.5f, 0.08f);
    }

    private static void UvLamps(in PictureContext c)
    {
        var pen = new Pen(c);
        pen.Polyline([new(0.12f, 0.36f), new(0.12f, 0.2f), new(0.88f, 0.2f), new(0.88f, 0.36f)]);
        pen.Block(0.22f, 0.3f, 0.56f, 0.12f, 0.06f);
        pen.Line(0.3f, 0.56f, 0.22f, 0.78f);
        pen.Line(0.5f, 0.56f, 0.5f, 0.84f);
        pen.Line(0.7f, 0.56f, 0.78f, 0.78f);
    }

    private static void HazmatSuits(in PictureContext c)
    {
        // A hooded suit with its wide visor.
        var pen = new Pen(c);
        pen.Frame(0.3f, 0.12f, 0.4f, 0.34f, 0.15f);
        pen.Block(0.38f, 0.23f, 0.24f, 0.12f, 0.05f);
        pen.Fill([new(0.24f, 0.55f), new(0.76f, 0.55f), new(0.84f, 0.9f), new(0.16f, 0.9f)]);
    }

    private static void IsolationPods(in PictureContext c)
    {
        // A closed capsule on legs with a patient lying in it.
        var pen = new Pen(c);
        pen.Frame(0.1f, 0.32f, 0.8f, 0.36f, 0.18f);
        pen.Disc(0.3f, 0.5f, 0.075f);
        pen.Line(0.43f, 0.52f, 0.7f, 0.52f);
        pen.Line(0.26f, 0.68f, 0.2f, 0.84f);
        pen.Line(0.74f, 0.68f, 0.8f, 0.84f);
    }

    private static void RapidTests(in PictureContext c)
    {
        // The cassette: the sample well and the two lines in its window.
        var pen = new Pen(c);
        pen.Frame(0.1f, 0.3f, 0.8f, 0.4f, 0.1f);
        pen.Disc(0.3f, 0.5f, 0.075f);
        pen.Line(0.56f, 0.41f, 0.56f, 0.59f);
        pen.Line(0.7f, 0.41f, 0.7f, 0.59f);
    }

    private static void AirPurifiers(in PictureContext c)
    {
        // A standing box with its fan and the grille under it.
        var pen = new Pen(c);
        pen.Frame(0.26f, 0.12f, 0.48f, 0.76f, 0.1f);
        pen.Ring(0.5f, 0.4f, 0.13f);
        pen.Disc(0.5f, 0.4f, 0.04f);
        pen.Line(0.38f, 0.66f, 0.62f, 0.66f);
        pen.Line(0.38f, 0.76f, 0.62f, 0.76f);
    }

    private static void FeverReducers(in PictureContext c)
    {
        // A thermometer and an arrow going down.
        var pen = new Pen(c);
        pen.Frame(0.28f, 0.12f, 0.16f, 0.54f, 0.08f);
        pen.Disc(0.36f, 0.74f, 0.13f);
        pen.Line(0.36f, 0.42f, 0.36f, 0.7f);
        pen.Line(0.72f, 0.2f, 0.72f, 0.7f);
        pen.Polyline([new(0.6f, 0.58f), new(0.72f, 0.72f), new(0.84f, 0.58f)]);
    }

    private static void Vitamins(in PictureContext c)
    {
        // Half a slice of citrus: the rind, the cut and the segments.
        var pen = new Pen(c);
        pen.Arc(0.5f, 0.36f, 0.38f, 0, 180);
        pen.Line(0.12f, 0.36f, 0.88f, 0.36f);
        for (int k = 1; k < 4; k++)
        {
            float a = k * MathF.PI / 4;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            pen.Line(0.5f + dx * 0.08f, 0.36f + dy * 0.08f, 0.5f + dx * 0.25f, 0.36f + dy * 0.25f);
        }
    }

    private static void Antibiotics(in PictureContext c)
    {
        // A capsule lying askew: one half solid, the other outlined.
        var pen = new Pen(c);
        Span<Vector2> outline = stackalloc Vector2[26];
        Capsule(outline, 0, 1);
        pen.Polyline(outline, closed: true);
        Span<Vector2> half = stackalloc Vector2[14];
        Capsule(half, 0, 0.5f);
        pen.Fill(half);
    }

    private static void RehydrationSalts(in PictureContext c)
    {
        // A sachet with a drop on it.
        var pen = new Pen(c);
        pen.Frame(0.22f, 0.12f, 0.56f, 0.76f, 0.06f);
        pen.Line(0.22f, 0.25f, 0.78f, 0.25f);
        pen.Disc(0.5f, 0.62f, 0.13f);
        pen.Fill([new(0.5f, 0.34f), new(0.387f, 0.555f), new(0.613f, 0.555f)]);
    }

    private static void Antivirals(in PictureContext c)
    {
        // A scored tablet beside a small one.
        var pen = new Pen(c);
        pen.Ring(0.42f, 0.44f, 0.28f);
        pen.Line(0.24f, 0.62f, 0.6f, 0.26f);
        pen.Disc(0.8f, 0.78f, 0.1f);
    }

    private static void IvDrips(in PictureContext c)
    {
        // A drip bag on its hook, half full, with the line running down from it.
        var pen = new Pen(c);
        pen.Line(0.5f, 0.06f, 0.5f, 0.12f);
        pen.Frame(0.3f, 0.12f, 0.4f, 0.46f, 0.1f);
        pen.Block(0.37f, 0.34f, 0.26f, 0.18f, 0.05f);
        pen.Polyline([new(0.5f, 0.58f), new(0.5f, 0.74f), new(0.6f, 0.86f), new(0.8f, 0.86f)]);
    }

    private static void Corticosteroids(in PictureContext c)
    {
        // An inhaler: the canister in the body and the mouthpiece aside.
        var pen = new Pen(c);
        pen.Block(0.48f, 0.1f, 0.2f, 0.3f, 0.05f);
        pen.Frame(0.42f, 0.42f, 0.32f, 0.44f, 0.06f);
        pen.Block(0.16f, 0.64f, 0.28f, 0.22f, 0.04f);
    }

    private static void Ventilators(in PictureContext c)
    {
        // A monitor showing a breath curve, on its stand.
        var pen = new Pen(c);
        pen.Frame(0.1f, 0.18f, 0.8f, 0.52f, 0.08f);
        pen.Polyline([new(0.22f, 0.5f), new(0.34f, 0.5f), new(0.42f, 0.32f), new(0.52f, 0.58f), new(0.6f, 0.44f), new(0.78f, 0.44f)]);
        pen.Line(0.5f, 0.72f, 0.5f, 0.86f);
        pen.Line(0.3f, 0.86f, 0.7f, 0.86f);
    }

    private static void OxygenKits(in PictureContext c)
    {
        // A cylinder with its valve, and the hose off it to a breathing mask.
        var pen = new Pen(c);
        pen.Block(0.22f, 0.3f, 0.34f, 0.6f, 0.14f);
        pen.Block(0.33f, 0.14f, 0.12f, 0.18f, 0.02f);
        pen.Line(0.26f, 0.13f, 0.52f, 0.13f);
        pen.Polyline([new(0.45f, 0.23f), new(0.74f, 0.23f), new(0.8f, 0.5f)]);
        pen.Fill([new(0.7f, 0.52f), new(0.9f, 0.52f), new(0.86f, 0.68f), new(0.74f, 0.68f)]);
    }

    private static void AntibodyTherapy(in PictureContext c)
    {
        // The Y of an antibody.
        var pen = new Pen(c);
        pen.Line(0.5f, 0.52f, 0.5f, 0.88f);
        pen.Line(0.5f, 0.52f, 0.26f, 0.26f);
        pen.Line(0.5f, 0.52f, 0.74f, 0.26f);
        pen.Disc(0.22f, 0.2f, 0.09f);
        pen.Disc(0.78f, 0.2f, 0.09f);
    }

    private static void Ellipse(Span<Vector2> points, float cx, float cy, float rx, float ry)
    {
        for (int i = 0; i < points.Length; i++)
        {
            float a = 2 * MathF.PI * i / points.Length;
            points[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
    }

    /// <summary>
    /// The outline of the capsule lying from bottom-left to top-right, or the part of it from <paramref name="from"/>
    /// to <paramref name="to"/> along its length (0 one end, 1 the other): each half is convex, so it fills.
    /// </summary>
    private static void Capsule(Span<Vector2> points, float from, float to)
    {
        const float half = 0.24f, radius = 0.15f;
        var centre = new Vector2(0.5f, 0.5f);
        var axis = Vector2.Normalize(new Vector2(1, -1));
        var across = new Vector2(-axis.Y, axis.X);
        Vector2 start = centre + axis * (-half + 2 * half * from), end = centre + axis * (-half + 2 * half * to);
        int arc = points.Length / 2;
        for (int i = 0; i < arc; i++)
        {
            // The round end at the start, then the straight side back from the far end.
            float t = MathF.PI * i / (arc - 1);
            points[i] = from <= 0
                ? start - axis * (MathF.Sin(t) * radius) + across * (MathF.Cos(t) * radius)
                : start + across * (radius - 2 * radius * i / (arc - 1));
            points[arc + i] = to >= 1
                ? end + axis * (MathF.Sin(t) * radius) - across * (MathF.Cos(t) * radius)
                : end - across * (radius - 2 * radius * i / (arc - 1));
        }
    }
}
