/*
 * Draws text widgets as runs of letters and inline sprites, keeping each widget's layout between
 * frames. DrawText asks LayoutOf for the layout, which is rebuilt only when an input has changed,
 * then places its pieces on whole pixels. PurgeTextCache drops entries by the frame number
 * LayoutOf stamped on them.
 */
using Hexborough.Platform.UI.Typesetting;
using Microsoft.Xna.Framework;
using PColor = Hexborough.Platform.Core.Color;
using TextWidget = Hexborough.Platform.UI.Text;

namespace Hexborough.Desktop.Window.UI;

public sealed partial class UiRenderer
{
    /// <summary>A text widget's last layout, kept while its text, size and box stay the same.</summary>
    private sealed class TextEntry
    {
        public string text = "";
        public float px, width, height;
        public bool wrap, autoSize, bold;
        public long usedFrame;
        public readonly RichLayout layout = new();
    }

    /// <summary>
    /// Holds a reference to each widget drawn, so a destroyed one stays in memory until
    /// PurgeTextCache removes its entry.
    /// </summary>
    private readonly Dictionary<TextWidget, TextEntry> texts = new();
    private readonly List<TextWidget> staleTexts = new();

    private RichLayout LayoutOf(TextWidget text, ScreenBox box)
    {
        float px = text.fontSize * uiScale;
        if (!texts.TryGetValue(text, out TextEntry? e))
        {
            // No scaled font size equals -1, so a new entry fails the comparison below and gets
            // built.
            e = new TextEntry { px = -1f };
            texts[text] = e;
        }
        // Stamped before the early return, so that reusing a layout also counts as use and keeps
        // it from being purged.
        e.usedFrame = frame;
        // Alignment, colour and alpha are not compared, because DrawText applies them afresh on
        // each call.
        if (e.px == px && e.width == box.Width && e.height == box.Height && e.wrap == text.wrap
            && e.autoSize == text.autoSize && e.bold == text.bold && string.Equals(e.text, text.text, StringComparison.Ordinal))
            return e.layout;
        e.text = text.text;
        e.px = px;
        e.width = box.Width;
        e.height = box.Height;
        e.wrap = text.wrap;
        e.autoSize = text.autoSize;
        e.bold = text.bold;
        e.layout.Theme = text.scene.ui.theme;
        int size = RichLayout.PixelSize(px);
        // Fit may go down to half the size, so 22 pixels can shrink to 11. Build keeps the size,
        // and an infinite width means no wrapping.
        if (text.autoSize)
            e.layout.Fit(e.text, size, RichLayout.PixelSize(px * 0.5f), text.bold, text.wrap, box.Width, box.Height, font);
        else
            e.layout.Build(e.text, size, text.bold, text.wrap ? box.Width : float.PositiveInfinity, font);
        return e.layout;
    }

    private void DrawText(TextWidget text, ScreenBox box, float alpha)
    {
        if (string.IsNullOrEmpty(text.text) || box.Width <= 0f)
            return;
        RichLayout layout = LayoutOf(text, box);
        float size = layout.SizePx, lh = layout.LineHeight;
        float top = box.Y0 + RichLayout.BlockOffset(text.alignment, box.Height, layout.Height);
        PColor baseColor = text.color;
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            RichLine line = layout.Lines[li];
            float x0 = box.X0 + RichLayout.LineOffset(text.alignment, box.Width, line.Width);
            // Rounded per line from the exact top, so errors do not add up: top 10.4 with line
            // height 20.5 gives 10, 31 and 51.
            float y = MathF.Round(top + li * lh);
            for (int p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                RichPiece piece = layout.Pieces[p];
                float x = MathF.Round(x0 + piece.X);
                if (piece.Kind == PieceKind.Sprite)
                {
                    float side = MathF.Round(size * RichLayout.SpriteSize);
                    float sx = MathF.Round(x0 + piece.X + size * RichLayout.SpriteGap), sy = MathF.Round(y + (lh - side) * 0.5f);
                    // Sprites keep their own colours and take only the text's transparency.
                    PictureQuad(Picture(KeyOf(piece.Value), side), new ScreenBox(sx, sy, sx + side, sy + side), Pm(PColor.White, baseColor.a * alpha));
                    continue;
                }
                // A coloured run still fades with its widget: run alpha 1, text alpha 0.5 and
                // group alpha 0.8 give 0.4.
                PColor c = piece.Color is { } run ? run with { a = run.a * baseColor.a } : baseColor;
                Color color = Pm(c, alpha);
                font.DrawText(batch, piece.Value, new Vector2(x, y), size, piece.Bold, color);
            }
        }
    }

    /// <summary>Forgets the layouts of texts not drawn for a while (destroyed or hidden widgets).</summary>
    private void PurgeTextCache()
    {
        staleTexts.Clear();
        foreach (KeyValuePair<TextWidget, TextEntry> pair in texts)
            if (frame - pair.Value.usedFrame > 600 || pair.Key.gameObject.destroyed)
                staleTexts.Add(pair.Key);
        // Removal waits until the loop over the dictionary has ended, so it is not changed while
        // being enumerated.
        foreach (TextWidget t in staleTexts)
            texts.Remove(t);
    }
}
