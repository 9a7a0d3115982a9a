using Hexborough.Platform.UI;

namespace Hexborough.Platform.UI.Typesetting;

public sealed partial class RichLayout
{
    private enum AtomKind { Letters, Space, Sprite, Break }

    /// <summary>The smallest unit of layout: letters (digits included) or spaces of one run, a sprite or a line break.</summary>
    private struct Atom
    {
        public AtomKind kind;
        public int run, start, length, line;
        public float width, x;
    }

    // digits are letters: the font's own advances and kerning keep "100" and "to 8" reading as set
    private static AtomKind KindOf(char c) => c == ' ' || c == '\t' ? AtomKind.Space : AtomKind.Letters;

    private float AtomWidth(AtomKind kind, string text, int start, int length, bool bold, IGlyphMetrics m) => kind switch
    {
        AtomKind.Sprite => SpriteAdvance(SizePx),
        AtomKind.Break => 0f,
        _ => m.Advance(text, start, length, SizePx, bold),
    };

    private void SplitAtoms(bool defaultBold, IGlyphMetrics m)
    {
        for (int r = 0; r < runs.Count; r++)
        {
            RichRun run = runs[r];
            if (run.lineBreak) { atoms.Add(new Atom { kind = AtomKind.Break, run = r }); continue; }
            if (run.sprite != null) { atoms.Add(new Atom { kind = AtomKind.Sprite, run = r, width = SpriteAdvance(SizePx) }); continue; }
            string text = run.text;
            bool bold = run.bold || defaultBold;
            int i = 0;
            while (i < text.Length)
            {
                AtomKind kind = KindOf(text[i]);
                int j = i + 1;
                while (j < text.Length && KindOf(text[j]) == kind) j++;
                float width = kind == AtomKind.Space && i > 0
                    // the word before the space is drawn with it as one string: count its spacing into the space
                    ? m.Advance(text, i - 1, j - i + 1, SizePx, bold) - m.Advance(text, i - 1, 1, SizePx, bold)
                    : AtomWidth(kind, text, i, j - i, bold, m);
                atoms.Add(new Atom { kind = kind, run = r, start = i, length = j - i, width = width });
                i = j;
            }
        }
    }

    /// <summary>Width of the word (atoms up to the next space or break) starting at atom <paramref name="from"/>.</summary>
    private float WordWidth(int from)
    {
        float w = 0f;
        for (int i = from; i < atoms.Count && atoms[i].kind != AtomKind.Space && atoms[i].kind != AtomKind.Break; i++)
            w += atoms[i].width;
        return w;
    }

    private void PlaceAtoms(float wrapWidth, bool defaultBold, IGlyphMetrics m)
    {
        bool wrap = !float.IsInfinity(wrapWidth);
        int line = 0;
        float x = 0f;
        bool lineHasContent = false, wordStart = true;
        for (int i = 0; i < atoms.Count; i++)
        {
            Atom a = atoms[i];
            switch (a.kind)
            {
                case AtomKind.Break:
                    a.line = line; a.x = x;
                    atoms[i] = a;
                    line++; x = 0f; lineHasContent = false; wordStart = true;
                    continue;
                case AtomKind.Space:
                {
                    wordStart = true;
                    float next = i + 1 < atoms.Count ? WordWidth(i + 1) : 0f;
                    if (wrap && lineHasContent && next > 0f && x + a.width + next > wrapWidth)
                    {
                        a.line = line; a.x = x; a.width = 0f; // the space ends the line and takes no room
                        atoms[i] = a;
                        line++; x = 0f; lineHasContent = false;
                        continue;
                    }
                    break;
                }
                default:
                    if (wrap && wordStart && lineHasContent && x + WordWidth(i) > wrapWidth)
                    {
                        // a word glued to the previous one by no space cannot move; only a too-long word breaks
                        line++; x = 0f; lineHasContent = false;
                    }
                    wordStart = false;
                    if (wrap && x + a.width > wrapWidth && a.kind != AtomKind.Sprite && a.length > 1)
                    {
                        i = BreakAtom(i, ref line, ref x, ref lineHasContent, wrapWidth, defaultBold, m);
                        continue;
                    }
                    break;
            }
            a.line = line; a.x = x;
            atoms[i] = a;
            x += a.width;
            lineHasContent = true;
        }
        ComputeLineWidths(line);
    }

    /// <summary>Splits a too-long run of letters over as many lines as it needs; returns the last atom index used.</summary>
    private int BreakAtom(int index, ref int line, ref float x, ref bool lineHasContent, float wrapWidth, bool defaultBold, IGlyphMetrics m)
    {
        Atom a = atoms[index];
        RichRun run = runs[a.run];
        bool bold = run.bold || defaultBold;
        int start = a.start, end = a.start + a.length;
        while (start < end)
        {
            int take = 1;
            while (start + take < end && x + AtomWidth(a.kind, run.text, start, take + 1, bold, m) <= wrapWidth)
                take++;
            if (x > 0f && x + AtomWidth(a.kind, run.text, start, take, bold, m) > wrapWidth)
            {
                line++; x = 0f; lineHasContent = false; // not even one letter fits after what is there
                continue;
            }
            var piece = new Atom { kind = a.kind, run = a.run, start = start, length = take, line = line, x = x, width = AtomWidth(a.kind, run.text, start, take, bold, m) };
            start += take;
            if (start < end)
            {
                BrokeWord = true;
                atoms.Insert(index, piece);
                index++;
                line++; x = 0f; lineHasContent = false;
            }
            else
            {
                atoms[index] = piece;
                x += piece.width;
                lineHasContent = true;
            }
        }
        return index;
    }

    private void ComputeLineWidths(int lastLine)
    {
        Width = 0f;
        for (int l = 0; l <= lastLine; l++)
            Lines.Add(new RichLine(0, 0, 0f));
        for (int i = 0; i < atoms.Count; i++)
        {
            Atom a = atoms[i];
            if (a.kind == AtomKind.Space || a.kind == AtomKind.Break)
                continue;
            float right = a.x + a.width;
            if (right > Lines[a.line].Width)
                Lines[a.line] = Lines[a.line] with { Width = right };
        }
        for (int l = 0; l < Lines.Count; l++)
            Width = MathF.Max(Width, Lines[l].Width);
    }
}
