using Cordon.Desktop.Rendering.Atlas;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Platform.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

public sealed partial class UiRenderer
{
    /// <summary>Share of an icon's side left around it in its atlas slot, for strokes that reach past its box.</summary>
    private const float IconPad = 0.08f;

    /// <summary>
    /// A quad of a texture (a glyph of a font atlas) drawn at <paramref name="target"/>, cut to the clip of the list
    /// it lies in along with its source rectangle: what a scissor would have kept, without flushing the batch.
    /// </summary>
    private void DrawTextureQuad(Texture2D texture, Rectangle source, Rectangle target, RColor color)
    {
        if (_clipDepth > 0)
        {
            var dest = new WindowRect(target.X, target.Y, target.Width, target.Height);
            switch (_shapes.Test(dest, 0))
            {
                case Cover.Outside:
                    return;
                case Cover.Crossing:
                    float u0 = source.X, v0 = source.Y, u1 = source.X + source.Width, v1 = source.Y + source.Height;
                    if (!RectClipper.CutQuad(Clip, ref dest, ref u0, ref v0, ref u1, ref v1))
                        return;
                    source = new Rectangle(u0, v0, u1 - u0, v1 - v0);
                    target = dest.ToRaylib();
                    break;
            }
        }
        Raylib.DrawTexturePro(texture, source, target, default, 0, color);
    }

    /// <summary>
    /// A picture in <paramref name="bounds"/>: an icon from the atlas when it may be kept there (drawn directly the
    /// first time, while its slot is made), anything else by its own drawer.
    /// </summary>
    private void DrawPicture(IPicture picture, in PictureContext context)
    {
        WindowRect b = context.Bounds;
        if (picture.Cacheable)
        {
            int pad = 2 + (int)MathF.Ceiling(MathF.Min(b.Width, b.Height) * _dpi * IconPad);
            if (_shapes.Test(b, pad) == Cover.Outside)
                return;
            if (_atlas.TryGet(AtlasShape.Picture, picture, 0, b, pad, out AtlasSlot slot, out float left, out float top))
            {
                _atlas.Draw(_shapes, slot, left, top, context.Color);
                return;
            }
        }
        picture.Draw(context);
    }

    /// <summary>An outline drawn by Raylib, which cannot be cut on the CPU: a scissor keeps it in its list when it crosses the edge.</summary>
    private bool BeginOwnClip(WindowRect extent)
    {
        if (_clipDepth == 0 || _shapes.Test(extent, 0) == Cover.Inside)
            return false;
        WindowRect r = Clip;
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        ScissorChanges++;
        return true;
    }

    private void EndOwnClip()
    {
        Raylib.EndScissorMode();
        ScissorChanges++;
    }
}
