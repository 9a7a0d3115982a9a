using System.Text.Json;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.UI;

/// <summary>
/// The player's choices that are not progress (language, sound and volume, offline cap, number
/// notation, interface scale, advice), in settings.json beside the save. Without a path (tests, in-memory
/// saves) the choices only last the session. A file that cannot be read is moved aside as
/// settings.json.damaged and the defaults are used; a single odd value falls back to its default alone.
/// </summary>
public sealed partial class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>A settings file is a few hundred bytes; a larger one is not ours.</summary>
    public const long MaxBytes = 64 << 10;

    /// <summary>The choices of the offline cap in hours; 0 turns offline progress off.</summary>
    public static readonly int[] OfflineCapChoices = { 0, 1, 2, 4, 8, 12, 24 };
    public const int DefaultOfflineCapHours = 8;
    public const int MinUiScale = 75, MaxUiScale = 200;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public SettingsFile(string? path) => this.path = path;

    /// <summary>Where the file lives, or null when nothing is written.</summary>
    public string? path { get; }

    /// <summary>The chosen language code; null until the player picks one.</summary>
    public string? language { get; set; }

    public bool soundOn { get; set; } = true;

    /// <summary>Effects volume, 0 to 1.</summary>
    public float effectsVolume { get; set; } = 1f;

    /// <summary>Longest time away credited at start, in hours; 0 is off.</summary>
    public int offlineCapHours { get; set; } = DefaultOfflineCapHours;

    public NumberNotation notation { get; set; } = NumberNotation.Suffixes;

    /// <summary>Interface scale in percent (75 to 200); null follows the window's size.</summary>
    public int? uiScale { get; set; }

    /// <summary>What the advisor shows on the panels (the tutorial shows none of it while it leads).</summary>
    public AdviceLevel advice { get; set; } = AdviceLevel.TimesAndBest;

    /// <summary>Reads the file if there is one; a damaged file is reported and set aside, never thrown.</summary>
    public void Load(ILogSink log)
    {
        if (path == null || !File.Exists(path))
            return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(InputFile.ReadText(path, MaxBytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file does not hold an object");
            Read(doc.RootElement, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Log($"Settings: {path} cannot be read ({e.Message}); the defaults are used");
            SetAside(log);
        }
    }

    /// <summary>Writes the choices through a temporary file, so a crash mid-write leaves the old file whole.</summary>
    public void Save(ILogSink log)
    {
        if (path == null)
            return;
        string temporary = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            var stored = new Dictionary<string, object?>
            {
                ["language"] = language,
                ["sound"] = soundOn,
                ["effectsVolume"] = effectsVolume,
                ["offlineCapHours"] = offlineCapHours,
                ["notation"] = NumberNotations.Name(notation),
                ["uiScale"] = uiScale,
                ["advice"] = AdviceLevels.Name(advice),
            };
            File.WriteAllText(temporary, JsonSerializer.Serialize(stored, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Settings: cannot write {path} ({e.Message}); the choice lasts until the game closes");
        }
    }

    private void SetAside(ILogSink log)
    {
        try
        {
            File.Move(path!, path + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Settings: cannot move {path} aside ({e.Message})");
        }
    }
}
