/*
 * Turns a content folder into one checked GameContent. Load first reads the data files, texts,
 * theme and font, then runs the ContentChecks over the results, and builds the object only when
 * nothing is wrong. The steps share one problems list: each adds its findings and carries on, so a
 * single ContentException can report many faults at once. GameContent.Section also calls Read
 * later, for data that a subsystem loads on demand.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Hexborough.Game.State;
using Hexborough.Platform.Localization;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI.Theming;
using Hexborough.Platform.UI.Typesetting;

namespace Hexborough.Game.Content;

/// <summary>
/// Loads the data files from a content folder and checks them strictly. Broken content throws
/// <see cref="ContentException"/> with every problem found, each naming file, record and field.
/// </summary>
public static class ContentLoader
{
    public const string BuildingsFileName = "buildings.json";
    public const string ResearchFileName = "research.json";
    public const string MapFileName = "map.json";
    public const string SceneFileName = "scene.json";
    public const string LocalizationFolder = "localization";

    /// <summary>The one list of languages, in the localization folder beside the term files.</summary>
    public const string LanguagesFileName = "languages.json";

    /// <summary>
    /// Shared by every Read. An unknown field or an enum written as a number raises a JsonException
    /// instead of being ignored or converted, while comments and trailing commas are accepted. The
    /// serializer locks the options on first use, so set everything here.
    /// </summary>
    private static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The content folder beside the executable, or the repository's when run from source.</summary>
    public static string DefaultDirectory()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        // A folder counts as content only if it holds buildings.json; an empty or unrelated
        // "content" folder is passed over.
        if (File.Exists(Path.Combine(beside, BuildingsFileName)))
            return beside;
        // Climbs from the executable's folder to the drive root, so the nearest matching ancestor
        // wins.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "content");
            if (File.Exists(Path.Combine(candidate, BuildingsFileName)))
                return candidate;
        }
        // Nothing was found, yet a path is still returned: Load then reports the missing files by
        // name.
        return beside;
    }

    public static GameContent Load(string? directory = null)
    {
        directory ??= DefaultDirectory();
        var problems = new List<string>();
        BuildingsFile? buildingsFile = Read<BuildingsFile>(directory, BuildingsFileName, problems);
        ResearchFile? researchFile = Read<ResearchFile>(directory, ResearchFileName, problems);
        MapFile? mapFile = Read<MapFile>(directory, MapFileName, problems);
        SceneValues? sceneValues = Read<SceneValues>(directory, SceneFileName, problems);
        var localization = new LocalizationTable();
        // numbers follow the language before any text is written again in it
        localization.LanguageChanged += () => UI.GameCulture.Follow(localization.currentLanguage);
        LoadTexts(Path.Combine(directory, LocalizationFolder), localization, problems);
        Theme? theme = ThemeReader.Load(directory, problems);
        FontMetrics? font = ReadFont(directory, problems);

        // The checks below need every part non-null and cross-reference them, so reading problems
        // stop the load here. Content with both a syntax error and a bad value therefore shows the
        // second only after the first is corrected.
        if (buildingsFile == null || researchFile == null || mapFile == null || sceneValues == null || theme == null || font == null || problems.Count > 0)
            throw new ContentException(problems);

        // Comes before the other checks because the kinds, texts and reach checks take the
        // buildings and groups made here.
        var (buildings, byName, groups) = ContentChecks.BuildBuildings(buildingsFile, problems);
        Dictionary<string, BuildingKind> kinds = ContentChecks.BuildKinds(buildingsFile.kinds, buildings, problems);
        ContentChecks.CheckResearch(researchFile, problems);
        ContentChecks.CheckKindResearch(buildingsFile.kinds, researchFile, problems);
        ContentChecks.CheckMap(mapFile, problems);
        ContentChecks.CheckScene(sceneValues, problems);
        ContentChecks.CheckTexts(localization, buildings, researchFile.research, problems);
        ContentChecks.CheckShippedTerms(directory, localization, problems);
        ContentChecks.CheckReach(buildings, groups, mapFile, problems);
        if (problems.Count > 0)
            throw new ContentException(problems);

        // Sorts a copy by study number, leaving the list in researchFile in file order.
        var research = new List<StudyData>(researchFile.research);
        research.Sort(static (a, b) => a.numberStudy.CompareTo(b.numberStudy));
        return new GameContent
        {
            buildings = buildings,
            buildingsByObjectName = byName,
            menuGroups = groups,
            kinds = buildingsFile.kinds,
            kindsByName = kinds,
            research = research,
            map = mapFile,
            sceneValues = sceneValues,
            localization = localization,
            theme = theme,
            font = font,
            directory = directory,
        };
    }

    private static FontMetrics? ReadFont(string directory, List<string> problems)
    {
        try
        {
            // Failures of the three kinds caught below become a problem entry and a null font,
            // which makes Load throw; other exceptions pass through.
            return FontMetrics.FromBytes(UiFontFile.Read(directory));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problems.Add($"{UiFontFile.RelativePath}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The list of languages first, then every other file of the localization folder in name order,
    /// merged into one table; the terms a language lacks then show in English.
    /// </summary>
    private static void LoadTexts(string folder, LocalizationTable table, List<string> problems)
    {
        // A missing folder gives an empty array, so it ends up as entries in the problems list
        // rather than an exception.
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : Array.Empty<string>();
        // GetFiles promises no order; ordinal sorting makes the merge order the same on every
        // machine and culture.
        Array.Sort(files, StringComparer.Ordinal);
        string list = Path.Combine(folder, LanguagesFileName);
        if (!File.Exists(list))
            problems.Add($"{LocalizationFolder}/{LanguagesFileName}: the list of languages is missing");
        else
            MergeText(list, table.MergeLanguages, problems);
        // Tested only while no problem is recorded, since an unreadable list would also lack the
        // fallback language and be reported twice.
        if (!table.IsLanguage(LocalizationTable.FallbackLanguage) && problems.Count == 0)
            problems.Add($"{LocalizationFolder}/{LanguagesFileName}: '{LocalizationTable.FallbackLanguage}' must be listed, every other language falls back on it");
        // The array includes the language list itself, so a folder holding just languages.json has
        // length 1 and is reported.
        if (files.Length < 2)
            problems.Add($"{LocalizationFolder}/: no translation files found");
        foreach (string path in files)
            if (Path.GetFileName(path) != LanguagesFileName)
                MergeText(path, table.MergeTerms, problems);
        // Must follow all the merges: which terms a language lacks is known only then.
        problems.AddRange(table.FillFromEnglish());
    }

    /// <summary>
    /// Merge receives the text and its display name and returns the problems it found. Text with a
    /// repeated key is not merged at all.
    /// </summary>
    private static void MergeText(string path, Func<string, string, List<string>> merge, List<string> problems)
    {
        string name = LocalizationFolder + "/" + Path.GetFileName(path);
        try
        {
            string text = InputFile.ReadText(path);
            if (JsonDuplicates.Find(text) is { } twice)
                problems.Add($"{name}: the key '{twice}' is given twice");
            else
                problems.AddRange(merge(text, name));
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            // A FormatException's message is used as it stands; the others get the name put in
            // front.
            problems.Add(e is FormatException ? e.Message : $"{name}: {e.Message}");
        }
    }

    /// <summary>
    /// Returns null only after adding a problem, which Load and GameContent.Section rely on to have
    /// something to report.
    /// </summary>
    internal static T? Read<T>(string directory, string fileName, List<string> problems) where T : class
    {
        string path = Path.Combine(directory, fileName);
        try
        {
            string text = InputFile.ReadText(path);
            // The deserializer would silently keep the last of two equal keys, so duplicates are
            // looked for first.
            if (JsonDuplicates.Find(text) is { } twice)
            {
                problems.Add($"{fileName}: the key '{twice}' is given twice");
                return null;
            }
            T? value = JsonSerializer.Deserialize<T>(text, options);
            // Valid JSON consisting of the bare literal null deserializes to null without an
            // exception.
            if (value == null)
                problems.Add($"{fileName}: the file is empty (null)");
            return value;
        }
        catch (JsonException e)
        {
            problems.Add($"{fileName}: {Describe(e)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{fileName}: cannot be read ({e.Message})");
        }
        return null;
    }

    private static string Describe(JsonException e)
    {
        string where = e.Path is { Length: > 0 } p ? $"at {p}: " : "";
        string line = e.LineNumber is long n ? $" (line {n + 1})" : "";
        return where + e.Message.Split(" Path:")[0] + line;
    }
}
