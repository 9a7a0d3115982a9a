using System.Text.Json;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Game.UI;

/// <summary>
/// The player's choices that are not progress: the language and the sound, in settings.json beside
/// the save. Without a path (tests, in-memory saves) the choices only last the session. A file that
/// cannot be read is moved aside as settings.json.damaged and the defaults are used.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public SettingsFile(string? path) => this.path = path;

    /// <summary>Where the file lives, or null when nothing is written.</summary>
    public string? path { get; }

    /// <summary>The chosen language code; null until the player picks one.</summary>
    public string? language { get; set; }

    public bool soundOn { get; set; } = true;

    /// <summary>Reads the file if there is one; a damaged file is reported and set aside, never thrown.</summary>
    public void Load(ILogSink log)
    {
        if (path == null || !File.Exists(path))
            return;
        try
        {
            Stored? stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path));
            if (stored == null)
                throw new JsonException("the file is empty");
            language = stored.language;
            soundOn = stored.sound ?? true;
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
            File.WriteAllText(temporary, JsonSerializer.Serialize(new Stored { language = language, sound = soundOn }, Json));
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

    private sealed class Stored
    {
        public string? language { get; set; }
        public bool? sound { get; set; }
    }
}
