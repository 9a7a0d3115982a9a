using Hexborough.Platform.UI.Typesetting;

namespace Hexborough.Tests.Support;

/// <summary>
/// Round-number font metrics for layout tests: a letter or digit is half an em (bold
/// adds a tenth), a space a quarter, a line 1.2 em.
/// </summary>
public sealed class FakeGlyphMetrics : IGlyphMetrics
{
    public float Advance(string text, int start, int length, float sizePx, bool bold)
    {
        float w = 0f;
        for (int i = start; i < start + length; i++)
            w += text[i] == ' ' ? sizePx * 0.25f : sizePx * (bold ? 0.6f : 0.5f);
        return w;
    }

    public float LineHeight(float sizePx) => sizePx * 1.2f;
}
