/*
 * Turns the theme JSON of a content folder into a Theme, or into a list of readable problems. Load
 * finds and reads the file, stops at a repeated key and hands the text to Parse, which can also be
 * called directly with text. Parse creates a Theme and passes each of its section objects to
 * ReadSection, which fills the properties by reflection through ReadColor and ReadSize. The
 * caller's problems list is shared by all these steps: reading goes on after a bad field so one
 * run reports many, and a single new entry makes the result null.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI.Theming;

/// <summary>
/// Reads a theme file strictly: every section and field must be known and present, every colour a
/// "#RRGGBB" or "#RRGGBBAA" text and every size a number of zero or more. Each problem names the
/// file, the section and the field.
/// </summary>
public static class ThemeReader
{
    public const string FileName = "theme.json";

    private static readonly JsonDocumentOptions options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The theme of a content folder, or null with the problems added.</summary>
    public static Theme? Load(string directory, List<string> problems)
    {
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path))
        {
            problems.Add($"{FileName}: the file is missing");
            return null;
        }
        string text;
        // Only I/O and access errors become problems; any other exception reaches the caller.
        try
        {
            text = Services.InputFile.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{FileName}: {e.Message}");
            return null;
        }
        if (Services.JsonDuplicates.Find(text) is { } twice)
        {
            problems.Add($"{FileName}: the key '{twice}' is given twice");
            return null;
        }
        return Parse(text, FileName, problems);
    }

    /// <summary>Parses the text of a theme file; <paramref name="fileName"/> is only for the messages.</summary>
    public static Theme? Parse(string json, string fileName, List<string> problems)
    {
        // The list may already hold entries from elsewhere, so success is judged by growth: with 2
        // entries on entry, one bad colour makes 3 and the result is null.
        int before = problems.Count;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, options);
        }
        catch (JsonException e)
        {
            problems.Add($"{fileName}: not valid JSON ({e.Message})");
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{fileName}: the file must hold one object");
                return null;
            }
            var theme = new Theme();
            // The values are the new theme's own objects, so filling a section fills the theme.
            // Names match by exact case: "Colors" is unknown.
            var sections = new Dictionary<string, object>(StringComparer.Ordinal)
            {
                ["colors"] = theme.Colors,
                ["fontSizes"] = theme.FontSizes,
                ["spacing"] = theme.Spacing,
                ["radii"] = theme.Radii,
            };
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty section in document.RootElement.EnumerateObject())
            {
                if (!sections.TryGetValue(section.Name, out object? target))
                {
                    problems.Add($"{fileName}: unknown section '{section.Name}'");
                    continue;
                }
                seen.Add(section.Name);
                ReadSection(section, target, fileName, problems);
            }
            foreach (string name in sections.Keys)
                if (!seen.Contains(name))
                    problems.Add($"{fileName}: section '{name}' is missing");
            return problems.Count == before ? theme : null;
        }
    }

    private static void ReadSection(JsonProperty section, object target, string fileName, List<string> problems)
    {
        // The section already counts as seen, so a wrong kind gives this one message and no list
        // of missing fields.
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{fileName}: {section.Name}: must be an object");
            return;
        }
        // Keys are the property names with the first letter lowered, PanelFill becoming
        // "panelFill". A public property added to a section class is therefore at once a required
        // key in the file.
        var fields = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        foreach (PropertyInfo p in target.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            fields[char.ToLowerInvariant(p.Name[0]) + p.Name[1..]] = p;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty field in section.Value.EnumerateObject())
        {
            string where = $"{fileName}: {section.Name}.{field.Name}";
            if (!fields.TryGetValue(field.Name, out PropertyInfo? property))
            {
                problems.Add($"{where}: unknown field");
                continue;
            }
            // The name is marked before its value is read, so a bad value is not reported as
            // missing too.
            if (!seen.Add(field.Name))
            {
                problems.Add($"{where}: given twice");
                continue;
            }
            // Every property that is not a Color receives a boxed float, so its type must accept
            // one.
            object? value = property.PropertyType == typeof(Color)
                ? ReadColor(field.Value, where, problems)
                : ReadSize(field.Value, where, problems, section.Name == "fontSizes" ? FontSizeRange : SizeRange);
            if (value != null)
                property.SetValue(target, value);
        }
        foreach (string name in fields.Keys)
            if (!seen.Contains(name))
                problems.Add($"{fileName}: {section.Name}.{name}: missing");
    }

    private static object? ReadColor(JsonElement value, string where, List<string> problems)
    {
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        // The length test comes first and guards the index and the slice after it. "#FFF" has
        // length 4 and is refused.
        if (text == null || text.Length is not (7 or 9) || text[0] != '#' || !IsHex(text.AsSpan(1)))
        {
            problems.Add($"{where}: '{value}' is not a colour (#RRGGBB or #RRGGBBAA)");
            return null;
        }
        return Color.FromHex(text);
    }

    // text below 6 cannot be read and above 96 no longer fits a panel; a gap or radius beyond 1000 leaves no screen
    private static readonly (float Min, float Max) FontSizeRange = (6f, 96f);
    private static readonly (float Min, float Max) SizeRange = (0f, 1000f);

    private static object? ReadSize(JsonElement value, string where, List<string> problems, (float Min, float Max) range)
    {
        // The kind is tested first because TryGetSingle throws on a non-number. Both bounds are
        // inclusive: 5 is refused as a font size but accepted as spacing.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float size) || !(size >= range.Min && size <= range.Max))
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{where}: '{value}' is not a size from {range.Min} to {range.Max}"));
            return null;
        }
        return size;
    }

    /// <summary>
    /// True for an empty span; ReadColor's length test rules that out.
    /// </summary>
    private static bool IsHex(ReadOnlySpan<char> digits)
    {
        foreach (char c in digits)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }
}
