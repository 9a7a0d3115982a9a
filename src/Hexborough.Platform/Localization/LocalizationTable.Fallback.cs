namespace Hexborough.Platform.Localization;

// A partial translation: the terms a language lacks show their English text, and the log says which.
public sealed partial class LocalizationTable
{
    /// <summary>
    /// Gives every term that a language lacks its English text, and keeps the list of those terms. Call
    /// once after the last file is merged. Returns the problems: a term with no English text, which no
    /// language can fall back on.
    /// </summary>
    public List<string> FillFromEnglish()
    {
        var problems = new List<string>();
        foreach (var (key, byLanguage) in terms)
            if (!byLanguage.ContainsKey(FallbackLanguage))
                problems.Add($"{firstFile.GetValueOrDefault(key, "localization")}: term '{key}' has no text for language '{FallbackLanguage}'");
        fallbacks.Clear();
        foreach (var (code, _) in languages)
        {
            if (code == FallbackLanguage)
                continue;
            var keys = new List<string>();
            foreach (var (key, byLanguage) in terms)
                if (!byLanguage.ContainsKey(code) && byLanguage.TryGetValue(FallbackLanguage, out string? english))
                {
                    byLanguage[code] = english;
                    keys.Add(key);
                }
            keys.Sort(StringComparer.Ordinal);
            if (keys.Count > 0)
                fallbacks[code] = keys;
        }
        fallbacksReported = false;
        ReportFallbacks();
        return problems;
    }

    /// <summary>The terms <paramref name="language"/> shows in English, in key order (none for a whole translation).</summary>
    public IReadOnlyList<string> Fallbacks(string language) =>
        fallbacks.TryGetValue(language, out List<string>? keys) ? keys : Array.Empty<string>();

    // once per table: the content is loaded once, and each session hands it its log
    private void ReportFallbacks()
    {
        if (logSink == null || fallbacksReported)
            return;
        fallbacksReported = true;
        foreach (var (code, name) in languages)
            if (fallbacks.TryGetValue(code, out List<string>? keys) && keys.Count > 0)
                logSink.Log($"Localization: {name} ('{code}') lacks {keys.Count} of {terms.Count} terms, shown in English: {string.Join(", ", keys)}");
    }
}
