/*
 * Starts the game on a copy of the content directory to which Esperanto has been added, with five
 * terms translated. xUnit makes a new instance for each fact, so the constructor prepares a fresh
 * copy each time and Dispose deletes it. The first fact compares the log, the localization table
 * and the live panels, then switches language by scripted button presses. The second does not pass
 * the copy on: it asks for a code the list lacks and expects English.
 */
using System.Text.Json.Nodes;
using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Platform.Core;
using Hexborough.Platform.Localization;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Content;

/// <summary>
/// A new language added the way docs/architecture.md tells it: a row in localization/languages.json and
/// one file of its texts. With a handful of terms the game starts in it and shows English for the rest.
/// </summary>
public sealed class PartialLanguageTests : IDisposable
{
    /// <summary>
    /// The first fact subtracts this count from the table's keys, so a key added here must already
    /// exist in the shipped texts. "UI/Rate us" has to stay out, as it is the sample of a term
    /// shown in English.
    /// </summary>
    private static readonly Dictionary<string, string> EsperantoTexts = new()
    {
        ["UI/Settings"] = "Agordoj",
        ["UI/Language"] = "Lingvo",
        ["Era/Ancient era"] = "Antikva epoko",
        ["Buildings/House"] = "Domo",
        ["Buildings/Farm"] = "Bieno",
    };

    /// <summary>
    /// Field initializers run before the constructor body, so the copy exists by the time the body
    /// writes into it.
    /// </summary>
    private readonly string dir = ContentCopy.Of(ContentLoader.DefaultDirectory());

    public PartialLanguageTests()
    {
        string folder = Path.Combine(dir, ContentLoader.LocalizationFolder);
        string list = Path.Combine(folder, ContentLoader.LanguagesFileName);
        JsonNode languages = JsonNode.Parse(File.ReadAllText(list))!;
        languages["languages"]!.AsArray().Add(new JsonObject { ["code"] = "eo", ["name"] = "Esperanto" });
        File.WriteAllText(list, languages.ToJsonString());
        var terms = new JsonObject();
        // Builds one object per term, such as "UI/Settings": {"eo": "Agordoj"}, with the language
        // code inside the term.
        foreach (var (key, text) in EsperantoTexts)
            terms[key] = new JsonObject { ["eo"] = text };
        File.WriteAllText(Path.Combine(folder, "eo.json"), new JsonObject { ["terms"] = terms }.ToJsonString());
    }

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void The_game_starts_in_a_language_of_five_terms_and_shows_english_for_the_rest()
    {
        var log = new MemoryLog();
        using GameSession s = GameSession.Start(new SessionOptions
        {
            store = GameFixture.Consented(),
            log = log,
            clock = new ManualClock(GameFixture.Noon),
            random = new SeededRandom(1),
            language = "eo",
            contentDir = dir,
        });
        s.Step(0f);
        LocalizationTable table = s.scene.localization;
        Assert.Equal("eo", table.currentLanguage);
        // With 300 keys in the table this would be 295, the number the log line has to give.
        int lacking = table.Keys.Count() - EsperantoTexts.Count;
        Assert.Contains(log.Lines, l => l.StartsWith($"Localization: Esperanto ('eo') lacks {lacking} of {table.Keys.Count()} terms, shown in English: ", StringComparison.Ordinal)
            && l.Contains("UI/Rate us") && !l.Contains("UI/Settings"));
        Assert.Equal("Antikva epoko", s.game.gameHelper.nameEra[0]);

        TutorialFixture.Play(s, "press menu-settings\nwait 0.1");
        Transform settings = s.game.uIController.settingsPanel!.transform.GetChild(0);
        Assert.Equal("Agordoj", settings.Find("Title")!.gameObject.GetComponent<Text>()!.text);
        // The expected text is read from the table, so rewording the English does not break this.
        Assert.Equal(table.Get("UI/Rate us", "en"), settings.Find("Rate Us")!.gameObject.GetComponentsInChildren<Text>()[0].text);

        // the language panel offers it beside the shipped ones, and a switch away and back keeps working
        TutorialFixture.Play(s, "press settings-language\npress language-en\nwait 0.1");
        Assert.Equal("en", table.currentLanguage);
        TutorialFixture.Play(s, "press language-eo\nwait 0.1");
        Assert.Equal("eo", table.currentLanguage);
        // Still one line after going to English and back: returning to the language does not
        // repeat the report.
        Assert.Equal(1, log.Lines.Count(l => l.StartsWith("Localization: Esperanto", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_language_the_list_lacks_is_said_and_the_game_starts_in_english()
    {
        var log = new MemoryLog();
        using GameSession s = GameFixture.Start(log: log, language: "xx");
        s.Step(0f);
        Assert.Equal("en", s.scene.localization.currentLanguage);
        // Compares a whole log line, so the order of the codes and the punctuation count too.
        Assert.Contains($"Localization: no language 'xx' in localization/languages.json ({string.Join(", ", ShippedLanguages.Codes)}); starting in 'en'", log.Lines);
    }
}
