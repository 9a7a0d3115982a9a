/*
 * Starts a game from a save that puts the tutorial at stage 7, and compares the number in its
 * popup with the people price read from the miracle's content record. The language is then
 * switched on the running game, and the same popup must show the new text with the number still
 * filled in. A second test walks the localization table itself and rejects digits typed into a
 * tutorial text.
 */
using System.Text.RegularExpressions;
using Hexborough.Game.Miracles;
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Tutorial;

/// <summary>The numbers the tutorial's texts quote come from the content, in every language.</summary>
public class TutorialTextTests
{
    [Fact]
    public void Stage_7_quotes_the_people_the_miracle_asks_for_and_keeps_it_across_a_language_switch()
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 7);
        store.Commit();
        using GameSession s = TutorialFixture.Fresh(store, new MemoryLog());
        float people = MiracleBuyUIController.PeopleRequired(s.game.content.Building("Miracle", 0)!);
        // The number is formatted with the current culture, and the blanks around it in the checks
        // keep a 50 from being found inside 150.
        string wanted = people.ToString(System.Globalization.CultureInfo.CurrentCulture);
        var popup = s.game.tutorialController.textTutorial!;

        Assert.Contains(" " + wanted + " ", popup.text);
        s.scene.localization.currentLanguage = "ru";
        Assert.Contains(" " + wanted + " ", popup.text);
        Assert.Equal(s.scene.localization.Get("Tutorial/7Stage text").Replace("{0}", wanted), popup.text);
    }

    [Fact]
    public void No_tutorial_text_has_a_number_typed_into_its_translation()
    {
        var table = GameFixture.Content().localization;
        foreach (string key in table.Keys)
        {
            if (!key.StartsWith("Tutorial/", StringComparison.Ordinal))
                continue;
            // Placeholders are cut out before the search: "Gather {0} people" passes, "Gather 50
            // people" fails.
            foreach (var (code, _) in table.Languages)
                Assert.False(Regex.IsMatch(Regex.Replace(table.Get(key, code), @"\{[0-9]+\}", ""), "[0-9]"), $"{key} ({code}) quotes a number: {table.Get(key, code)}");
        }
    }
}
