using Hexborough.Desktop.Window.UI.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PColor = Hexborough.Platform.Core.Color;

namespace Hexborough.Desktop.Window.UI;

public sealed partial class UiRenderer
{
    private enum Skin { Fill, Ring, Shadow }

    /// <summary>Premultiplied colour for the batch, faded by <paramref name="alpha"/>.</summary>
    private static Color Pm(PColor c, float alpha = 1f)
    {
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new Color(c.r * a, c.g * a, c.b * a, a);
    }

    private void FlatRect(ScreenBox box, Color color)
    {
        AtlasRegion w = atlas.White;
        float u = w.U(2f), v = w.V(2f);
        batch.Quad(w.Texture, box.X0, box.Y0, box.X1, box.Y1, u, v, u, v, color);
    }

    /// <summary>
    /// The stretchable picture of a rounded rectangle: corners of the radius at 1:1, a one-texel
    /// middle that stretches. A side shorter than the corners is rasterised at its exact size.
    /// </summary>
    private (AtlasRegion region, int cx, int cy) RoundSkin(int radius, float edge, Skin skin, int blur, int w, int h)
    {
        int c = radius + 1 + 2 * blur;
        int n = 2 * c + 1;
        int texW = w < n ? Math.Max(1, w) : n, texH = h < n ? Math.Max(1, h) : n;
        int edgeQ = (int)MathF.Round(edge * 4f);
        var key = new AtlasKey("round", radius, (int)skin, edgeQ * 64 + blur, texW, texH);
        if (!atlas.TryGet(key, out AtlasRegion region))
            region = atlas.Add(key, PaintSkin(radius, edgeQ / 4f, skin, blur, texW, texH));
        return (region, texW == n ? c : -1, texH == n ? c : -1);
    }

    // apart from RoundSkin so its lambdas allocate only when a skin is painted, not on every lookup
    private static PixelCanvas PaintSkin(int radius, float e, Skin skin, int blur, int texW, int texH)
    {
        var canvas = new PixelCanvas(texW, texH);
        float hx = texW * 0.5f - blur, hy = texH * 0.5f - blur, r = radius, cx = texW * 0.5f, cy = texH * 0.5f;
        Sdf shape = skin switch
        {
            Skin.Ring => (x, y) =>
            {
                float d = PixelCanvas.SdRoundBox(x - cx, y - cy, hx, hy, r);
                return MathF.Max(d, -(d + e));
            },
            Skin.Shadow => (x, y) => PixelCanvas.SdRoundBox(x - cx, y - cy, hx, hy, r),
            _ => (x, y) => PixelCanvas.SdRoundBox(x - cx, y - cy, hx, hy, r) + e,
        };
        canvas.Paint(shape, PColor.White, skin == Skin.Shadow ? MathF.Max(1f, 2f * blur) : 1f);
        return canvas;
    }

    /// <summary>Draws a stretchable picture: -1 for a side drawn whole.</summary>
    private void NineSlice(AtlasRegion region, int cx, int cy, ScreenBox box, Color color)
    {
        // per slice: screen start, end, texel start, end
        Span<float> xs = stackalloc float[12];
        Span<float> ys = stackalloc float[12];
        int nx = Slices(cx, region.Rect.Width, box.X0, box.X1, xs);
        int ny = Slices(cy, region.Rect.Height, box.Y0, box.Y1, ys);
        for (int j = 0; j < ny; j++)
        {
            float y0 = ys[4 * j], y1 = ys[4 * j + 1], v0 = region.V(ys[4 * j + 2]), v1 = region.V(ys[4 * j + 3]);
            for (int i = 0; i < nx; i++)
                batch.Quad(region.Texture, xs[4 * i], y0, xs[4 * i + 1], y1, region.U(xs[4 * i + 2]), v0, region.U(xs[4 * i + 3]), v1, color);
        }
    }

    private static int Slices(int corner, int texSize, float p0, float p1, Span<float> s)
    {
        if (corner < 0)
        {
            s[0] = p0; s[1] = p1; s[2] = 0; s[3] = texSize;
            return 1;
        }
        float c = MathF.Min(corner, (p1 - p0) * 0.5f);
        s[0] = p0; s[1] = p0 + c; s[2] = 0; s[3] = corner;
        // the stretched middle samples the centre texel only, so no corner texel bleeds into it
        s[4] = p0 + c; s[5] = p1 - c; s[6] = corner + 0.5f; s[7] = corner + 0.5f;
        s[8] = p1 - c; s[9] = p1; s[10] = corner + 1; s[11] = texSize;
        return 3;
    }

    /// <summary>A rounded rectangle with an optional edge of another colour, inside the box.</summary>
    private void RoundRect(ScreenBox box, float radius, Color fill, Color edgeColor, float edge)
    {
        box = box.Snapped();
        int w = (int)box.Width, h = (int)box.Height;
        if (w <= 0 || h <= 0)
            return;
        int r = Math.Clamp((int)MathF.Round(radius), 0, Math.Min(w, h) / 2);
        if (r == 0 && edge <= 0f)
        {
            FlatRect(box, fill);
            return;
        }
        float e = edge > 0f && edgeColor.A > 0 ? edge : 0f;
        if (fill.A > 0)
        {
            var (region, cx, cy) = RoundSkin(r, e, Skin.Fill, 0, w, h);
            NineSlice(region, cx, cy, box, fill);
        }
        if (e > 0f)
        {
            var (region, cx, cy) = RoundSkin(r, e, Skin.Ring, 0, w, h);
            NineSlice(region, cx, cy, box, edgeColor);
        }
    }

    /// <summary>A ring only (outlines), <paramref name="thickness"/> pixels wide inside the box.</summary>
    private void RoundRing(ScreenBox box, float radius, float thickness, Color color)
    {
        box = box.Snapped();
        int w = (int)box.Width, h = (int)box.Height;
        if (w <= 0 || h <= 0 || color.A == 0)
            return;
        int r = Math.Clamp((int)MathF.Round(radius), 0, Math.Min(w, h) / 2);
        var (region, cx, cy) = RoundSkin(r, thickness, Skin.Ring, 0, w, h);
        NineSlice(region, cx, cy, box, color);
    }

    /// <summary>A soft shadow under a panel, <paramref name="blur"/> pixels wide around the box.</summary>
    private void SoftShadow(ScreenBox box, float radius, int blur, Color color)
    {
        box = box.Snapped();
        int w = (int)box.Width + 2 * blur, h = (int)box.Height + 2 * blur;
        int r = Math.Clamp((int)MathF.Round(radius), 0, Math.Min((int)box.Width, (int)box.Height) / 2);
        var (region, cx, cy) = RoundSkin(r, 0f, Skin.Shadow, blur, w, h);
        NineSlice(region, cx, cy, new ScreenBox(box.X0 - blur, box.Y0 - blur, box.X1 + blur, box.Y1 + blur), color);
    }

    /// <summary>Side in pixels a picture is rasterised at for a drawn side (a few sizes per octave).</summary>
    private static int PictureBucket(float px)
    {
        int p = Math.Clamp((int)MathF.Ceiling(px), 8, 256);
        int step = p <= 32 ? 2 : p <= 64 ? 4 : p <= 128 ? 8 : 16;
        return (p + step - 1) / step * step;
    }

    /// <summary>A square picture of a sprite, rasterised for a drawn side of <paramref name="px"/> pixels.</summary>
    private AtlasRegion Picture(SpriteKey key, float px)
    {
        int size = PictureBucket(px);
        var atlasKey = new AtlasKey(key.Name, size, (int)key.Kind, key.Number);
        if (atlas.TryGet(atlasKey, out AtlasRegion region))
            return region;
        var canvas = new PixelCanvas(size, size);
        if (!IconPainter.Paint(key, canvas))
            LogUnknownSprite(key);
        return atlas.Add(atlasKey, canvas);
    }

    /// <summary>Draws a picture into a box: the part from (fu0, fv0) to (fu1, fv1) of it (0..1), for fills.</summary>
    private void PictureQuad(AtlasRegion region, ScreenBox box, Color color, float fu0 = 0f, float fv0 = 0f, float fu1 = 1f, float fv1 = 1f)
    {
        float w = region.Rect.Width, h = region.Rect.Height;
        batch.Quad(region.Texture,
            box.X0 + box.Width * fu0, box.Y0 + box.Height * fv0, box.X0 + box.Width * fu1, box.Y0 + box.Height * fv1,
            region.U(w * fu0), region.V(h * fv0), region.U(w * fu1), region.V(h * fv1), color);
    }

    /// <summary>A radial fill from 12 o'clock clockwise over a picture (or a flat rectangle).</summary>
    private void RadialFill(AtlasRegion region, bool flat, ScreenBox box, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        Span<VertexPositionColorTexture> ring = stackalloc VertexPositionColorTexture[48];
        int count = 0;
        float cx = (box.X0 + box.X1) * 0.5f, cy = (box.Y0 + box.Y1) * 0.5f;
        int steps = Math.Max(2, (int)MathF.Ceiling(46 * amount));
        for (int i = 0; i <= steps && count < ring.Length; i++)
        {
            float a = amount * MathF.Tau * i / steps;
            // a ray from the centre to the box edge at angle a (0 = up, clockwise)
            float dx = MathF.Sin(a), dy = -MathF.Cos(a);
            float tx = MathF.Abs(dx) < 1e-5f ? float.MaxValue : box.Width * 0.5f / MathF.Abs(dx);
            float ty = MathF.Abs(dy) < 1e-5f ? float.MaxValue : box.Height * 0.5f / MathF.Abs(dy);
            float t = MathF.Min(tx, ty);
            float px = cx + dx * t, py = cy + dy * t;
            ring[count++] = Vertex(region, flat, box, px, py, color);
        }
        batch.Fan(region.Texture, ring[..count], Vertex(region, flat, box, cx, cy, color));
    }

    private static VertexPositionColorTexture Vertex(AtlasRegion region, bool flat, ScreenBox box, float x, float y, Color color)
    {
        float fu = flat ? 2f : (x - box.X0) / box.Width * region.Rect.Width;
        float fv = flat ? 2f : (y - box.Y0) / box.Height * region.Rect.Height;
        return new VertexPositionColorTexture(new Vector3(x, y, 0f), color, new Vector2(region.U(fu), region.V(fv)));
    }
}
