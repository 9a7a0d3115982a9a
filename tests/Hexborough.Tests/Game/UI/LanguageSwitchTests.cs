/*
 * Compares two runs of the same script: one in a game started in Russian, the other in a game
 * started in English and switched at the end. Start builds both from the same save, and ShownTexts
 * collects what is visible, so any text that was not refreshed by the switch shows up as a
 * difference between the lists.
 */
using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>After a language switch every shown text reads as it would in a game started in that language.</summary>
public class LanguageSwitchTests
{
    private static GameSession Start(string language, int stage)
    {
        MemorySaveStore store = GameFixture.Consented();
        // The stage decides which panels and hints the script meets; the large stocks keep prices
        // from stopping it.
        store.SaveInt(SaveKeys.StageTutorial, stage);
        store.SaveDouble(SaveKeys.Money, 1e7);
        store.SaveDouble(SaveKeys.Food, 1e5);
        store.SaveDouble(SaveKeys.Wood, 1e5);
        store.Commit();
        GameSession s = GameFixture.Start(store, language: language);
        // A step of zero seconds lets one frame run without moving game time on.
        s.Step(0f);
        return s;
    }

    /// <summary>
    /// Lists the non-empty texts in drawing order. The canvas and object names are part of each
    /// entry, so a mismatch tells which widget is wrong.
    /// </summary>
    private static List<string> ShownTexts(GameSession s)
    {
        var texts = new List<string>();
        foreach (Canvas c in s.scene.ui.CanvasesInDrawOrder())
            foreach (Text t in c.gameObject.GetComponentsInChildren<Text>())
                if (t.isActiveAndEnabled && t.text.Length > 0)
                    texts.Add(c.gameObject.name + " / " + t.gameObject.name + ": " + t.text);
        return texts;
    }

    [Theory]
    [InlineData(16, "wait 1; press miracle-panel; wait 1")]
    [InlineData(16, "wait 1; tap 2; press buy-tile; tap 2; press build-Sawmill; wait 30; debug Era; wait 40; tap 2")]
    [InlineData(16, "wait 1; tap 0")]
    [InlineData(16, "tap 1; press buy-tile; tap 1")]
    [InlineData(16, "press menu-research; wait 1")]
    [InlineData(7, "wait 1")]
    [InlineData(8, "press menu-research; wait 1")]
    public void Every_shown_text_follows_a_switch_to_russian(int stage, string script)
    {
        // one game at a time: the singletons belong to the running one
        List<string> expected;
        using (GameSession native = Start("ru", stage))
        {
            // Play takes one command per line, so the separators become line breaks; a semicolon
            // without a following space would not be split.
            TutorialFixture.Play(native, script.Replace("; ", "\n") + "\nwait 0.1");
            expected = ShownTexts(native);
        }
        using GameSession switched = Start("en", stage);
        TutorialFixture.Play(switched, script.Replace("; ", "\n") + "\nlanguage ru\nwait 0.1");

        Assert.Equal(expected, ShownTexts(switched));
    }
}
