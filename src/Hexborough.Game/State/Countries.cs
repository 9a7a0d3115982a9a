using System.Globalization;
using System.Text.Json;
using Hexborough.Platform.Save;

namespace Hexborough.Game.State;

/// <summary>One finished country, as the statistics keep it.</summary>
public readonly record struct FinishedCountry(DateTime finishedUtc, double playSeconds, double calendarDays, int buildings, double bestMoneyRate);

/// <summary>
/// The countries a player has finished: each one's save exported into <c>countries/</c> beside the save
/// before a new country replaces it, and a line of its figures in <c>countries.jsonl</c>.
/// </summary>
public static class Countries
{
    public const string FolderName = "countries";
    public const string ListFile = "countries.jsonl";

    /// <summary>Exports the save into a new file of the countries folder and adds its line; the file's path.</summary>
    /// <exception cref="IOException">The folder or the file cannot be written (nothing is replaced then).</exception>
    public static string Keep(ISaveStore store, string dataDir, FinishedCountry country)
    {
        string folder = Path.Combine(dataDir, FolderName);
        Directory.CreateDirectory(folder);
        string stem = "country-" + country.finishedUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".json");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".json");
        SaveJson.Export(store, path);
        string line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["finishedUtc"] = country.finishedUtc.ToString("o", CultureInfo.InvariantCulture),
            ["playSeconds"] = Math.Round(country.playSeconds, 1),
            ["calendarDays"] = Math.Round(country.calendarDays, 3),
            ["buildings"] = country.buildings,
            ["bestMoneyRate"] = country.bestMoneyRate,
            ["file"] = Path.GetFileName(path),
        });
        File.AppendAllText(Path.Combine(dataDir, ListFile), line + "\n");
        return path;
    }

    /// <summary>The finished countries, oldest first; a line that cannot be read is left out.</summary>
    public static List<FinishedCountry> Read(string? dataDir)
    {
        var list = new List<FinishedCountry>();
        string? file = dataDir == null ? null : Path.Combine(dataDir, ListFile);
        if (file == null || !File.Exists(file))
            return list;
        try
        {
            foreach (string line in File.ReadLines(file))
            {
                try
                {
                    using JsonDocument d = JsonDocument.Parse(line);
                    JsonElement r = d.RootElement;
                    list.Add(new FinishedCountry(
                        DateTime.Parse(r.GetProperty("finishedUtc").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                        r.GetProperty("playSeconds").GetDouble(), r.GetProperty("calendarDays").GetDouble(),
                        r.GetProperty("buildings").GetInt32(), r.GetProperty("bestMoneyRate").GetDouble()));
                }
                catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or ArgumentNullException)
                {
                    // a damaged line loses only itself
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return list;
    }

    /// <summary>Empties the save of the folder for a new country (the session on it has ended).</summary>
    public static void ClearSave(string dataDir, Platform.Services.ILogSink log)
    {
        SaveOpenResult opened = SaveStoreOpener.Open(new DataPaths(dataDir).DataDir, log);
        using ISaveStore store = opened.Store;
        // the player's own answers stay: the consent, and the tutorial they have played through
        int consent = store.LoadInt(SaveKeys.IsGDRPAccepted, 0);
        store.DeleteSaveFile(SaveKeys.SaveFileName);
        if (consent != 0)
            store.SaveInt(SaveKeys.IsGDRPAccepted, consent);
        store.SaveInt(SaveKeys.StageTutorial, SaveRules.LastTutorialStage);
        store.Commit();
        log.Log("New country: the save starts again");
    }
}
