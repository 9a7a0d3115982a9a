using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI.Typesetting;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.UI;

public sealed partial class UiRenderer
{
    private bool warming;

    /// <summary>
    /// Rasterises the glyphs of <paramref name="characters"/> at a font size of the theme into the font's
    /// pages by drawing them transparent, so the first panel or language that needs them draws from the
    /// pages. Call under the loading cover, before <see cref="Draw"/>.
    /// </summary>
    public void WarmGlyphs(string characters, float fontSize, float scale, int width, int height)
    {
        float px = RichLayout.PixelSize(fontSize * scale);
        batch.Begin(width, height);
        font.DrawText(batch, characters, Vector2.Zero, px, bold: false, Microsoft.Xna.Framework.Color.Transparent);
        batch.End();
    }

    /// <summary>
    /// Walks what <see cref="Draw"/> would draw without drawing it, so the pictures, skins and glyphs it
    /// first needs are put into their textures before anything of the frame is drawn: written into a texture
    /// already drawn with, they would make a software rasterizer finish the frame so far first. Call before
    /// the 3D pass.
    /// </summary>
    public void Prepare(Scene scene, Platform.UI.Canvas? from = null)
    {
        batch.Dry = true;
        try
        {
            DrawCanvases(scene, from);
        }
        finally
        {
            batch.Dry = false;
        }
    }

    /// <summary>
    /// Paints a picture for a drawn side of <paramref name="sidePx"/> pixels into the atlas, for panels made
    /// only when they open (the new-building menu's cards).
    /// </summary>
    public void WarmPicture(string sprite, float sidePx)
    {
        SpriteKey key = KeyOf(sprite);
        if (key.IsPicture)
            Picture(key, sidePx);
    }

    /// <summary>
    /// Paints the rounded skins of one corner radius (fills and rings at the edge widths widgets use, the
    /// panel's shadow) for boxes larger than their corners: a panel shows some only once it is open (a
    /// research card's status) or with a fade that drops its edge for a frame.
    /// </summary>
    public void WarmSkins(int radius, float scale)
    {
        const int large = 4096;
        float panelEdge = MathF.Max(1f, MathF.Round(1.5f * scale));
        int blur = Math.Max(2, (int)MathF.Round(8f * scale));
        foreach (float edge in new[] { 0f, 1f, panelEdge })
        {
            RoundSkin(radius, edge, Skin.Fill, 0, large, large);
            if (edge > 0f)
                RoundSkin(radius, edge, Skin.Ring, 0, large, large);
        }
        RoundSkin(radius, 0f, Skin.Shadow, blur, large, large);
    }

    /// <summary>The side of a picture in a line of text at a font size (the resource icons of the rows).</summary>
    public static float InlinePictureSide(float fontSize, float scale) =>
        MathF.Round(RichLayout.PixelSize(fontSize * scale) * RichLayout.SpriteSize);

    /// <summary>
    /// Draws a panel, shown or hidden, as it stands once open (its text layouts, pictures and glyphs made
    /// at the sizes it shows them). Call under the loading cover, before <see cref="Draw"/>, which covers it.
    /// </summary>
    public void WarmPanel(Scene scene, GameObject panel)
    {
        uiScale = scene.ui.scale;
        colors = scene.ui.theme.Colors;
        textMeasurer.Scale = uiScale;
        screenHeight = scene.screen.height;
        screenBox = new ScreenBox(0, 0, scene.screen.width, scene.screen.height);
        scene.ui.WithShown(panel, this, static (p, self) => self.DrawWarm(p));
    }

    private void DrawWarm(GameObject panel)
    {
        warming = true;
        batch.Begin((int)screenBox.Width, (int)screenBox.Height);
        try
        {
            DrawNode(panel.transform, 1f, screenBox, root: true);
        }
        finally
        {
            batch.End();
            warming = false;
        }
    }
}
