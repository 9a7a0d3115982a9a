using System.Text;

namespace Hexborough.Game.UI;

/// <summary>
/// Cuts a licence text into pages of a fixed number of lines, breaking at spaces any line longer than
/// a page is wide: the texts come hard-wrapped near 80 columns, with a few long paragraphs.
/// </summary>
public static class LicencePages
{
    public static List<string> Split(string text, int columns, int linesPerPage)
    {
        var lines = new List<string>();
        // a page break (form feed) in an old licence text is only a blank line here
        foreach (string raw in text.Replace("\r\n", "\n").Replace('\t', ' ').Replace("\f", "").Split('\n'))
            Wrap(raw.TrimEnd(), columns, lines);
        while (lines.Count > 0 && lines[^1].Length == 0)
            lines.RemoveAt(lines.Count - 1);

        var pages = new List<string>();
        var page = new StringBuilder();
        for (int i = 0; i < lines.Count; i += linesPerPage)
        {
            page.Clear();
            int end = Math.Min(lines.Count, i + linesPerPage);
            for (int j = i; j < end; j++)
                page.Append(lines[j]).Append('\n');
            pages.Add(page.ToString().TrimEnd('\n'));
        }
        if (pages.Count == 0)
            pages.Add("");
        return pages;
    }

    private static void Wrap(string line, int columns, List<string> into)
    {
        while (line.Length > columns)
        {
            int cut = line.LastIndexOf(' ', columns);
            if (cut <= 0)
                cut = columns; // one long word (an address): cut it where the page ends
            into.Add(line[..cut].TrimEnd());
            line = line[cut..].TrimStart();
        }
        into.Add(line);
    }
}
