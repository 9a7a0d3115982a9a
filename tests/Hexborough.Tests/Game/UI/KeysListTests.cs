using System.Text.RegularExpressions;
using Hexborough.Desktop.Window.Input;
using Hexborough.Game.Scene;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>The keys list of Settings → Keys and of the README, both against the keys the game registered.</summary>
public class KeysListTests
{
    private static string Readme()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            string path = Path.Combine(d.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(d.FullName, "Hexborough.sln")))
                return File.ReadAllText(path);
        }
        throw new FileNotFoundException("README.md not found above " + AppContext.BaseDirectory);
    }

    // "`arrows` or `W` `A`" and "Arrows or W A" read the same
    private static string Normal(string keys) => Regex.Replace(keys.Replace("`", "", StringComparison.Ordinal), @"\s+", " ").Trim().ToLowerInvariant();

    [Fact]
    public void The_readme_table_has_one_row_per_registered_key_in_order_naming_the_same_keys()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        string readme = Readme();
        int start = readme.IndexOf("### Keys", StringComparison.Ordinal);
        Assert.True(start >= 0, "the README has no Keys section");
        var rows = new List<string>();
        foreach (string line in readme[start..].Split('\n').Skip(1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')))
        {
            string[] cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells[1] is "key" || cells[1].StartsWith("---", StringComparison.Ordinal))
                continue;
            rows.Add(Normal(cells[1]));
        }
        var registered = new List<string>();
        foreach (KeyRegistry.Binding b in s.game.keys.Bindings)
        {
            // the English line names its keys before the dash: "B — build on the selected open tile"
            string text = s.scene.localization.Get(b.term, "en");
            int dash = text.IndexOf(" — ", StringComparison.Ordinal);
            Assert.True(dash > 0, $"{b.term}: '{text}' does not start with its keys");
            registered.Add(Normal(text[..dash]));
        }
        Assert.Equal(registered, rows);
    }

    [Fact]
    public void Every_key_the_game_listens_to_is_one_the_window_delivers()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var delivered = KeyNames.Table.Select(k => k.name).ToHashSet(StringComparer.Ordinal);
        foreach (KeyRegistry.Binding b in s.game.keys.Bindings)
        {
            // the window reads its own keys (fullscreen, screenshot) before the game sees them
            if (b.keys == GameScene.FullscreenKeys || b.keys == GameScene.ScreenshotKeys)
                continue;
            Assert.All(b.keys, k => Assert.True(delivered.Contains(k), $"{b.term}: the window never delivers '{k}'"));
        }
    }
}
