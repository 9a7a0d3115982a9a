/*
 * Checks that the credits match the packages the desktop build ships, and that the about panel
 * shows the licences completely. The first test compares the build's lock file with the about
 * content, the second plays through the panel with script commands, and the last feeds small texts
 * straight to LicencePages.Split, which cuts a text into pages.
 */
using System.Text.Json.Nodes;
using Hexborough.Game;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Settings;

/// <summary>Settings → About: the version and the licence of every shipped library and of the font.</summary>
public class AboutPanelTests
{
    [Fact]
    public void Every_package_the_game_ships_has_a_licence_in_the_about_list_and_the_list_names_no_other()
    {
        // the game's lock file holds every package of the published build, direct or brought by another
        JsonNode lockFile = JsonNode.Parse(File.ReadAllText(RepoFile.Path("src/Hexborough.Desktop/packages.lock.json")))!;
        // Sorted sets that ignore case make the comparison independent of order, of spelling in
        // capitals and of packages listed more than once.
        var shipped = new SortedSet<string>(StringComparer.OrdinalIgnoreCase);
        // The outer keys are the build targets and the inner ones the packages. Entries of type
        // Project are the solution's own projects and need no credit.
        foreach (var (_, deps) in lockFile["dependencies"]!.AsObject())
            foreach (var (name, dep) in deps!.AsObject())
                if ((string?)dep!["type"] != "Project")
                    shipped.Add(name);

        AboutValues about = GameFixture.Content().Section<AboutValues>(AboutValues.FileName);
        // One credit can cover several packages, so their lists are flattened before comparing.
        var credited = new SortedSet<string>(about.credits.SelectMany(c => c.packages), StringComparer.OrdinalIgnoreCase);
        Assert.Equal(shipped, credited);
        Assert.Empty(about.Check(ContentLoader.DefaultDirectory()));
        // The font is not a package, so the comparison of the sets cannot notice that its credit
        // is missing.
        Assert.Contains(about.credits, c => c.file == "fonts/OFL.txt");
    }

    [Fact]
    public void The_panel_shows_the_version_and_turns_the_pages_of_the_chosen_licence()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        TutorialFixture.Play(s, "press menu-settings");
        Assert.Equal("Hexborough " + GameVersion.Text, s.game.uIController.settingsPanel!.transform.GetChild(0).Find("Version")!.gameObject.GetComponent<Hexborough.Platform.UI.Text>()!.text);

        TutorialFixture.Play(s, "press settings-about");
        AboutPanelController a = s.game.aboutPanelController;
        Assert.True(a.isOpen);
        Assert.True(s.game.uIController.settingsPanel.activeSelf); // under it, to come back to
        Assert.Equal($"Hexborough, version {GameVersion.Text}", a.textTitle!.text);
        Assert.Contains("Copyright", a.textPage!.text); // the font's licence comes first
        // Depends on the length of the font's licence and on the page size, so a change of either
        // changes this number.
        Assert.Equal("1 / 5", a.textPageNumber!.text);

        // Previous is pressed on the first page, where it must do nothing; page 0 is checked
        // below.
        TutorialFixture.Play(s, "press about-openal-soft; press about-page-previous");
        int pages = a.pageCount;
        Assert.True(pages > 20, $"{pages} pages");
        Assert.Equal("OpenAL Soft — licence: LGPL-2.0-or-later AND BSD-3-Clause", a.textCredit!.text);
        Assert.Equal(0, a.page);
        string all = File.ReadAllText(Path.Combine(ContentLoader.DefaultDirectory(), "licenses/OpenAL-Soft.txt"));
        var shown = new System.Text.StringBuilder(a.textPage.text);
        // Page 0 is already in the builder, so pages - 1 presses reach the last page. The loop
        // presses twice more, to show that next stops there instead of wrapping round.
        for (int i = 1; i < pages + 2; i++)
        {
            TutorialFixture.Play(s, "press about-page-next");
            if (i < pages)
                shown.Append('\n').Append(a.textPage.text);
        }
        Assert.Equal($"{pages} / {pages}", a.textPageNumber.text);
        // every word of the licence is on some page, in order
        Assert.Equal(Words(all), Words(shown.ToString()));

        // The panel is still open, so its credit line must be rewritten in place.
        TutorialFixture.Play(s, "language ru");
        Assert.Equal($"OpenAL Soft — лицензия: LGPL-2.0-or-later AND BSD-3-Clause", a.textCredit.text);
        TutorialFixture.Play(s, "press about-close");
        Assert.False(a.isOpen);
        Assert.True(s.game.uIController.settingsPanel.activeSelf);
    }

    /// <summary>
    /// Wrapping moves the line breaks, so texts are compared word by word. A word wider than a row
    /// would be cut in two and make the comparison fail.
    /// </summary>
    private static string[] Words(string text) => text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// With 3 columns "a b" just fills a row, and a word of 8 letters is cut into 3, 3 and 2.
    /// Windows line ends become plain ones and blank lines at the end go, so three lines at two a
    /// page give two pages. An empty text still gives one empty page.
    /// </summary>
    [Theory]
    [InlineData("a b c d e f", 3, 10, new[] { "a b\nc d\ne f" })]
    [InlineData("abcdefgh", 3, 10, new[] { "abc\ndef\ngh" })]
    [InlineData("one\r\ntwo\r\nthree\r\n\r\n", 10, 2, new[] { "one\ntwo", "three" })]
    [InlineData("", 10, 2, new[] { "" })]
    public void Licence_texts_are_cut_into_pages_of_whole_lines(string text, int columns, int lines, string[] expected)
    {
        Assert.Equal(expected, LicencePages.Split(text, columns, lines));
    }
}
