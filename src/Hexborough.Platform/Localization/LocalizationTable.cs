using System.Text.Json;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Platform.Localization;

/// <summary>
/// Translated texts by term key and language. A missing term shows its key and is logged once.
/// The file is one JSON object: {"languages":[{"code":"en","name":"English"}], "terms":{"Key":{"en":"…"}}}.
/// </summary>
public sealed class LocalizationTable
{
    private readonly Dictionary<string, Dictionary<string, string>> terms = new(StringComparer.Ordinal);
    private readonly List<(string code, string name)> languages = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private string current = "en";

    /// <summary>Where missing terms are reported; the scene sets it.</summary>
    public ILogSink? log { get; set; }

    public IReadOnlyList<(string code, string name)> Languages => languages;

    public string currentLanguage
    {
        get => current;
        set
        {
            if (current == value)
                return;
            current = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>Raised after the current language changed; panels re-read their texts.</summary>
    public event Action? LanguageChanged;

    public IEnumerable<string> Keys => terms.Keys;

    public bool Has(string key) => terms.ContainsKey(key);

    public bool HasText(string key, string language) => terms.TryGetValue(key, out var byLanguage) && byLanguage.ContainsKey(language);

    /// <summary>The text of <paramref name="key"/> in the current language, or the key itself when missing.</summary>
    public string Get(string key)
    {
        if (terms.TryGetValue(key, out var byLanguage) && byLanguage.TryGetValue(current, out string? text))
            return text;
        if (reportedMissing.Add(key))
            log?.Log($"Localization: missing term '{key}' for language '{current}'");
        return key;
    }

    public string Get(string key, string language) =>
        terms.TryGetValue(key, out var byLanguage) && byLanguage.TryGetValue(language, out string? text) ? text : key;

    /// <summary>Adds or replaces one translation (tests and tools).</summary>
    public void Set(string key, string language, string text)
    {
        if (!terms.TryGetValue(key, out var byLanguage))
            terms[key] = byLanguage = new Dictionary<string, string>(StringComparer.Ordinal);
        byLanguage[language] = text;
        bool known = false;
        foreach (var l in languages)
            known |= l.code == language;
        if (!known)
            languages.Add((language, language));
    }

    /// <summary>
    /// Loads the table from JSON. Returns the problems found (a term without a text in every language,
    /// an unknown language code); an unreadable file throws <see cref="FormatException"/> naming it.
    /// </summary>
    public List<string> Load(string json, string fileName = "localization.json") => Load(json, fileName, merge: false);

    /// <summary>Adds the terms of another file to the table; a term defined twice is a problem.</summary>
    public List<string> Merge(string json, string fileName) => Load(json, fileName, merge: true);

    private List<string> Load(string json, string fileName, bool merge)
    {
        var problems = new List<string>();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{fileName}: not valid JSON ({e.Message})", e);
        }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (!root.TryGetProperty("languages", out JsonElement langs) || langs.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{fileName}: missing the \"languages\" array");
            if (!merge)
            {
                languages.Clear();
                terms.Clear();
            }
            foreach (JsonElement l in langs.EnumerateArray())
            {
                string code = l.GetProperty("code").GetString() ?? "";
                if (!IsLanguage(code))
                    languages.Add((code, l.GetProperty("name").GetString() ?? ""));
            }
            if (!root.TryGetProperty("terms", out JsonElement termsElement) || termsElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{fileName}: missing the \"terms\" object");
            foreach (JsonProperty term in termsElement.EnumerateObject())
            {
                var byLanguage = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (JsonProperty t in term.Value.EnumerateObject())
                {
                    if (!IsLanguage(t.Name))
                        problems.Add($"{fileName}: term '{term.Name}' has a text for unknown language '{t.Name}'");
                    byLanguage[t.Name] = t.Value.GetString() ?? "";
                }
                foreach (var (code, _) in languages)
                    if (!byLanguage.ContainsKey(code))
                        problems.Add($"{fileName}: term '{term.Name}' has no text for language '{code}'");
                if (merge && terms.ContainsKey(term.Name))
                    problems.Add($"{fileName}: term '{term.Name}' is already defined in another file");
                terms[term.Name] = byLanguage;
            }
        }
        if (languages.Count > 0 && !IsLanguage(current))
            current = languages[0].code;
        return problems;
    }

    public bool IsLanguage(string code)
    {
        foreach (var l in languages)
            if (l.code == code)
                return true;
        return false;
    }
}
