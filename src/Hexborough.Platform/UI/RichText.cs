using Hexborough.Platform.Core;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Platform.UI;

/// <summary>One piece of a rich text: a run of plain text in a colour, or an inline sprite.</summary>
public readonly record struct RichRun(string text, Color? color, string? sprite, bool bold, bool lineBreak = false);

/// <summary>
/// Parses the panels' tags: &lt;sprite name=X&gt;, &lt;color=white|red|#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt; and
/// line breaks. Unknown tags are kept as text so a mistake shows instead of vanishing.
/// </summary>
public static class RichText
{
    public static List<RichRun> Parse(string text, Theme? theme = null)
    {
        var runs = new List<RichRun>();
        Parse(text, runs, theme);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/>; colour names take the theme's colours (the plain theme's without one).</summary>
    public static void Parse(string text, List<RichRun> runs, Theme? theme = null)
    {
        theme ??= Theme.Plain;
        var colors = new Stack<Color>();
        int boldDepth = 0;
        var plain = new System.Text.StringBuilder();
        void Flush()
        {
            if (plain.Length == 0)
                return;
            runs.Add(new RichRun(plain.ToString(), colors.Count > 0 ? colors.Peek() : null, null, boldDepth > 0));
            plain.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Flush();
                runs.Add(new RichRun("", null, null, false, lineBreak: true));
                continue;
            }
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = text.Substring(i + 1, close - i - 1).Trim();
                    Flush(); // the text before a tag keeps the colour and weight it was written in
                    if (TryTag(tag, theme, colors, ref boldDepth, out string? sprite))
                    {
                        if (sprite != null)
                            runs.Add(new RichRun("", colors.Count > 0 ? colors.Peek() : null, sprite, boldDepth > 0));
                        i = close;
                        continue;
                    }
                }
            }
            plain.Append(ch);
        }
        Flush();
    }

    /// <summary>The text without tags, sprites written as their names in brackets ("[Money] 70").</summary>
    public static string StripTags(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (RichRun run in Parse(text))
        {
            if (run.lineBreak) sb.Append('\n');
            else if (run.sprite != null) sb.Append('[').Append(run.sprite).Append(']');
            else sb.Append(run.text);
        }
        return sb.ToString();
    }

    private static bool TryTag(string tag, Theme theme, Stack<Color> colors, ref int boldDepth, out string? sprite)
    {
        sprite = null;
        if (tag.StartsWith("sprite name=", StringComparison.OrdinalIgnoreCase))
        {
            sprite = tag["sprite name=".Length..].Trim('"', ' ');
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            string value = tag["color=".Length..].Trim('"', ' ');
            Color? c = value.StartsWith('#') && (value.Length == 7 || value.Length == 9)
                ? Color.FromHex(value)
                : theme.Named(value.ToLowerInvariant());
            if (c == null)
                return false;
            colors.Push(c.Value);
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0) colors.Pop();
            return true;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { boldDepth++; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { boldDepth = Math.Max(0, boldDepth - 1); return true; }
        return false;
    }
}
