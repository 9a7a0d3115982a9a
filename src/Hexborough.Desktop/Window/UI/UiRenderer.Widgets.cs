/*
 * Turns the widgets of one object into shapes and pictures in the batch. DrawWidget passes each
 * enabled component to its own method; DrawImage then picks a panel, a button face, a bar or a
 * picture by the sprite's kind. Sizes given in canvas units are multiplied by uiScale to get
 * pixels, and colours stay unpremultiplied until Pm applies alpha at the draw call. DrawScrollBar
 * stands apart and takes a ScrollRect directly.
 */
using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using PColor = Hexborough.Platform.Core.Color;

namespace Hexborough.Desktop.Window.UI;

public sealed partial class UiRenderer
{
    /// <summary>Corner radii in canvas units when an image leaves <see cref="Image.cornerRadius"/> at 0 (negative: square).</summary>
    public const float PanelRadius = 10f, ButtonRadius = 10f;

    private enum Look { Normal, Hover, Pressed, Disabled }

    /// <summary>
    /// A missing or switched-off button component looks normal, even if it is not interactable. For
    /// an enabled one, interactable false wins over any visual state.
    /// </summary>
    private static Look LookOf(Button? button)
    {
        if (button == null || !button.enabled)
            return Look.Normal;
        if (!button.interactable)
            return Look.Disabled;
        return button.visual switch
        {
            ButtonVisual.Highlighted => Look.Hover,
            ButtonVisual.Pressed => Look.Pressed,
            ButtonVisual.Disabled => Look.Disabled,
            _ => Look.Normal,
        };
    }

    /// <summary>
    /// The order of the checks is the paint order, so text lies over the image and slider of the
    /// same object, and the outline comes last.
    /// </summary>
    private void DrawWidget(GameObject go, ScreenBox box, float alpha)
    {
        Image? image = go.GetComponent<Image>();
        if (image != null && image.enabled)
            DrawImage(image, go.GetComponent<Button>(), box, alpha);
        if (go.GetComponent<Slider>() is { enabled: true } slider)
            DrawSlider(slider, box, alpha);
        if (go.GetComponent<Text>() is { enabled: true } text)
            DrawText(text, box, alpha);
        if (go.GetComponent<Outline>() is { enabled: true } outline)
            DrawOutline(outline, image, box, alpha);
    }

    /// <summary>
    /// At a scale of 1.5, a corner radius of 6 gives 9 pixels, 0 with a fallback of 10 gives 15,
    /// and a negative one gives square corners.
    /// </summary>
    private float RadiusOf(Image image, float fallbackUnits) =>
        (image.cornerRadius > 0f ? image.cornerRadius : image.cornerRadius < 0f ? 0f : fallbackUnits) * uiScale;

    /// <summary>
    /// Weighs the channels by brightness and shades away from it, so the edge stands out on any
    /// fill: a grey of 0.2 gets a lighter edge, one of 0.8 a darker one.
    /// </summary>
    private static PColor EdgeFor(PColor fill)
    {
        float l = fill.r * 0.3f + fill.g * 0.59f + fill.b * 0.11f;
        return UiPalette.Shade(fill, l < 0.5f ? 0.16f : -0.16f);
    }

    private void DrawImage(Image image, Button? button, ScreenBox box, float alpha)
    {
        SpriteKey key = KeyOf(image.sprite);
        Look look = LookOf(button);
        PColor color = image.color;
        // White stands for "no colour chosen": panels, buttons and bars then take theme colours,
        // while for pictures it is just a neutral tint.
        bool white = UiPalette.IsWhite(color);
        bool filled = image.type == ImageType.Filled;
        float fill = filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        // An empty fill draws nothing at all, so the methods below can count on a fill above 0.
        if (filled && fill <= 0f)
            return;
        if (key.Kind == SpriteKind.Panel && button != null && white)
            key = key with { Kind = SpriteKind.Button }; // a button left without a sprite still looks like one

        switch (key.Kind)
        {
            case SpriteKind.Panel:
                DrawPanel(image, box, color, white, look, filled, fill, alpha);
                break;
            case SpriteKind.Button:
                DrawButtonFace(image, box, color, white, look, filled, fill, alpha);
                break;
            case SpriteKind.Bar:
            {
                PColor c = white ? (filled ? colors.ButtonOn : colors.BarBack) : color;
                c = Tint(c, look);
                if (filled && image.fillMethod == FillMethod.Radial360)
                    RadialFill(atlas.White, true, box, fill, Pm(c, alpha));
                else
                {
                    // Without a positive radius the bar gets round ends. The radius comes from the
                    // full box, and RoundRect reduces it when a small fill is narrower than that.
                    float radius = image.cornerRadius > 0f ? image.cornerRadius * uiScale : MathF.Min(box.Width, box.Height) * 0.5f;
                    RoundRect(FillBox(box, filled, image.fillMethod, fill), radius, Pm(c, alpha), default, 0f);
                }
                break;
            }
            default:
                DrawPicture(image, key, box, color, look, filled, fill, alpha);
                break;
        }
    }

    /// <summary>
    /// Y grows downwards, so a vertical fill moves the top edge and rises from the bottom: 0.4 of a
    /// height of 56 leaves the lowest 22.4. Other methods fill from the left, including a radial
    /// one on a button face.
    /// </summary>
    private static ScreenBox FillBox(ScreenBox box, bool filled, FillMethod method, float fill)
    {
        if (!filled || fill >= 1f)
            return box;
        return method == FillMethod.Vertical
            ? box with { Y0 = box.Y1 - box.Height * fill }
            : box with { X1 = box.X0 + box.Width * fill };
    }

    private static PColor Tint(PColor c, Look look) => look switch
    {
        Look.Hover => UiPalette.Shade(c, 0.1f),
        Look.Pressed => UiPalette.Shade(c, -0.12f),
        Look.Disabled => UiPalette.Shade(UiPalette.Desaturate(c, 0.85f), -0.1f),
        _ => c,
    };

    private void DrawPanel(Image image, ScreenBox box, PColor color, bool white, Look look, bool filled, float fill, float alpha)
    {
        // a full-screen dimmer is a plain rectangle
        bool fullScreen = box.X0 <= 0.5f && box.Y0 <= 0.5f && box.X1 >= screenBox.X1 - 0.5f && box.Y1 >= screenBox.Y1 - 0.5f;
        // The half-pixel tolerance above absorbs rounding of the box. Full screen also means no
        // shadow and a clear edge, whose alpha of 0 makes RoundRect skip the ring.
        float radius = fullScreen ? 0f : RadiusOf(image, PanelRadius);
        PColor fillColor = Tint(white ? colors.PanelFill : color, look);
        PColor edge = fullScreen ? PColor.Clear : white ? colors.PanelEdge : EdgeFor(fillColor);
        if (filled && image.fillMethod == FillMethod.Radial360)
        {
            RadialFill(atlas.White, true, box, fill, Pm(fillColor, alpha));
            return;
        }
        ScreenBox shape = FillBox(box, filled, image.fillMethod, fill);
        // Drawn before the panel, which covers the middle of it. At scale 1 it lies 3 pixels lower
        // and is 8 wide; the width does not go below 2. Panels with their own colour or a partial
        // fill get none.
        if (white && !filled && !fullScreen)
            SoftShadow(shape.Offset(0, MathF.Round(3f * uiScale)), radius, Math.Max(2, (int)MathF.Round(8f * uiScale)), Pm(colors.Shadow, alpha));
        RoundRect(shape, radius, Pm(fillColor, alpha), Pm(edge, alpha), MathF.Max(1f, MathF.Round(1.5f * uiScale)));
    }

    private void DrawButtonFace(Image image, ScreenBox box, PColor color, bool white, Look look, bool filled, float fill, float alpha)
    {
        PColor face = white ? (look == Look.Disabled ? colors.ButtonOff : colors.ButtonOn) : color;
        // The theme's disabled colour is used as it is, since tinting would grey it a second time;
        // a custom colour has no such variant and is tinted.
        face = white && look == Look.Disabled ? face : Tint(face, look);
        float radius = RadiusOf(image, ButtonRadius);
        // Snapped before the lip is taken off, so that the lip and the face share whole-pixel
        // edges and no seam shows between them.
        ScreenBox shape = FillBox(box, filled, image.fillMethod, fill).Snapped();
        float lip = MathF.Max(1f, MathF.Round(3f * uiScale));
        // A face at most three lips high, 9 pixels at scale 1, would lose too much to the lip, so
        // it is drawn flat.
        if (shape.Height <= lip * 3f)
            lip = 0f;
        if (look == Look.Pressed)
        {
            // The face moves down over the place of the lip, which is not drawn. With a height of
            // 48 and a lip of 3 it covers 3 to 48 instead of 0 to 45, so the button seems to sink
            // while its bottom edge stays put.
            RoundRect(shape with { Y0 = shape.Y0 + lip }, radius, Pm(face, alpha), Pm(UiPalette.Shade(face, 0.16f), alpha * 0.6f), 1f);
            return;
        }
        // The darker copy goes first and the face covers all but its lowest strip, which reads as
        // the button's thickness.
        if (lip > 0f)
            RoundRect(shape with { Y0 = shape.Y0 + lip }, radius, Pm(UiPalette.Shade(face, -0.3f), alpha), default, 0f);
        RoundRect(shape with { Y1 = shape.Y1 - lip }, radius, Pm(face, alpha), Pm(UiPalette.Shade(face, 0.16f), alpha * 0.6f), 1f);
    }

    private void DrawPicture(Image image, SpriteKey key, ScreenBox box, PColor color, Look look, bool filled, float fill, float alpha)
    {
        ScreenBox target = box;
        // A circle alone stretches to the whole box and may become an ellipse. In a box of 100 by
        // 40, any other picture is a centred square of 40.
        if (key.Kind != SpriteKind.Circle)
        {
            // pictures keep their square shape, centred in the box
            float side = MathF.Min(box.Width, box.Height);
            float cx = (box.X0 + box.X1) * 0.5f, cy = (box.Y0 + box.Y1) * 0.5f;
            target = new ScreenBox(cx - side * 0.5f, cy - side * 0.5f, cx + side * 0.5f, cy + side * 0.5f);
        }
        float grow = look switch { Look.Hover => 1.06f, Look.Pressed => 0.94f, _ => 1f };
        if (grow != 1f)
        {
            // Half of the growth goes to each side, so the picture stays centred: a side of 40
            // becomes 42.4 on hover, 1.2 more at each edge. Only the drawing changes, not the
            // widget's box.
            float gx = target.Width * (grow - 1f) * 0.5f, gy = target.Height * (grow - 1f) * 0.5f;
            target = new ScreenBox(target.X0 - gx, target.Y0 - gy, target.X1 + gx, target.Y1 + gy);
        }
        PColor tint = look switch
        {
            Look.Pressed => UiPalette.Shade(color, -0.15f),
            Look.Disabled => new PColor(color.r * 0.6f, color.g * 0.6f, color.b * 0.6f, color.a * 0.75f),
            _ => color,
        };
        // Sized by the longer side, which matters for a stretched circle, and after the growth, so
        // that a hovered picture has enough pixels.
        AtlasRegion region = Picture(key, MathF.Max(target.Width, target.Height));
        if (filled && fill < 1f)
        {
            switch (image.fillMethod)
            {
                case FillMethod.Radial360: RadialFill(region, false, target, fill, Pm(tint, alpha)); return;
                // Cuts the picture instead of squeezing it: a fill of 0.4 shows the part from 0.6
                // down to its lower edge, in its usual place.
                case FillMethod.Vertical: PictureQuad(region, target, Pm(tint, alpha), 0f, 1f - fill, 1f, 1f); return;
                default: PictureQuad(region, target, Pm(tint, alpha), 0f, 0f, fill, 1f); return;
            }
        }
        PictureQuad(region, target, Pm(tint, alpha));
    }

    private void DrawSlider(Slider slider, ScreenBox box, float alpha)
    {
        float radius = MathF.Min(box.Width, box.Height) * 0.5f;
        RoundRect(box, radius, Pm(slider.backgroundColor, alpha), default, 0f);
        float value = slider.normalizedValue;
        if (value > 0f)
            RoundRect(box with { X1 = box.X0 + box.Width * value }, radius, Pm(slider.fillColor, alpha), default, 0f);
        if (slider.interactable)
        {
            // The knob is 1.7 times as high as the track and centred on the end of the fill, so at
            // either end of the range half of it reaches past the box. A track of 12 pixels gets a
            // knob of 20.4.
            float d = box.Height * 1.7f, x = box.X0 + box.Width * value, y = (box.Y0 + box.Y1) * 0.5f;
            var knob = new ScreenBox(x - d * 0.5f, y - d * 0.5f, x + d * 0.5f, y + d * 0.5f);
            // The shadow is the same circle one pixel lower, and has to come before the knob that
            // covers it.
            PictureQuad(Picture(new SpriteKey(SpriteKind.Circle, "Circle", 0), d), knob.Offset(0, 1), Pm(colors.Shadow, alpha));
            PictureQuad(Picture(new SpriteKey(SpriteKind.Circle, "Circle", 0), d), knob, Pm(PColor.White, alpha));
        }
    }

    private void DrawOutline(Outline outline, Image? image, ScreenBox box, float alpha)
    {
        float d = MathF.Max(1f, MathF.Round(outline.effectDistance * uiScale));
        float radius = image != null && KeyOf(image.sprite).Kind is SpriteKind.Panel or SpriteKind.Button ? RadiusOf(image, PanelRadius) : 4f * uiScale;
        // The ring lies just outside the box, and the radius grows by the same distance so that
        // its inner curve follows the widget's own corners: radius 10 and distance 2 give an outer
        // radius of 12.
        RoundRing(new ScreenBox(box.X0 - d, box.Y0 - d, box.X1 + d, box.Y1 + d), radius + d, d, Pm(outline.effectColor, alpha));
    }

    private void DrawScrollBar(ScrollRect scroll, ScreenBox box, float alpha)
    {
        // No range to scroll means the content fits, so no bar is shown.
        if (scroll.maxOffset <= 0f)
            return;
        float thickness = MathF.Max(2f, MathF.Round(4f * uiScale)), inset = MathF.Round(3f * uiScale);
        float t = scroll.normalizedPosition;
        if (scroll.vertical)
        {
            float view = box.Height, content = view + scroll.maxOffset * uiScale;
            var track = new ScreenBox(box.X1 - inset - thickness, box.Y0 + inset, box.X1 - inset, box.Y1 - inset);
            // The thumb's share of the track equals the visible share of the content: a track of
            // 128 with 134 of 404 in view gives about 42. The minimum of 24 units keeps it visible
            // in very long lists.
            float thumb = MathF.Max(24f * uiScale, track.Height * view / content);
            // The thumb travels only the track's length less its own, so at position 1 it ends
            // exactly at the track's end.
            float y = track.Y0 + (track.Height - thumb) * t;
            RoundRect(track, thickness * 0.5f, Pm(PColor.White.WithAlpha(0.1f), alpha), default, 0f);
            RoundRect(track with { Y0 = y, Y1 = y + thumb }, thickness * 0.5f, Pm(PColor.White.WithAlpha(0.45f), alpha), default, 0f);
        }
        else
        {
            // The same reckoning along X, with the track at the bottom edge of the box.
            float view = box.Width, content = view + scroll.maxOffset * uiScale;
            var track = new ScreenBox(box.X0 + inset, box.Y1 - inset - thickness, box.X1 - inset, box.Y1 - inset);
            float thumb = MathF.Max(24f * uiScale, track.Width * view / content);
            float x = track.X0 + (track.Width - thumb) * t;
            RoundRect(track, thickness * 0.5f, Pm(PColor.White.WithAlpha(0.1f), alpha), default, 0f);
            RoundRect(track with { X0 = x, X1 = x + thumb }, thickness * 0.5f, Pm(PColor.White.WithAlpha(0.45f), alpha), default, 0f);
        }
    }
}
