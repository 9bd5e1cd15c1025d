using System.Numerics;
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

        public void Line(float u0, float v0, float u1, float v1)
        {
            _shapes.Line(P(u0, v0), P(u1, v1), Stroke, _color);
            Cap(u0, v0);
            Cap(u1, v1);
        }

        /// <summary>A stroke through the points (unit coordinates), with round joins and ends.</summary>
        public void Polyline(ReadOnlySpan<Vector2> points, bool closed = false)
        {
            int segments = closed ? points.Length : points.Length - 1;
            for (int i = 0; i < segments; i++)
            {
                Vector2 a = points[i], b = points[(i + 1) % points.Length];
                _shapes.Line(P(a.X, a.Y), P(b.X, b.Y), Stroke, _color);
            }
            for (int i = 0; i < points.Length; i++)
                Cap(points[i].X, points[i].Y);
        }

        public void Disc(float u, float v, float radius) => _shapes.Circle(P(u, v), radius * _side, _color);

        /// <summary>A circle drawn as a stroke of the icon's weight.</summary>
        public void Ring(float u, float v, float radius) => Arc(u, v, radius, 0, 360, caps: false);

        /// <summary>A stroked arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 is to the right, 90 down).</summary>
        public void Arc(float u, float v, float radius, float fromDegrees, float toDegrees, bool caps = true)
        {
            float sweep = toDegrees - fromDegrees;
            int segments = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / 12), 3, 30);
            Vector2 centre = P(u, v);
            float r = radius * _side, half = Stroke / 2;
            Span<Vector2> quad = stackalloc Vector2[4];
            for (int i = 0; i < segments; i++)
            {
                float a0 = (fromDegrees + sweep * i / segments) * MathF.PI / 180;
                float a1 = (fromDegrees + sweep * (i + 1) / segments) * MathF.PI / 180;
                var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
                var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
                quad[0] = centre + d0 * (r + half);
                quad[1] = centre + d1 * (r + half);
                quad[2] = centre + d1 * (r - half);
                quad[3] = centre + d0 * (r - half);
                _shapes.Convex(quad, _color);
            }
            if (caps)
            {
                float s = fromDegrees * MathF.PI / 180, e = toDegrees * MathF.PI / 180;
                _shapes.Circle(centre + new Vector2(MathF.Cos(s), MathF.Sin(s)) * r, half, _color);
                _shapes.Circle(centre + new Vector2(MathF.Cos(e), MathF.Sin(e)) * r, half, _color);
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

        private void Cap(float u, float v) => _shapes.Circle(P(u, v), Stroke / 2, _color);
    }
}
