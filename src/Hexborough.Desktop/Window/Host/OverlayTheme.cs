using Hexborough.Platform.Services;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// The theme of the host's own messages. It is read on its own, before the content: the error screen
/// must still show when the content (even the theme file itself) is what is broken.
/// </summary>
public static class OverlayTheme
{
    /// <summary>content/theme.json of <paramref name="contentDir"/>, or the plain theme when that file cannot be used.</summary>
    public static Theme Read(string contentDir, ILogSink log)
    {
        var problems = new List<string>();
        Theme? theme = null;
        try
        {
            theme = ThemeReader.Load(contentDir, problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{ThemeReader.FileName}: cannot be read ({e.Message})");
        }
        if (theme != null)
            return theme;
        log.Log("Messages drawn in the plain theme: " + string.Join("; ", problems));
        return Theme.Plain;
    }
}
