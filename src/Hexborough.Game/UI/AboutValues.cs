namespace Hexborough.Game.UI;

/// <summary>
/// content/about.json: the font and every library the game ships with, each with its licence file
/// (a path inside content/) and the NuGet packages it came in, so a shipped package cannot lack one.
/// </summary>
public sealed class AboutValues
{
    public const string FileName = "about.json";

    public List<AboutCredit> credits { get; init; } = new();

    /// <summary>The problems of the list, each naming the credit and the field; the licence files must be readable and not empty.</summary>
    public List<string> Check(string contentDir)
    {
        var problems = new List<string>();
        if (credits.Count == 0)
            problems.Add($"{FileName}: credits: the list is empty");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (AboutCredit c in credits)
        {
            string where = $"{FileName}: credit '{c.id}'";
            if (c.id.Length == 0 || !ids.Add(c.id))
                problems.Add($"{where}: id must be given once");
            if (c.name.Length == 0)
                problems.Add($"{where}: name is empty");
            if (c.license.Length == 0)
                problems.Add($"{where}: license is empty");
            string path = Path.GetFullPath(Path.Combine(contentDir, c.file));
            if (c.file.Length == 0 || !path.StartsWith(Path.GetFullPath(contentDir), StringComparison.Ordinal))
                problems.Add($"{where}: file '{c.file}' is not a file inside the content folder");
            else if (!File.Exists(path) || new FileInfo(path).Length == 0)
                problems.Add($"{where}: file '{c.file}' is missing or empty");
        }
        return problems;
    }
}

/// <summary>One entry of the About panel.</summary>
public sealed class AboutCredit
{
    /// <summary>Its part of the button id ("about-ID").</summary>
    public string id { get; init; } = "";

    /// <summary>Its own name, shown as it is in every language.</summary>
    public string name { get; init; } = "";

    /// <summary>The licence as an SPDX expression ("MIT", "Unlicense OR MIT").</summary>
    public string license { get; init; } = "";

    /// <summary>The licence text, relative to content/.</summary>
    public string file { get; init; } = "";

    /// <summary>The NuGet packages it ships in; none for what is not a package (the font, the runtime).</summary>
    public List<string> packages { get; init; } = new();
}
