using System.Text.Json;
using System.Text.Json.Serialization;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// The window's own settings, kept in window.json beside the save (never in the save itself):
/// windowed size, fullscreen, vsync and an optional frame cap. A damaged file falls back to defaults.
/// </summary>
public sealed class WindowSettings
{
    public const string FileName = "window.json";
    // the top bar and the HUD stay whole down to this size
    public const int MinWidth = 1024, MinHeight = 600;

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>The windowed client's top-left corner on the desktop when it closed; none: centred.</summary>
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool Fullscreen { get; set; }
    public bool Vsync { get; set; } = true;

    /// <summary>The value of <see cref="MultiSample"/> that lets the window choose: x4 on a graphics card, none on a software renderer.</summary>
    public const int AutoMultiSample = -1;

    /// <summary>What "auto" means on a graphics card.</summary>
    public const int HardwareMultiSample = 4;

    /// <summary>Samples per pixel of anti-aliasing: -1 (auto), 0 (off), 2, 4 or 8.</summary>
    public int MultiSample { get; set; } = AutoMultiSample;

    /// <summary>The GL renderer the last start drew with, so "auto" is settled before the next window exists.</summary>
    public string? Renderer { get; set; }

    /// <summary>Frames per second at most; 0 leaves the pace to vsync (or none).</summary>
    public int FrameCap { get; set; }

    // window.json keeps its camelCase keys
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true, PropertyNameCaseInsensitive = false, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static WindowSettings Load(string dataDir, ILogSink log)
    {
        string path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
            return new WindowSettings();
        try
        {
            WindowSettings s = JsonSerializer.Deserialize<WindowSettings>(Platform.Services.InputFile.ReadText(path, 64 << 10), json) ?? new WindowSettings();
            s.Sanitise();
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Log($"Window settings in {path} were unreadable ({e.Message}); using the defaults");
            return new WindowSettings();
        }
    }

    /// <summary>Keeps values a window can use: a sane size and a cap of 0 or 30..1000.</summary>
    public void Sanitise()
    {
        Width = Math.Clamp(Width, MinWidth, 7680);
        Height = Math.Clamp(Height, MinHeight, 4320);
        FrameCap = FrameCap <= 0 ? 0 : Math.Clamp(FrameCap, 30, 1000);
        MultiSample = MultiSample switch { AutoMultiSample => AutoMultiSample, <= 0 => 0, <= 2 => 2, <= 4 => 4, _ => 8 };
    }

    public void Save(string dataDir, ILogSink log)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this, json));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log($"Window settings could not be written to {path}: {e.Message}");
        }
    }

    [JsonIgnore]
    public string Summary => $"{Width}x{Height}{(Fullscreen ? " fullscreen" : "")}, vsync {(Vsync ? "on" : "off")}, frame cap {(FrameCap == 0 ? "none" : FrameCap.ToString(System.Globalization.CultureInfo.InvariantCulture))}, MSAA {(MultiSample == AutoMultiSample ? "auto" : MultiSample.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
}
