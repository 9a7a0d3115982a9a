using System.Text.Json;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Platform.Localization;

/// <summary>
/// Translated texts by term key and language. A missing term shows its key and is logged once.
/// A file is one JSON object with a "languages" array, a "terms" object or both:
/// {"languages":[{"code":"en","name":"English"}], "terms":{"Key":{"en":"…"}}}. Every term needs an
/// English text; another language may lack some, and <see cref="FillFromEnglish"/> then shows English.
/// </summary>
public sealed partial class LocalizationTable
{
    /// <summary>The language every term is written in, and the one a partial translation falls back on.</summary>
    public const string FallbackLanguage = "en";

    private readonly Dictionary<string, Dictionary<string, string>> terms = new(StringComparer.Ordinal);
    private readonly List<(string code, string name)> languages = new();
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> fallbacks = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> firstFile = new(StringComparer.Ordinal);
    private bool fallbacksReported;
    private ILogSink? logSink;
    private string current = FallbackLanguage;

    /// <summary>Where missing terms and the English fallbacks are reported; the scene sets it.</summary>
    public ILogSink? log
    {
        get => logSink;
        set
        {
            logSink = value;
            ReportFallbacks();
        }
    }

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

    /// <summary>Whether the term has a text of its own in <paramref name="language"/>, not English shown in its place.</summary>
    public bool HasText(string key, string language) =>
        terms.TryGetValue(key, out var byLanguage) && byLanguage.ContainsKey(language)
        && !(fallbacks.TryGetValue(language, out List<string>? shownInEnglish) && shownInEnglish.BinarySearch(key, StringComparer.Ordinal) >= 0);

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
    /// Loads the table from JSON. Returns the problems found (a term without an English text, a text in
    /// an unknown language); an unreadable file throws <see cref="FormatException"/> naming it.
    /// </summary>
    public List<string> Load(string json, string fileName = "localization.json") => Load(json, fileName, merge: false, FileParts.Any);

    /// <summary>Adds the languages and terms of another file to the table; a term defined twice is a problem.</summary>
    public List<string> Merge(string json, string fileName) => Load(json, fileName, merge: true, FileParts.Any);

    /// <summary>Adds the list of languages, a file with a "languages" array and nothing else.</summary>
    public List<string> MergeLanguages(string json, string fileName) => Load(json, fileName, merge: true, FileParts.Languages);

    /// <summary>Adds a file of terms; a "languages" array there is refused, since the list is stated once.</summary>
    public List<string> MergeTerms(string json, string fileName) => Load(json, fileName, merge: true, FileParts.Terms);

    private enum FileParts { Any, Languages, Terms }

    private List<string> Load(string json, string fileName, bool merge, FileParts parts)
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
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{fileName}: the file must hold one object");
            bool hasLanguages = root.TryGetProperty("languages", out JsonElement langs);
            bool hasTerms = root.TryGetProperty("terms", out JsonElement termsElement);
            if (!hasLanguages && !hasTerms)
                throw new FormatException($"{fileName}: neither a \"languages\" array nor a \"terms\" object");
            if (parts == FileParts.Languages && (hasTerms || !hasLanguages))
                throw new FormatException($"{fileName}: must hold the \"languages\" array and nothing else");
            if (parts == FileParts.Terms && hasLanguages)
                throw new FormatException($"{fileName}: the languages are listed once, in their own file, not beside terms");
            foreach (JsonProperty p in root.EnumerateObject())
                if (p.Name is not ("languages" or "terms"))
                    problems.Add($"{fileName}: unknown field '{p.Name}'");
            if (!merge)
            {
                languages.Clear();
                terms.Clear();
                fallbacks.Clear();
                firstFile.Clear();
            }
            if (hasLanguages)
                ReadLanguages(langs, fileName);
            if (hasTerms)
                ReadTerms(termsElement, fileName, problems);
        }
        // one file is the whole table: it is complete now
        if (!merge)
            problems.AddRange(FillFromEnglish());
        if (languages.Count > 0 && !IsLanguage(current))
            current = languages[0].code;
        return problems;
    }

    private void ReadLanguages(JsonElement langs, string fileName)
    {
        if (langs.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{fileName}: \"languages\" must be an array");
        foreach (JsonElement l in langs.EnumerateArray())
        {
            if (l.ValueKind != JsonValueKind.Object
                || !l.TryGetProperty("code", out JsonElement code) || code.ValueKind != JsonValueKind.String || code.GetString() is not { Length: > 0 } c
                || !l.TryGetProperty("name", out JsonElement name) || name.ValueKind != JsonValueKind.String || name.GetString() is not { Length: > 0 } n)
                throw new FormatException($"{fileName}: a language needs a \"code\" and a \"name\", not {l.GetRawText()}");
            if (!IsLanguage(c))
                languages.Add((c, n));
        }
    }

    // a term may get its texts from several files (a language of its own file adds to the others' terms),
    // but each text once
    private void ReadTerms(JsonElement termsElement, string fileName, List<string> problems)
    {
        if (termsElement.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{fileName}: \"terms\" must be an object");
        foreach (JsonProperty term in termsElement.EnumerateObject())
        {
            if (term.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{fileName}: term '{term.Name}' must be an object of texts by language");
                continue;
            }
            if (!terms.TryGetValue(term.Name, out Dictionary<string, string>? byLanguage))
            {
                terms[term.Name] = byLanguage = new Dictionary<string, string>(StringComparer.Ordinal);
                firstFile[term.Name] = fileName;
            }
            foreach (JsonProperty t in term.Value.EnumerateObject())
            {
                if (t.Value.ValueKind != JsonValueKind.String)
                    problems.Add($"{fileName}: term '{term.Name}' has a {t.Value.ValueKind} for '{t.Name}', not a text");
                else if (!IsLanguage(t.Name))
                    problems.Add($"{fileName}: term '{term.Name}' has a text for unknown language '{t.Name}'");
                else if (!byLanguage.TryAdd(t.Name, t.Value.GetString()!))
                    problems.Add($"{fileName}: term '{term.Name}' is already defined in another file for '{t.Name}'");
            }
        }
    }

    public bool IsLanguage(string code)
    {
        foreach (var l in languages)
            if (l.code == code)
                return true;
        return false;
    }
}
