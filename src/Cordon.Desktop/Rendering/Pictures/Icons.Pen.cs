using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering.Pictures;

public static partial class Icons
{
    /// <summary>Stroke weight of every icon, as a share of its side: one weight keeps the set coherent.</summary>
    private const float Weight = 0.095f;

    /// <summary>
    /// Draws an icon in the unit square (0,0 top-left to 1,1 bottom-right) centred in the picture's bounds:
    /// strokes with round joins, discs, rings, arcs and filled convex shapes, all in the picture's colour.
    /// </summary>
    private readonly ref struct Pen
    {
        private readonly Shapes _shapes;
        private readonly RColor _color;
        private readonly float _x;
        private readonly float _y;
        private readonly float _side;

        public Pen(in PictureContext c)
        {
            _shapes = c.Shapes;
            _color = c.Color;
            _side = MathF.Min(c.Bounds.Width, c.Bounds.Height);
            _x = c.Bounds.X + (c.Bounds.Width - _side) / 2;
            _y = c.Bounds.Y + (c.Bounds.Height - _side) / 2;
            Stroke = MathF.Max(1.4f, _side * Weight);
        }

        /// <summary>The stroke width in window pixels.</summary>
        public float Stroke { get; }

        public Vector2 P(float u, float v) => new(_x + u * _side, _y + v * _side);

        public void Line(float u0, float v0, float u1, float v1) => Polyline([new(u0, v0), new(u1, v1)]);

        /// <summary>
        /// A stroke through the points (unit coordinates) as one band with mitred joins and a one-pixel fringe on
        /// both sides; round ends, and round joins where it turns too sharply for a mitre.
        /// </summary>
        public void Polyline(ReadOnlySpan<Vector2> points, bool closed = false)
        {
            int n = points.Length;
            if (n < 2)
                return;
            float half = Stroke / 2;
            Span<Vector2> p = stackalloc Vector2[n];
            Span<Vector2> offset = stackalloc Vector2[n];
            Span<bool> round = stackalloc bool[n];
            for (int i = 0; i < n; i++)
                p[i] = P(points[i].X, points[i].Y);
            for (int i = 0; i < n; i++)
            {
                bool hasPrev = closed || i > 0, hasNext = closed || i < n - 1;
                Vector2 before = hasPrev ? Normal(p[(i + n - 1) % n], p[i]) : default;
                Vector2 after = hasNext ? Normal(p[i], p[(i + 1) % n]) : default;
                if (!hasPrev || !hasNext || Vector2.Dot(before, after) < 0.5f)
                {
                    round[i] = true;
                    continue;
                }
                Vector2 mitre = Vector2.Normalize(before + after);
                offset[i] = mitre * (half / Vector2.Dot(mitre, after));
            }

            RColor clear = new(_color.R, _color.G, _color.B, (byte)0);
            _shapes.BeginQuads();
            int segments = closed ? n : n - 1;
            for (int i = 0; i < segments; i++)
            {
                int j = (i + 1) % n;
                Vector2 side = Normal(p[i], p[j]) * half;
                Vector2 oi = round[i] ? side : offset[i], oj = round[j] ? side : offset[j];
                Vector2 fi = oi / half, fj = oj / half;
                Quad(p[i] + oi, p[j] + oj, p[j] - oj, p[i] - oi, _color, _color, _color, _color);
                Quad(p[i] + oi + fi, p[j] + oj + fj, p[j] + oj, p[i] + oi, clear, clear, _color, _color);
                Quad(p[i] - oi, p[j] - oj, p[j] - oj - fj, p[i] - oi - fi, _color, _color, clear, clear);
            }
            Shapes.EndQuads();
            for (int i = 0; i < n; i++)
                if (round[i])
                    Dot(p[i], half);
        }

        public void Disc(float u, float v, float radius) => _shapes.Circle(P(u, v), radius * _side, _color);

        /// <summary>A circle drawn as a stroke of the icon's weight.</summary>
        public void Ring(float u, float v, float radius) => Arc(u, v, radius, 0, 360, caps: false);

        /// <summary>A stroked arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 is to the right, 90 down).</summary>
        public void Arc(float u, float v, float radius, float fromDegrees, float toDegrees, bool caps = true)
        {
            float sweep = toDegrees - fromDegrees;
            int segments = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / 15), 3, 24);
            Vector2 centre = P(u, v);
            float r = radius * _side, half = Stroke / 2;
            float inner = r - half, outer = r + half;
            RColor clear = new(_color.R, _color.G, _color.B, (byte)0);
            // One run of quads: the band itself and a one-pixel fringe fading out on each side of it.
            // The white texture of shapes: a run of quads straight after text would otherwise sample the font.
            _shapes.BeginQuads();
            for (int i = 0; i < segments; i++)
            {
                float a0 = (fromDegrees + sweep * i / segments) * MathF.PI / 180;
                float a1 = (fromDegrees + sweep * (i + 1) / segments) * MathF.PI / 180;
                var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                Quad(centre + d0 * outer, centre + d1 * outer, centre + d1 * inner, centre + d0 * inner, _color, _color, _color, _color);
                Quad(centre + d0 * (outer + 1), centre + d1 * (outer + 1), centre + d1 * outer, centre + d0 * outer, clear, clear, _color, _color);
                Quad(centre + d0 * inner, centre + d1 * inner, centre + d1 * (inner - 1), centre + d0 * (inner - 1), _color, _color, clear, clear);
            }
            Shapes.EndQuads();
            if (caps)
            {
                float s = fromDegrees * MathF.PI / 180, e = toDegrees * MathF.PI / 180;
                Dot(centre + new Vector2(MathF.Cos(s), MathF.Sin(s)) * r, half);
                Dot(centre + new Vector2(MathF.Cos(e), MathF.Sin(e)) * r, half);
            }
        }

        /// <summary>A filled convex shape (unit coordinates, either winding).</summary>
        public void Fill(ReadOnlySpan<Vector2> points)
        {
            Span<Vector2> window = stackalloc Vector2[points.Length];
            for (int i = 0; i < points.Length; i++)
                window[i] = P(points[i].X, points[i].Y);
            _shapes.Convex(window, _color);
        }

        /// <summary>A filled rounded rectangle (unit coordinates).</summary>
        public void Block(float u, float v, float width, float height, float radius) =>
            _shapes.Rounded(new WindowRect(_x + u * _side, _y + v * _side, width * _side, height * _side), radius * _side, _color);

        /// <summary>The outline of a rounded rectangle as a stroke.</summary>
        public void Frame(float u, float v, float width, float height, float radius)
        {
            float r = radius;
            Line(u + r, v, u + width - r, v);
            Line(u + r, v + height, u + width - r, v + height);
            Line(u, v + r, u, v + height - r);
            Line(u + width, v + r, u + width, v + height - r);
            if (r > 0)
            {
                Arc(u + r, v + r, r, 180, 270);
                Arc(u + width - r, v + r, r, 270, 360);
                Arc(u + width - r, v + height - r, r, 0, 90);
                Arc(u + r, v + height - r, r, 90, 180);
            }
        }

        /// <summary>A round end or joint: a small disc of as few sides as still look round at its size, with a fringe.</summary>
        private void Dot(Vector2 centre, float r)
        {
            int sides = Math.Clamp((int)MathF.Ceiling(r * 1.6f), 6, 20);
            RColor clear = new(_color.R, _color.G, _color.B, (byte)0);
            // The white texture of shapes: a run of quads straight after text would otherwise sample the font.
            _shapes.BeginQuads();
            for (int i = 0; i < sides; i++)
            {
                float a0 = 2 * MathF.PI * i / sides, a1 = 2 * MathF.PI * (i + 1) / sides;
                var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                // A wedge as a quad with its tip doubled, and the fringe outside it.
                Quad(centre, centre, centre + d1 * r, centre + d0 * r, _color, _color, _color, _color);
                Quad(centre + d0 * r, centre + d1 * r, centre + d1 * (r + 1), centre + d0 * (r + 1), _color, _color, clear, clear);
            }
            Shapes.EndQuads();
        }

        /// <summary>The unit normal on the left of the way from a to b (zero for a point).</summary>
        private static Vector2 Normal(Vector2 a, Vector2 b)
        {
            Vector2 d = b - a;
            return d.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(new Vector2(-d.Y, d.X));
        }

        /// <summary>One quad with a colour per corner, turned to face the screen (Raylib culls the other winding).</summary>
        private void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, RColor c0, RColor c1, RColor c2, RColor c3)
        {
            // Counter-clockwise on a y-down screen has a negative cross product.
            if ((p1.X - p0.X) * (p2.Y - p0.Y) - (p1.Y - p0.Y) * (p2.X - p0.X) > 0)
            {
                (p1, p3) = (p3, p1);
                (c1, c3) = (c3, c1);
            }
            _shapes.Quad(p0, p1, p2, p3, c0, c1, c2, c3);
        }
    }
}
