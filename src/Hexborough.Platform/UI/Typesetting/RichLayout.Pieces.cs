/*
 * Turns the placed atoms into the pieces to draw and tells each line which pieces are its own. It
 * is the last step of Build: PlaceAtoms must already have set each atom's line and x and filled
 * Lines.
 */
using Hexborough.Platform.UI;

namespace Hexborough.Platform.UI.Typesetting;

public sealed partial class RichLayout
{
    /// <summary>Joins neighbouring letters and spaces of one run on one line into one piece to draw.</summary>
    private void MergePieces(bool defaultBold)
    {
        int currentLine = -1, lineFirst = 0;
        int i = 0;
        while (i < atoms.Count)
        {
            Atom a = atoms[i];
            if (a.line != currentLine)
            {
                CloseLine(currentLine, lineFirst);
                currentLine = a.line;
                lineFirst = Pieces.Count;
            }
            RichRun run = runs[a.run];
            bool bold = run.bold || defaultBold;
            switch (a.kind)
            {
                case AtomKind.Sprite:
                    Pieces.Add(new RichPiece(PieceKind.Sprite, run.sprite!, run.color, bold, a.x, a.width, a.line));
                    i++;
                    break;
                case AtomKind.Letters:
                {
                    int j = i;
                    while (j + 1 < atoms.Count && atoms[j + 1].line == a.line && atoms[j + 1].run == a.run
                        && (atoms[j + 1].kind == AtomKind.Letters || atoms[j + 1].kind == AtomKind.Space))
                        j++;
                    // Kept before stepping back over trailing spaces: "to 8 " yields the piece "to
                    // 8", and the loop resumes after the last space.
                    int next = j + 1;
                    while (atoms[j].kind == AtomKind.Space) j--;
                    Atom last = atoms[j];
                    string value = run.text.Substring(a.start, last.start + last.length - a.start);
                    Pieces.Add(new RichPiece(PieceKind.Text, value, run.color, bold, a.x, last.x + last.width - a.x, a.line));
                    i = next;
                    break;
                }
                default:
                    i++; // spaces and breaks only move the pen
                    break;
            }
        }
        // No later atom closes the last line. Without atoms the line is still -1 and nothing
        // happens.
        CloseLine(currentLine, lineFirst);
    }

    /// <summary>
    /// Called once all pieces of the line are added, since the count is taken from the end of
    /// Pieces.
    /// </summary>
    private void CloseLine(int line, int first)
    {
        if (line < 0 || line >= Lines.Count)
            return;
        Lines[line] = Lines[line] with { FirstPiece = first, PieceCount = Pieces.Count - first };
    }
}
