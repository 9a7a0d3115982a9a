/*
 * Compares the loaded texts with the terms embedded in the assembly, which serve as the reference
 * for what must exist and how many values a term is given. ReadShipped builds that reference on
 * first use of Shipped. CheckShippedTerms then makes two passes: one over the shipped terms to
 * find missing ones, one over the loaded table to test its texts. Placeholders serves both sides,
 * so the shipped and the loaded texts are counted by the same rule.
 */
using System.Globalization;
using System.Text.Json;
using Hexborough.Platform.Localization;

namespace Hexborough.Game.Content;

// The terms the code asks for: every term this build shipped with must be there, and every text must
// format with the values its term is given (a broken "{1} {0} {" would stop the panel that shows it).
internal static partial class ContentChecks
{
    private sealed record ShippedTerm(string file, int values);

    /// <summary>
    /// Lazy runs ReadShipped once and shares the result, so the embedded files are not parsed again
    /// for each check.
    /// </summary>
    private static readonly Lazy<Dictionary<string, ShippedTerm>> Shipped = new(ReadShipped);

    /// <summary>
    /// Ten values allow the indexes 0 to 9; a text with {10} fails to format and counts as broken.
    /// </summary>
    private static readonly object[] FormatValues = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public static void CheckShippedTerms(string directory, LocalizationTable table, List<string> problems)
    {
        var missingFiles = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string key, ShippedTerm term) in Shipped.Value)
        {
            // The table is asked before the disk, so a term found there passes whichever file it
            // came from.
            if (table.Has(key))
                continue;
            if (!File.Exists(Path.Combine(directory, ContentLoader.LocalizationFolder, term.file)))
            {
                // Add is true only the first time, so a missing file gives one message, not one
                // for each of its terms.
                if (missingFiles.Add(term.file))
                    problems.Add($"{L}{term.file}: the file is missing (it holds terms the game shows, such as '{key}')");
                continue;
            }
            problems.Add($"{L}{term.file}: the term '{key}' is missing");
        }
        foreach (string key in table.Keys)
        {
            // A loaded term that is not among the shipped ones has null here: its placeholders
            // must still format, but their number is not limited.
            ShippedTerm? shipped = Shipped.Value.GetValueOrDefault(key);
            string where = L + (shipped?.file ?? "");
            foreach (var (code, _) in table.Languages)
            {
                if (!table.HasText(key, code))
                    continue;
                string text = table.Get(key, code);
                // Using fewer values than given is fine. If the shipped term has 1 value, "{0}
                // {1}" counts 2 and is reported as using {1}.
                int values = Placeholders(text);
                if (values < 0)
                    problems.Add($"{where}: the term '{key}' ({code}) has a broken placeholder: \"{text}\" (write {{0}}, and {{{{ for a brace)");
                else if (shipped != null && values > shipped.values)
                    problems.Add($"{where}: the term '{key}' ({code}) uses {{{values - 1}}}, but the game gives it {shipped.values} value{(shipped.values == 1 ? "" : "s")}");
            }
        }
    }

    /// <summary>One more than the highest placeholder index of <paramref name="text"/> (0 with none), or -1 when it does not format.</summary>
    private static int Placeholders(string text)
    {
        // Formatting comes first because the scan below relies on a well-formed text: a single {
        // is then followed by an index of at most 9, so n cannot overflow.
        try
        {
            string.Format(CultureInfo.InvariantCulture, text, FormatValues);
        }
        catch (FormatException)
        {
            return -1;
        }
        int highest = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '{')
                continue;
            // A doubled brace is a literal one, so both characters are skipped: "{{0}}" counts 0,
            // while "{1} {0}" counts 2.
            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i++;
                continue;
            }
            int n = 0, j = i + 1;
            while (j < text.Length && char.IsAsciiDigit(text[j]))
                n = n * 10 + (text[j++] - '0');
            highest = Math.Max(highest, n + 1);
        }
        return highest;
    }

    private static Dictionary<string, ShippedTerm> ReadShipped()
    {
        var terms = new Dictionary<string, ShippedTerm>(StringComparer.Ordinal);
        var assembly = typeof(ContentChecks).Assembly;
        foreach (string name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith("terms/", StringComparison.Ordinal))
                continue;
            using Stream stream = assembly.GetManifestResourceStream(name)!;
            using JsonDocument doc = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!doc.RootElement.TryGetProperty("terms", out JsonElement all) || all.ValueKind != JsonValueKind.Object)
                continue;
            string file = name["terms/".Length..];
            foreach (JsonProperty term in all.EnumerateObject())
            {
                // The highest count over the term's languages applies, so a translation that
                // leaves a value out does not lower the limit. A broken text returns -1, which Max
                // ignores.
                int values = 0;
                if (term.Value.ValueKind == JsonValueKind.Object)
                    foreach (JsonProperty text in term.Value.EnumerateObject())
                        if (text.Value.ValueKind == JsonValueKind.String)
                            values = Math.Max(values, Placeholders(text.Value.GetString()!));
                // If two embedded files hold the same term, the one read later replaces the
                // earlier.
                terms[term.Name] = new ShippedTerm(file, values);
            }
        }
        return terms;
    }
}
