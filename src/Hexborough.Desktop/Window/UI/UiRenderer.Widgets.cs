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

    private float RadiusOf(Image image, float fallbackUnits) =>
        (image.cornerRadius > 0f ? image.cornerRadius : image.cornerRadius < 0f ? 0f : fallbackUnits) * uiScale;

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
        bool white = UiPalette.IsWhite(color);
        bool filled = image.type == ImageType.Filled;
        float fill = filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        if (filled && fill <= 0f)
            return;
        if (key.kind == SpriteKind.Panel && button != null && white)
            key = key with { kind = SpriteKind.Button }; // a button left without a sprite still looks like one

        switch (key.kind)
        {
            case SpriteKind.Panel:
                DrawPanel(image, box, color, white, look, filled, fill, alpha);
                break;
            case SpriteKind.Button:
                DrawButtonFace(image, box, color, white, look, filled, fill, alpha);
                break;
            case SpriteKind.Bar:
            {
                PColor c = white ? (filled ? UiPalette.ButtonEnabled : UiPalette.Track) : color;
                c = Tint(c, look);
                if (filled && image.fillMethod == FillMethod.Radial360)
                    RadialFill(atlas.white, true, box, fill, Pm(c, alpha));
                else
                {
                    float radius = image.cornerRadius > 0f ? image.cornerRadius * uiScale : MathF.Min(box.width, box.height) * 0.5f;
                    RoundRect(FillBox(box, filled, image.fillMethod, fill), radius, Pm(c, alpha), default, 0f);
                }
                break;
            }
            default:
                DrawPicture(image, key, box, color, look, filled, fill, alpha);
                break;
        }
    }

    private static ScreenBox FillBox(ScreenBox box, bool filled, FillMethod method, float fill)
    {
        if (!filled || fill >= 1f)
            return box;
        return method == FillMethod.Vertical
            ? box with { y0 = box.y1 - box.height * fill }
            : box with { x1 = box.x0 + box.width * fill };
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
        bool fullScreen = box.x0 <= 0.5f && box.y0 <= 0.5f && box.x1 >= screenBox.x1 - 0.5f && box.y1 >= screenBox.y1 - 0.5f;
        float radius = fullScreen ? 0f : RadiusOf(image, PanelRadius);
        PColor fillColor = Tint(white ? UiPalette.PanelFill : color, look);
        PColor edge = fullScreen ? PColor.clear : white ? UiPalette.PanelEdge : EdgeFor(fillColor);
        if (filled && image.fillMethod == FillMethod.Radial360)
        {
            RadialFill(atlas.white, true, box, fill, Pm(fillColor, alpha));
            return;
        }
        ScreenBox shape = FillBox(box, filled, image.fillMethod, fill);
        if (white && !filled && !fullScreen)
            SoftShadow(shape.Offset(0, MathF.Round(3f * uiScale)), radius, Math.Max(2, (int)MathF.Round(8f * uiScale)), Pm(UiPalette.Shadow, alpha));
        RoundRect(shape, radius, Pm(fillColor, alpha), Pm(edge, alpha), MathF.Max(1f, MathF.Round(1.5f * uiScale)));
    }

    private void DrawButtonFace(Image image, ScreenBox box, PColor color, bool white, Look look, bool filled, float fill, float alpha)
    {
        PColor face = white ? (look == Look.Disabled ? UiPalette.ButtonDisabled : UiPalette.ButtonEnabled) : color;
        face = white && look == Look.Disabled ? face : Tint(face, look);
        float radius = RadiusOf(image, ButtonRadius);
        ScreenBox shape = FillBox(box, filled, image.fillMethod, fill).Snapped();
        float lip = MathF.Max(1f, MathF.Round(3f * uiScale));
        if (shape.height <= lip * 3f)
            lip = 0f;
        if (look == Look.Pressed)
        {
            RoundRect(shape with { y0 = shape.y0 + lip }, radius, Pm(face, alpha), Pm(UiPalette.Shade(face, 0.16f), alpha * 0.6f), 1f);
            return;
        }
        if (lip > 0f)
            RoundRect(shape with { y0 = shape.y0 + lip }, radius, Pm(UiPalette.Shade(face, -0.3f), alpha), default, 0f);
        RoundRect(shape with { y1 = shape.y1 - lip }, radius, Pm(face, alpha), Pm(UiPalette.Shade(face, 0.16f), alpha * 0.6f), 1f);
    }

    private void DrawPicture(Image image, SpriteKey key, ScreenBox box, PColor color, Look look, bool filled, float fill, float alpha)
    {
        ScreenBox target = box;
        if (key.kind != SpriteKind.Circle)
        {
            // pictures keep their square shape, centred in the box
            float side = MathF.Min(box.width, box.height);
            float cx = (box.x0 + box.x1) * 0.5f, cy = (box.y0 + box.y1) * 0.5f;
            target = new ScreenBox(cx - side * 0.5f, cy - side * 0.5f, cx + side * 0.5f, cy + side * 0.5f);
        }
        float grow = look switch { Look.Hover => 1.06f, Look.Pressed => 0.94f, _ => 1f };
        if (grow != 1f)
        {
            float gx = target.width * (grow - 1f) * 0.5f, gy = target.height * (grow - 1f) * 0.5f;
            target = new ScreenBox(target.x0 - gx, target.y0 - gy, target.x1 + gx, target.y1 + gy);
        }
        PColor tint = look switch
        {
            Look.Pressed => UiPalette.Shade(color, -0.15f),
            Look.Disabled => new PColor(color.r * 0.6f, color.g * 0.6f, color.b * 0.6f, color.a * 0.75f),
            _ => color,
        };
        AtlasRegion region = Picture(key, MathF.Max(target.width, target.height));
        if (filled && fill < 1f)
        {
            switch (image.fillMethod)
            {
                case FillMethod.Radial360: RadialFill(region, false, target, fill, Pm(tint, alpha)); return;
                case FillMethod.Vertical: PictureQuad(region, target, Pm(tint, alpha), 0f, 1f - fill, 1f, 1f); return;
                default: PictureQuad(region, target, Pm(tint, alpha), 0f, 0f, fill, 1f); return;
            }
        }
        PictureQuad(region, target, Pm(tint, alpha));
    }

    private void DrawSlider(Slider slider, ScreenBox box, float alpha)
    {
        float radius = MathF.Min(box.width, box.height) * 0.5f;
        RoundRect(box, radius, Pm(slider.backgroundColor, alpha), default, 0f);
        float value = slider.normalizedValue;
        if (value > 0f)
            RoundRect(box with { x1 = box.x0 + box.width * value }, radius, Pm(slider.fillColor, alpha), default, 0f);
        if (slider.interactable)
        {
            float d = box.height * 1.7f, x = box.x0 + box.width * value, y = (box.y0 + box.y1) * 0.5f;
            var knob = new ScreenBox(x - d * 0.5f, y - d * 0.5f, x + d * 0.5f, y + d * 0.5f);
            PictureQuad(Picture(new SpriteKey(SpriteKind.Circle, "Circle", 0), d), knob.Offset(0, 1), Pm(UiPalette.Shadow, alpha));
            PictureQuad(Picture(new SpriteKey(SpriteKind.Circle, "Circle", 0), d), knob, Pm(PColor.white, alpha));
        }
    }

    private void DrawOutline(Outline outline, Image? image, ScreenBox box, float alpha)
    {
        float d = MathF.Max(1f, MathF.Round(outline.effectDistance * uiScale));
        float radius = image != null && KeyOf(image.sprite).kind is SpriteKind.Panel or SpriteKind.Button ? RadiusOf(image, PanelRadius) : 4f * uiScale;
        RoundRing(new ScreenBox(box.x0 - d, box.y0 - d, box.x1 + d, box.y1 + d), radius + d, d, Pm(outline.effectColor, alpha));
    }

    private void DrawScrollBar(ScrollRect scroll, ScreenBox box, float alpha)
    {
        if (scroll.maxOffset <= 0f)
            return;
        float thickness = MathF.Max(2f, MathF.Round(4f * uiScale)), inset = MathF.Round(3f * uiScale);
        float t = scroll.normalizedPosition;
        if (scroll.vertical)
        {
            float view = box.height, content = view + scroll.maxOffset * uiScale;
            var track = new ScreenBox(box.x1 - inset - thickness, box.y0 + inset, box.x1 - inset, box.y1 - inset);
            float thumb = MathF.Max(24f * uiScale, track.height * view / content);
            float y = track.y0 + (track.height - thumb) * t;
            RoundRect(track, thickness * 0.5f, Pm(PColor.white.WithAlpha(0.1f), alpha), default, 0f);
            RoundRect(track with { y0 = y, y1 = y + thumb }, thickness * 0.5f, Pm(PColor.white.WithAlpha(0.45f), alpha), default, 0f);
        }
        else
        {
            float view = box.width, content = view + scroll.maxOffset * uiScale;
            var track = new ScreenBox(box.x0 + inset, box.y1 - inset - thickness, box.x1 - inset, box.y1 - inset);
            float thumb = MathF.Max(24f * uiScale, track.width * view / content);
            float x = track.x0 + (track.width - thumb) * t;
            RoundRect(track, thickness * 0.5f, Pm(PColor.white.WithAlpha(0.1f), alpha), default, 0f);
            RoundRect(track with { x0 = x, x1 = x + thumb }, thickness * 0.5f, Pm(PColor.white.WithAlpha(0.45f), alpha), default, 0f);
        }
    }
}
