using StbTrueTypeSharp;

namespace Hexborough.Platform.UI.Typesetting;

/// <summary>
/// The metrics of a TrueType font read from its file, without a window: whole-pixel advances at
/// whole pixel sizes, kerning truncated to whole pixels, a missing glyph measured as a space, bold
/// spaced by <see cref="BoldOffset"/> between letters (and after a trailing space, which more text follows). These are the rules of the window's
/// rasteriser, so a headless layout measures what the window draws.
/// </summary>
public sealed class FontMetrics : IGlyphMetrics
{
    private readonly StbTrueType.stbtt_fontinfo font;
    private readonly int emHeight;
    private readonly int fallbackGlyph;
    private readonly Dictionary<int, int> glyphs = new();
    private readonly Dictionary<int, Size> sizes = new();

    private sealed class Size
    {
        public float scale;
        public float lineHeight;
        public readonly Dictionary<int, float> advances = new();
    }

    private unsafe FontMetrics(byte[] ttf)
    {
        CheckTables(ttf);
        font = StbTrueType.CreateFont(ttf, 0) ?? throw new InvalidDataException("not a TrueType font");
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(font, &ascent, &descent, &lineGap);
        emHeight = ascent - descent + lineGap;
        fallbackGlyph = StbTrueType.stbtt_FindGlyphIndex(font, ' ');
    }

    /// <summary>The metrics of the font in <paramref name="ttf"/> (the bytes of a .ttf file).</summary>
    public static FontMetrics FromBytes(byte[] ttf) => new(ttf);

    // the reader trusts the offsets in the file: a damaged file must be stopped before it reads past the end
    private static void CheckTables(byte[] ttf)
    {
        static uint U32(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);
        if (ttf.Length < 12)
            throw new InvalidDataException("not a TrueType font (too short)");
        uint version = U32(ttf, 0);
        if (version != 0x00010000 && version != 0x74727565) // 1.0 or "true"
            throw new InvalidDataException("not a TrueType font (unknown version)");
        int tables = ttf[4] << 8 | ttf[5];
        if (12 + tables * 16 > ttf.Length)
            throw new InvalidDataException("not a TrueType font (table directory cut off)");
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            int at = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(ttf, at, 4);
            ulong offset = U32(ttf, at + 8), length = U32(ttf, at + 12);
            if (offset + length > (ulong)ttf.Length)
                throw new InvalidDataException($"not a TrueType font (table {tag} runs past the end)");
            found.Add(tag);
        }
        foreach (string needed in new[] { "cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp" })
            if (!found.Contains(needed))
                throw new InvalidDataException($"not a TrueType font (no {needed} table)");
    }

    /// <summary>The extra advance between bold letters (and the offset the window doubles each glyph by).</summary>
    public static float BoldOffset(float sizePx) => MathF.Max(0.6f, sizePx / 26f);

    public float Advance(string text, int start, int length, float sizePx, bool bold)
    {
        if (length <= 0)
            return 0f;
        Size size = SizeOf(sizePx);
        float spacing = bold ? BoldOffset(RichLayout.PixelSize(sizePx)) : 0f;
        float x = 0f;
        int previous = -1;
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            int glyph = GlyphOf(codepoint);
            if (previous >= 0)
                x += (int)(StbTrueType.stbtt_GetGlyphKernAdvance(font, previous, glyph) * size.scale) + spacing;
            x += AdvanceOf(size, glyph);
            previous = glyph;
        }
        // a run that ends in a space is followed by more text: the space keeps the letter spacing after it
        if (text[end - 1] == ' ')
            x += spacing + (int)(StbTrueType.stbtt_GetGlyphKernAdvance(font, previous, GlyphOf('|')) * size.scale);
        return x;
    }

    public float LineHeight(float sizePx) => SizeOf(sizePx).lineHeight;

    private Size SizeOf(float sizePx)
    {
        int px = RichLayout.PixelSize(sizePx);
        if (sizes.TryGetValue(px, out Size? size))
            return size;
        size = new Size { scale = StbTrueType.stbtt_ScaleForPixelHeight(font, px) };
        size.lineHeight = (int)(emHeight * size.scale + 0.5f);
        sizes[px] = size;
        return size;
    }

    private int GlyphOf(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out int glyph))
            return glyph;
        glyph = StbTrueType.stbtt_FindGlyphIndex(font, codepoint);
        if (glyph == 0)
            glyph = fallbackGlyph;
        glyphs[codepoint] = glyph;
        return glyph;
    }

    private unsafe float AdvanceOf(Size size, int glyph)
    {
        if (size.advances.TryGetValue(glyph, out float advance))
            return advance;
        int width, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(font, glyph, &width, &bearing);
        advance = (int)(width * size.scale + 0.5f);
        size.advances[glyph] = advance;
        return advance;
    }
}
