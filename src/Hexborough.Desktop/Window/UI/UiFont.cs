using System.Text;
using FontStashSharp;
using Hexborough.Platform.UI.Typesetting;
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// The UI's one font (content/fonts, read by <see cref="UiFontFile"/>), rasterised by FontStashSharp at
/// whole pixel sizes so text stays crisp at any window size. Bold is drawn by doubling each glyph a
/// fraction of a pixel to the right, with the letters spaced by the same amount.
/// </summary>
public sealed class UiFont : IGlyphMetrics, IDisposable
{
    private readonly FontSystem system;
    private readonly Dictionary<int, SizeInfo> sizes = new();
    private readonly StringBuilder measure = new();

    private sealed class SizeInfo
    {
        public required DynamicSpriteFont font;
        public float lineHeight;
    }

    public UiFont(byte[] ttf)
    {
        system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 1024,
            TextureHeight = 1024,
            PremultiplyAlpha = true,
            FontResolutionFactor = 1f,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        system.AddFont(ttf);
    }

    /// <summary>The extra advance and the doubling offset of bold at a size.</summary>
    public static float BoldOffset(float sizePx) => FontMetrics.BoldOffset(sizePx);

    private SizeInfo Info(float sizePx)
    {
        int key = RichLayout.PixelSize(sizePx);
        if (sizes.TryGetValue(key, out SizeInfo? info))
            return info;
        DynamicSpriteFont font = system.GetFont(key);
        info = new SizeInfo { font = font, lineHeight = font.LineHeight };
        sizes[key] = info;
        return info;
    }

    public DynamicSpriteFont Font(float sizePx) => Info(sizePx).font;

    public float Advance(string text, int start, int length, float sizePx, bool bold)
    {
        if (length <= 0)
            return 0f;
        SizeInfo info = Info(sizePx);
        measure.Clear().Append(text, start, length);
        float spacing = bold ? BoldOffset(sizePx) : 0f;
        // trailing and lone spaces have no ink: measure them by a marker's difference
        if (text[start + length - 1] == ' ')
        {
            measure.Append('|');
            float withMarker = info.font.MeasureString(measure, characterSpacing: spacing).X;
            measure.Clear().Append('|');
            return withMarker - info.font.MeasureString(measure).X;
        }
        return info.font.MeasureString(measure, characterSpacing: spacing).X;
    }

    public float LineHeight(float sizePx) => Info(sizePx).lineHeight;

    /// <summary>Draws letters with their top-left at <paramref name="position"/>.</summary>
    internal void DrawText(UiBatch batch, string text, Vector2 position, float sizePx, bool bold, Color color)
    {
        DynamicSpriteFont font = Info(sizePx).font;
        if (!bold)
        {
            font.DrawText(batch, text, position, color);
            return;
        }
        float dx = BoldOffset(sizePx);
        font.DrawText(batch, text, position, color, characterSpacing: dx);
        font.DrawText(batch, text, position + new Vector2(dx, 0f), color, characterSpacing: dx);
    }

    public void Dispose() => system.Dispose();
}
