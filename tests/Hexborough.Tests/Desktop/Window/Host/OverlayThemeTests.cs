/*
 * Checks which theme OverlayTheme.Read returns for a content folder: the content's own when
 * theme.json can be read, and the shared Theme.Plain with a logged reason when it is cut short or
 * missing.
 */
using Hexborough.Desktop.Window.Host;
using Hexborough.Game.Content;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI.Theming;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

/// <summary>The host's messages use the content's theme, and still show when that theme is what is broken.</summary>
public class OverlayThemeTests
{
    [Fact]
    public void The_messages_take_the_colours_of_the_content_theme()
    {
        Theme theme = OverlayTheme.Read(ContentLoader.DefaultDirectory(), new MemoryLog());
        Theme shipped = ContentLoader.Load().theme;
        // Plain is what a failed read returns, so this excludes the fallback before single values
        // are compared.
        Assert.NotSame(Theme.Plain, theme);
        Assert.Equal(shipped.Colors.SheetFill, theme.Colors.SheetFill);
        Assert.Equal(shipped.Colors.Unaffordable, theme.Colors.Unaffordable);
        Assert.Equal(shipped.FontSizes.Title, theme.FontSizes.Title);
    }

    /// <summary>
    /// The first case is JSON that ends after a key, and null stands for deleting the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"colors\": ")]
    [InlineData(null)]
    public void A_broken_or_missing_theme_gives_the_plain_one_and_says_why(string? themeText)
    {
        // The test damages the theme, so it works on a copy and leaves the content folder other
        // tests load untouched.
        string dir = ContentCopy.Of(ContentLoader.DefaultDirectory());
        try
        {
            string path = Path.Combine(dir, ThemeReader.FileName);
            if (themeText == null)
                File.Delete(path);
            else
                File.WriteAllText(path, themeText);
            var log = new MemoryLog();
            Assert.Same(Theme.Plain, OverlayTheme.Read(dir, log));
            Assert.Contains(log.Lines, l => l.StartsWith("Messages drawn in the plain theme: theme.json", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
