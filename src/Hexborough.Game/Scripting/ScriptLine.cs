namespace Hexborough.Game.Scripting;

/// <summary>One command of a script with the line it came from (0 for commands given with --do).</summary>
public readonly record struct ScriptLine(int line, string text)
{
    /// <summary>The commands of a script file: one or more per line, separated by ';'; '#' starts a comment.</summary>
    public static List<ScriptLine> Parse(string script)
    {
        var result = new List<ScriptLine>();
        string[] lines = script.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string text = lines[i];
            int hash = text.IndexOf('#');
            if (hash >= 0)
                text = text[..hash];
            foreach (string part in text.Split(';'))
                if (part.Trim() is { Length: > 0 } command)
                    result.Add(new ScriptLine(i + 1, command));
        }
        return result;
    }

    /// <summary>The commands of a --do argument: "tap 3; press buy-tile".</summary>
    public static List<ScriptLine> ParseInline(string commands)
    {
        var result = new List<ScriptLine>();
        foreach (string part in commands.Split(';'))
            if (part.Trim() is { Length: > 0 } command)
                result.Add(new ScriptLine(0, command));
        return result;
    }
}
