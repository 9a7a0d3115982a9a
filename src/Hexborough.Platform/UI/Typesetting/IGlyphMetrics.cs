namespace Hexborough.Platform.UI.Typesetting;

/// <summary>Font metrics in pixels at a given pixel size; the window's font implements it, tests fake it.</summary>
public interface IGlyphMetrics
{
    /// <summary>Advance width of text[start..start+length] drawn at <paramref name="sizePx"/>.</summary>
    float Advance(string text, int start, int length, float sizePx, bool bold);

    /// <summary>Distance between the tops of two lines.</summary>
    float LineHeight(float sizePx);
}
