/*
 * Draws images, buttons, toggles, sliders, scrollbars and the focus ring from rounded boxes,
 * circles, pictures and one Raylib outline. DrawNode calls these methods with a rectangle already
 * in window pixels and the opacity gathered down the tree, while theme sizes and corner radii are
 * still in canvas pixels and are multiplied by _t.Scale here. The scrollbar and the ring come
 * after the node's children, so they lie over them.
 */
using System.Numerics;
using Cordon.Desktop.Rendering.Pictures;
using Cordon.Platform.Ui;
using PColor = Cordon.Platform.Ui.Color;
using RColor = Raylib_cs.Color;

namespace Cordon.Desktop.Rendering;

public sealed partial class UiRenderer
{
    /// <summary>Corner radius of an unknown picture that asks for none.</summary>
    private const float PlaceholderCorner = 4;

    private void DrawImage(Image image, WindowRect screen, float alpha)
    {
        RColor color = ToRaylib(image.Color, alpha);
        if (color.A == 0)
            return;
        if (image.Picture == null)
        {
            _shapes.Rounded(screen, image.CornerRadius * _t.Scale, color, image.FillAmount, image.FillDirection);
            return;
        }
        if (_pictures.TryGet(image.Picture, out IPicture picture))
        {
            DrawPicture(picture, new PictureContext(image, screen, color, image.FillAmount, image.FillDirection, _t.Scale,
                image.CornerRadius * _t.Scale, _shapes));
            return;
        }
        // A picture the registry cannot find still shows, as a rounded box in the image's colour
        // and with its fill.
        float corner = image.CornerRadius > 0 ? image.CornerRadius : PlaceholderCorner;
        _shapes.Rounded(screen, corner * _t.Scale, color, image.FillAmount, image.FillDirection);
    }

    private void DrawButton(Button button, WindowRect screen, float alpha)
    {
        PColor face = button.Color ?? _theme.ButtonFace;
        // Disabled wins over pressed, and pressed over hovered, so the face gets at most one of
        // these changes.
        if (!button.Interactable)
        {
            face = Grey(face);
            alpha *= _theme.DisabledAlpha;
        }
        else if (button.Pressed)
            face = Mix(face, PColor.Black, _theme.PressDarken);
        else if (button.Hovered)
            face = Mix(face, PColor.White, _theme.HoverLighten);

        RColor color = ToRaylib(face, alpha);
        float radius = button.CornerRadius * _t.Scale;
        WindowRect body = screen;
        _shapes.Rounded(body, radius, color);

        if (button.Picture != null && _pictures.TryGet(button.Picture, out IPicture picture))
        {
            // The icon is a centred square of 62% of the shorter side: a 200 by 50 button gets a
            // side of 31, placed 84.5 from the left and 9.5 from the top.
            float side = MathF.Min(body.Width, body.Height) * 0.62f;
            var icon = new WindowRect(body.X + (body.Width - side) / 2, body.Y + (body.Height - side) / 2, side, side);
            DrawPicture(picture, new PictureContext(button, icon, Fade(_theme.Knob, alpha), 1, FillDirection.None, _t.Scale, 0, _shapes));
        }
    }

    /// <summary>A thin rounded outline around the focused control, a small gap outside its edge.</summary>
    private void DrawFocusRing(Node control, WindowRect screen, float alpha)
    {
        float gap = _theme.FocusRingGap * _t.Scale;
        float width = MathF.Max(1, _theme.FocusRingWidth * _t.Scale);
        var ring = new Raylib_cs.Rectangle(screen.X - gap, screen.Y - gap, screen.Width + 2 * gap, screen.Height + 2 * gap);
        // Adding the gap keeps the ring's corners concentric with the control's; controls other
        // than buttons count as having a radius of 6.
        float radius = ((control as Button)?.CornerRadius ?? 6) * _t.Scale + gap;
        // Raylib wants roundness as a share of half the shorter side, not pixels. At scale 1 with
        // a gap of 3, a 100 by 40 button with corner 6 has a 106 by 46 ring and radius 9, giving
        // 18 / 46, about 0.39.
        float roundness = Math.Clamp(2 * radius / MathF.Max(1, MathF.Min(ring.Width, ring.Height)), 0, 1);
        // The stroke lies outside the ring's rectangle, so the clip tests need its width and a
        // spare pixel on each side.
        var extent = new WindowRect(ring.X - width - 1, ring.Y - width - 1, ring.Width + 2 * width + 2, ring.Height + 2 * width + 2);
        if (_clipDepth > 0 && _shapes.Test(extent, 0) == Cover.Outside)
            return;
        bool own = BeginOwnClip(extent);
        // Raylib draws the rounded outline outside the rectangle it is given.
        Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, width, Fade(_theme.FocusRing, alpha));
        if (own)
            EndOwnClip();
    }

    /// <summary>A switch at the left of the toggle's rectangle; the scene puts its caption beside it.</summary>
    private void DrawToggle(Toggle toggle, WindowRect screen, float alpha)
    {
        if (!toggle.Interactable)
            alpha *= _theme.DisabledAlpha;
        float height = MathF.Min(screen.Height, 26 * _t.Scale);
        float width = height * 1.8f;
        var track = new WindowRect(screen.X, screen.Y + (screen.Height - height) / 2, width, height);
        // The toggle's own colour is converted at full opacity because Fade applies alpha below;
        // passing alpha here too would apply it twice.
        RColor mark = toggle.Color is { } own ? ToRaylib(own, 1) : _theme.Accent;
        RColor on = toggle.Hovered ? Lighten(mark, _theme.HoverLighten) : mark;
        RColor off = toggle.Hovered ? Lighten(_theme.TrackOff, _theme.HoverLighten) : _theme.TrackOff;
        _shapes.Rounded(track, height / 2, Fade(toggle.IsOn ? on : off, alpha));
        // At scale 1 in a box at least 26 high, the track is 46.8 by 26 and the knob's radius is
        // 13 - 3.12 = 9.88.
        float knob = height / 2 - MathF.Max(2, height * 0.12f);
        float cx = toggle.IsOn ? track.Right - height / 2 : track.X + height / 2;
        _shapes.Circle(new Vector2(cx, track.Y + height / 2), knob, Fade(_theme.Knob, alpha));
    }

    private void DrawSlider(Slider slider, WindowRect screen, float alpha)
    {
        if (!slider.Interactable)
            alpha *= _theme.DisabledAlpha;
        float radius = MathF.Min(screen.Height / 2, 11 * _t.Scale);
        float trackHeight = MathF.Max(2, 6 * _t.Scale);
        float cy = screen.Y + screen.Height / 2;
        var track = new WindowRect(screen.X, cy - trackHeight / 2, screen.Width, trackHeight);
        float t = Math.Clamp(slider.NormalizedValue, 0, 1);
        _shapes.Rounded(track, trackHeight / 2, Fade(_theme.TrackOff, alpha));
        // The filled part reuses the whole track's box and is cut to the share t from the left, so
        // both have the same rounded start.
        _shapes.Rounded(track, trackHeight / 2, Fade(slider.Interactable ? _theme.Accent : _theme.TrackOff, alpha), t, FillDirection.FromLeft);
        // The handle travels inside the rectangle so it never sticks out at the ends.
        float hx = screen.X + radius + (screen.Width - 2 * radius) * t;
        _shapes.Circle(new Vector2(hx, cy), radius, Fade(_theme.Knob, alpha));
    }

    private void DrawScrollbar(ScrollView scroll, WindowRect screen, float alpha)
    {
        float max = scroll.MaxScroll;
        if (max <= 0 || scroll.ContentHeight <= 0)
            return;
        float width = MathF.Max(2, 4 * _t.Scale);
        // ContentHeight is in canvas pixels and must be scaled before it is compared with the
        // window height. At scale 1, a 300 high view of 1200 high content gets a bar of 300 * 300
        // / 1200 = 75; the lower limit keeps the bar visible for very long content.
        float length = MathF.Max(24 * _t.Scale, screen.Height * screen.Height / (scroll.ContentHeight * _t.Scale));
        length = MathF.Min(length, screen.Height);
        // The bar moves only through the height it leaves free, so it ends flush with the bottom
        // at full scroll, and the clamp holds it there beyond that.
        float y = screen.Y + (screen.Height - length) * Math.Clamp(scroll.Scroll / max, 0, 1);
        var bar = new WindowRect(screen.Right - width - 2 * _t.Scale, y, width, length);
        _shapes.Rounded(bar, width / 2, Fade(_theme.Scrollbar, alpha));
    }

    /// <summary>
    /// Blends from a at t = 0 to b at t = 1 but keeps a's opacity, so shading a see-through face
    /// does not make it solid.
    /// </summary>
    private static PColor Mix(PColor a, PColor b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A);

    private static PColor Grey(PColor c)
    {
        // The weights add up to 1, so white stays white and black stays black; (0.16, 0.42, 0.62)
        // becomes about 0.364 in each channel.
        float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new PColor(l, l, l, c.A);
    }

    /// <summary>
    /// Moves each channel towards 255 and drops the fraction: 70 at t = 0.12 gives 92.2, stored as
    /// 92. With t from 0 to 1 the result fits a byte.
    /// </summary>
    private static RColor Lighten(RColor c, float t) => new(
        (byte)(c.R + (255 - c.R) * t), (byte)(c.G + (255 - c.G) * t), (byte)(c.B + (255 - c.B) * t), c.A);
}
