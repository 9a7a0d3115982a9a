/*
 * Draws text over the window using its own sprite batch, a white pixel stretched into boxes, and a
 * font system filled from the bytes given at construction. Both drawing methods read the viewport
 * anew on each call, so sizes follow a resized window, and both break their text with the same
 * word wrapper. The banner blends over what the target already holds, so it has to come after the
 * frame's own drawing, while the full-window message clears the target first.
 */
using FontStashSharp;
using Hexborough.Platform.UI.Theming;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// The host's own messages drawn over the frame: a start-up notice (a recovered save) as a banner,
/// or a full-window explanation when the game cannot start (broken content, an unusable save).
/// Colours and sizes come from the theme, as every panel's do.
/// </summary>
public sealed class MessageOverlay : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D pixel;
    private readonly FontSystem fonts = new();
    private readonly Theme theme;

    public MessageOverlay(GraphicsDevice device, byte[] fontFile, Theme theme)
    {
        this.device = device;
        this.theme = theme;
        batch = new SpriteBatch(device);
        pixel = new Texture2D(device, 1, 1);
        // White, because the batch multiplies texture by tint: a box then comes out in exactly the
        // tint's colour.
        pixel.SetData(new[] { Color.White });
        fonts.AddFont(fontFile);
    }

    /// <summary>A banner across the top with <paramref name="text"/>, faded by <paramref name="opacity"/>.</summary>
    public void Banner(string text, float opacity)
    {
        int w = device.Viewport.Width, h = device.Viewport.Height;
        // Sizes are relative to a 720-pixel-high window: 1080 gives 1.5, and below 432 the scale
        // stays at 0.6 to keep text readable.
        float scale = Math.Max(0.6f, h / 720f);
        float pad = theme.Spacing.Panel * scale;
        DynamicSpriteFont font = fonts.GetFont(MathF.Round(theme.FontSizes.Large * scale));
        // At 1280x720 the limit is min(1200, 900) = 900 pixels; the box then shrinks to the widest
        // line.
        List<string> lines = Wrap(font, text, Math.Min(w - 80, 900 * scale));
        float lineH = font.LineHeight;
        float boxH = lines.Count * lineH + pad * 1.2f;
        float boxW = 0;
        foreach (string l in lines)
            boxW = Math.Max(boxW, font.MeasureString(l).X);
        boxW += 2 * pad;
        var box = new Rectangle((int)((w - boxW) / 2), (int)pad, (int)boxW, (int)boxH);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        // Multiplying a colour by opacity scales all four channels, as the premultiplied
        // AlphaBlend state needs for an even fade.
        batch.Draw(pixel, box, Xna(theme.Colors.PanelFill) * opacity);
        batch.Draw(pixel, new Rectangle(box.X, box.Bottom - 3, box.Width, 3), Xna(theme.Colors.Gold) * opacity);
        float y = box.Y + pad * 0.6f;
        foreach (string l in lines)
        {
            font.DrawText(batch, l, new Vector2(box.X + pad, y), Xna(theme.Colors.Text) * opacity);
            y += lineH;
        }
        batch.End();
    }

    /// <summary>The whole window given to a message the player must read (the game did not start).</summary>
    public void FullScreen(string title, string text)
    {
        int w = device.Viewport.Width, h = device.Viewport.Height;
        float scale = Math.Max(0.6f, h / 720f);
        device.Clear(Xna(theme.Colors.SheetFill));
        DynamicSpriteFont big = fonts.GetFont(MathF.Round(theme.FontSizes.Title * 1.2f * scale));
        DynamicSpriteFont body = fonts.GetFont(MathF.Round(theme.FontSizes.Large * scale));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        float x = theme.Spacing.Panel * 2.5f * scale, y = x;
        big.DrawText(batch, title, new Vector2(x, y), Xna(theme.Colors.Unaffordable));
        y += big.LineHeight * 1.6f;
        // Wrap breaks only at spaces, so newlines are split off here; an empty paragraph yields no
        // lines and adds just the 0.4-line gap.
        foreach (string paragraph in text.Split('\n'))
        {
            foreach (string l in Wrap(body, paragraph, w - 2 * x))
            {
                body.DrawText(batch, l, new Vector2(x, y), Xna(theme.Colors.Text));
                y += body.LineHeight;
            }
            y += body.LineHeight * 0.4f;
        }
        batch.End();
    }

    private static Color Xna(Platform.Core.Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// Greedy fill: words join the current line until the next would pass the width. A single word
    /// wider than that is not cut and sticks out; empty text gives an empty list.
    /// </summary>
    private static List<string> Wrap(SpriteFontBase font, string text, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            // The length test stops an overlong first word from pushing out an empty line.
            if (line.Length > 0 && font.MeasureString(next).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = next;
            }
        }
        // The loop stores a line only when another word displaces it, so the last one is added
        // here.
        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }

    public void Dispose()
    {
        // The graphics device belongs to the caller and is left alone.
        batch.Dispose();
        pixel.Dispose();
        fonts.Dispose();
    }
}
