/*
 * Fills a picture registry with drawing functions that work out their geometry from the bounds
 * passed on each call, so no symbol has a size of its own. The helpers centre a symbol in those
 * bounds and measure it by the shorter side. Each function must depend only on its context's box
 * and colour, because DrawnPicture reports itself cacheable and one drawing may be reused tinted.
 */
using System.Numerics;

namespace Cordon.Desktop.Rendering.Pictures;

/// <summary>Simple symbols any scene can name: "circle", "ring", "check", "cross" and four arrows.</summary>
public static class BuiltInPictures
{
    public static void AddTo(PictureRegistry registry)
    {
        registry.Register("circle", new DrawnPicture(static (in PictureContext c) =>
            c.Shapes.Circle(Centre(c.Bounds), Radius(c.Bounds), c.Color)));
        registry.Register("ring", new DrawnPicture(static (in PictureContext c) =>
        {
            float r = Radius(c.Bounds);
            // The band grows inward from r, so its outer edge stays in the bounds: r = 20 gives
            // 4.4 pixels, while r = 3 would give 0.66 and is held at 1.
            c.Shapes.Ring(Centre(c.Bounds), r - MathF.Max(1, r * 0.22f), r, c.Color);
        }));
        registry.Register("check", new DrawnPicture(static (in PictureContext c) =>
        {
            WindowRect b = Square(c.Bounds);
            float w = MathF.Max(1.5f, b.Width * 0.14f);
            Vector2 p0 = new(b.X + b.Width * 0.18f, b.Y + b.Height * 0.52f);
            Vector2 p1 = new(b.X + b.Width * 0.42f, b.Y + b.Height * 0.76f);
            Vector2 p2 = new(b.X + b.Width * 0.84f, b.Y + b.Height * 0.26f);
            c.Shapes.Line(p0, p1, w, c.Color);
            c.Shapes.Line(p1, p2, w, c.Color);
            // The two strokes are separate, so a disc as wide as they are rounds the corner where
            // they meet.
            c.Shapes.Circle(p1, w / 2, c.Color);
        }));
        registry.Register("cross", new DrawnPicture(static (in PictureContext c) =>
        {
            WindowRect b = Square(c.Bounds).Inset(c.Bounds.Width * 0.2f);
            float w = MathF.Max(1.5f, b.Width * 0.18f);
            c.Shapes.Line(new(b.X, b.Y), new(b.Right, b.Bottom), w, c.Color);
            c.Shapes.Line(new(b.Right, b.Y), new(b.X, b.Bottom), w, c.Color);
        }));
        registry.Register("arrow-up", new DrawnPicture(static (in PictureContext c) => Arrow(c, 0)));
        registry.Register("arrow-right", new DrawnPicture(static (in PictureContext c) => Arrow(c, 1)));
        registry.Register("arrow-down", new DrawnPicture(static (in PictureContext c) => Arrow(c, 2)));
        registry.Register("arrow-left", new DrawnPicture(static (in PictureContext c) => Arrow(c, 3)));
    }

    private static Vector2 Centre(WindowRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    private static float Radius(WindowRect r) => MathF.Min(r.Width, r.Height) / 2;

    private static WindowRect Square(WindowRect r)
    {
        float s = MathF.Min(r.Width, r.Height);
        // Splits the spare length evenly: a 40x20 box gives a 20x20 square starting 10 pixels in.
        return new WindowRect(r.X + (r.Width - s) / 2, r.Y + (r.Height - s) / 2, s, s);
    }

    /// <summary>A solid triangle pointing up, right, down or left (quarter turns clockwise).</summary>
    private static void Arrow(in PictureContext c, int quarterTurns)
    {
        WindowRect b = Square(c.Bounds).Inset(c.Bounds.Width * 0.18f);
        Vector2 centre = Centre(b);
        Span<Vector2> p = stackalloc Vector2[3];
        // Corners are offsets from the centre in box widths, so turning them needs no translation.
        p[0] = new(0, -0.5f);
        p[1] = new(0.5f, 0.4f);
        p[2] = new(-0.5f, 0.4f);
        for (int i = 0; i < 3; i++)
        {
            Vector2 v = p[i];
            // With y down, (x, y) to (-y, x) turns clockwise: the tip (0, -0.5) goes to (0.5, 0),
            // pointing right.
            for (int t = 0; t < quarterTurns; t++)
                v = new Vector2(-v.Y, v.X);
            p[i] = centre + v * b.Width;
        }
        c.Shapes.Convex(p, c.Color);
    }
}
