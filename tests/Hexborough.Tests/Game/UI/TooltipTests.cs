/*
 * Checks what the tooltips of build cards, research items, the top counters and the upgrade button
 * say, and when and where they appear. Most tests start from Game, which prepares a town with
 * chosen money and houses. Card and research texts are asked from their controllers through
 * TooltipText, where null means no tooltip. The counter and upgrade tests instead lay out the UI,
 * rest the pointer on a rect and run time until TooltipController shows something.
 */
using System.Numerics;
using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

/// <summary>Past the tutorial: the capital, <c>houses</c> houses on plain tiles and one empty plain tile beside the capital.</summary>
public class TooltipTests
{
    /// <summary>
    /// Uses two sessions: a probe on an empty store tells where the plain tiles are, then a
    /// prepared store starts the session that is returned and that the caller disposes. With
    /// houses: 2, tile 0 and plain[0] to plain[2] are open, and the houses stand on plain[1] and
    /// plain[2]. There must be more plain tiles than houses, or the index runs out of range.
    /// </summary>
    private static GameSession Game(double money, int houses, out int empty)
    {
        var plain = new List<int>();
        Vector3 capital;
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
        {
            // The ids collected below serve as indexes into this array when sorting, which relies
            // on a tile's idTile being its position in it.
            TileController[] tiles = probe.game.playerData.tileControllers;
            capital = tiles[0].transform.position;
            foreach (TileController t in tiles)
                if (t.idTile != 0 && t.tileResource == TileResource.Default)
                    plain.Add(t.idTile);
            // Nearest to the capital first. The sort reads the probe's transforms, so it is done
            // before the probe is disposed; only the ids are used afterwards.
            plain.Sort((a, b) => Vector3.Distance(tiles[a].transform.position, capital).CompareTo(Vector3.Distance(tiles[b].transform.position, capital)));
        }
        var store = new MemorySaveStore();
        var open = new List<int> { 0 };
        var buildings = new Dictionary<int, string> { [0] = "00Capital" };
        // The nearest plain tile is opened but gets no building, which leaves a free place to
        // build on.
        empty = plain[0];
        open.Add(empty);
        for (int i = 1; i <= houses; i++)
        {
            open.Add(plain[i]);
            buildings[plain[i]] = "00House";
        }
        store.SaveIntList(SaveKeys.OpenTiles, open);
        store.SaveDictionary(SaveKeys.BuildingsDictionary, buildings);
        GameSession s = ScriptFixture.Started(store, money);
        s.Run(1.0);
        return s;
    }

    /// <summary>
    /// Opens the building menu by key, then asks the card's controller for its text directly, so no
    /// pointer or hover delay is involved.
    /// </summary>
    private static string? CardTip(GameSession s, string building)
    {
        var (_, error) = ScriptFixture.Run(s, "key b; wait 0.5");
        Assert.Null(error);
        Button card = s.scene.ui.FindButton(BuildingBuyUIController.ButtonId(building))!;
        return card.GetComponent<BuildingBuyUIController>()!.TooltipText();
    }

    [Fact]
    public void A_card_short_of_money_says_how_much_and_how_long_the_rates_take()
    {
        using GameSession s = Game(money: 0, houses: 0, out _);
        string tip = CardTip(s, "Farm")!;
        Assert.Contains("more money", tip);
        Assert.Contains("affordable in", tip);
    }

    [Fact]
    public void A_card_whose_food_the_rates_cannot_carry_names_what_covers_it()
    {
        using GameSession s = Game(money: 1e6, houses: 4, out _);
        // Pins the setup: four houses bring the food rate to zero, so a fifth has nothing to live
        // on. With a million in money, food is the only shortage meant to show.
        Assert.Equal(0, s.game.resourcesController.minedFoodFinal, 6);
        string tip = CardTip(s, "House")!;
        Assert.Contains("Your food production must cover this first.", tip);
        // the food kinds open now, with their land; the coverage rule still stands
        Assert.Contains("Build one of: Farm (plain), Fishing farm (lake), Hunters' house (herd)", tip);
        // Rules out a "more money" line beside the food one.
        Assert.DoesNotContain("more", tip);
    }

    [Fact]
    public void An_affordable_card_has_only_the_advisors_lines_and_none_with_the_advisor_off()
    {
        using GameSession s = Game(money: 1e6, houses: 0, out _);
        Assert.Contains("Adds ", CardTip(s, "Farm"));
        Assert.DoesNotContain("more", CardTip(s, "Farm"));
        // A single step of the advice setting has to reach "off" here. Refresh then brings the
        // advice up to date before the card is asked again.
        s.game.optionsController.NextAdvice();
        s.game.adviceController.Refresh();
        // With the advice gone an affordable card has nothing to say, and that is null, not an
        // empty string.
        Assert.Null(CardTip(s, "Farm"));
    }

    [Fact]
    public void A_research_items_tooltip_does_not_repeat_the_advisors_tag_on_it()
    {
        using GameSession s = Game(money: 1e6, houses: 2, out _);
        var (_, error) = ScriptFixture.Run(s, "key r; wait 0.5");
        Assert.Null(error);
        int tagged = 0;
        foreach (StudyBuyUIController item in s.game.uIController.studyBuyUIControllers)
        {
            // Skips items with no tag object as well as those whose tag is hidden.
            if (item.adviceTag is not { activeSelf: true })
                continue;
            tagged++;
            // The star is taken off so that the bare words are compared; with it left on, a
            // repeated line without the star would go unnoticed.
            string tag = item.textAdvice!.text.TrimStart('★', ' ');
            string[] lines = (item.TooltipText() ?? "").Split('\n');
            // Compares whole lines, so a longer line that merely contains the tag's words is
            // allowed.
            Assert.DoesNotContain(tag, lines);
        }
        // Without this the test would pass when no item is tagged and nothing was compared.
        Assert.True(tagged > 0);
    }

    [Fact]
    public void A_research_item_that_only_helps_the_rest_claims_no_payback_of_its_own()
    {
        using GameSession s = Game(money: 1e6, houses: 2, out _);
        var (_, error) = ScriptFixture.Run(s, "key r; wait 0.5");
        Assert.Null(error);
        s.game.adviceController.Refresh();
        // Found by its English title, so the session has to start in English.
        StudyBuyUIController surveying = s.game.uIController.studyBuyUIControllers.Find(i => i.textTitle?.text == "Surveying")!;
        Assert.True(surveying.adviceTag!.activeSelf);
        // cheaper land is worth something to rank, but it is no rate that pays its price back
        Assert.Equal("no payback: it helps the rest", surveying.textAdvice!.text.TrimStart('★', ' '));
        Assert.DoesNotContain("pays back", surveying.TooltipText() ?? "");
    }

    [Fact]
    public void A_research_item_without_the_money_says_what_it_needs()
    {
        using GameSession s = Game(money: 0, houses: 0, out _);
        var (_, error) = ScriptFixture.Run(s, "key r; wait 0.5");
        Assert.Null(error);
        StudyBuyUIController item = s.game.uIController.studyBuyUIControllers.Find(i => i.enableButtonBuilding)!;
        Assert.Contains("more money", item.TooltipText());
    }

    /// <summary>
    /// The pointer rests for 0.1 s with nothing shown and for 0.6 s in all with the tooltip up, so
    /// the delay must lie between the two. Moving away must hide it within 0.1 s.
    /// </summary>
    [Fact]
    public void Resting_on_the_money_shows_its_rates_and_moving_away_hides_them()
    {
        using GameSession s = Game(money: 10, houses: 2, out _);
        TooltipController tips = s.game.tooltipController;
        // The rect of the money text is read next, so the layout has to be worked out first.
        s.scene.ui.Layout();
        Vector2 money = s.game.uIController.textAmountMoney!.rectTransform!.rect.center;
        s.scene.input.mousePosition = money;
        s.Run(0.1);
        Assert.Null(tips.shown);
        s.Run(0.5);
        string shown = tips.shown!;
        Assert.Contains("Taxes", shown);
        // The same two houses give the 20 people that the people tooltip counts towards the
        // miracle.
        Assert.Contains("(20 people)", shown);
        Assert.Contains("Net: +", shown);
        s.scene.input.mousePosition = new Vector2(5, 5);
        s.Run(0.1);
        Assert.Null(tips.shown);
    }

    /// <summary>
    /// A part of a second counts as a whole one: 12.2 gives 13 s. 130 is 2 × 60 + 10, and 180 drops
    /// its zero seconds. 3900 is one hour and five minutes, with the minutes padded to two digits.
    /// A no-break space keeps each number with its unit.
    /// </summary>
    [Theory]
    [InlineData(12.2, "13\u00a0s")]
    [InlineData(130, "2\u00a0min 10\u00a0s")]
    [InlineData(180, "3\u00a0min")]
    [InlineData(3900, "1\u00a0h 05\u00a0min")]
    public void Waits_read_as_a_player_says_them(double seconds, string text)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        Assert.Equal(text, Shortfall.Wait(s.scene.localization, seconds));
    }

    [Fact]
    public void Resting_on_the_people_count_tells_their_taxes_and_what_the_miracle_needs()
    {
        using GameSession s = Game(money: 10, houses: 2, out _);
        s.scene.ui.Layout();
        s.scene.input.mousePosition = s.game.uIController.textPeople!.rectTransform!.rect.center;
        s.Run(0.6);
        string shown = s.game.tooltipController.shown!;
        Assert.StartsWith("<b>People</b>", shown);
        Assert.Contains("Tax of one citizen: +", shown);
        // The goal is read from the slider and formatted as the panel does, so the test holds if
        // the era's requirement changes.
        Assert.Contains("The era's miracle needs: 20 / " + PanelText.General(s.game.miracleBuyUIController.sliderMiracle!.maxValue), shown);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_upgrade_tooltip_leaves_the_destroy_button_in_view(string language)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        Hexborough.Game.Scripting.PanelStates.Open(s, "building");
        s.scene.localization.currentLanguage = language;
        s.game.playerData.money = 0; // the upgrade is refused: its tooltip says why
        // Gives the open panel time to take in the new language and the lack of money before the
        // buttons are checked.
        s.Run(0.2);
        s.scene.ui.Layout();
        Button upgrade = s.scene.ui.FindButton("building-upgrade")!;
        Button destroy = s.scene.ui.FindButton("building-destroy")!;
        Assert.False(upgrade.interactable);
        Rect u = upgrade.GetComponent<RectTransform>()!.rect;
        // the pointer rests on the lower half of the button, as a player's does reaching for it
        s.scene.input.mousePosition = new Vector2(u.center.X, u.y + u.height * 0.3f);
        s.Run(0.6);
        Assert.NotNull(s.game.tooltipController.shown);
        Rect tip = s.game.tooltipController.panel!.GetComponent<RectTransform>()!.rect;
        Rect over = tip.Intersect(destroy.GetComponent<RectTransform>()!.rect);
        // Only a shared area fails; a tooltip that just touches the button's edge has an overlap
        // of zero width or height.
        Assert.True(over.width * over.height == 0f, $"the tooltip {tip} covers the destroy button by {over}");
    }

    /// <summary>
    /// The whole phrase is compared because the words around an era's name vary with it: "in
    /// Modernity" but "in the Middle Ages".
    /// </summary>
    [Theory]
    [InlineData("en", 5, "opens in Modernity")]
    [InlineData("en", 2, "opens in the Middle Ages")]
    [InlineData("ru", 5, "откроется в Современности")]
    [InlineData("ru", 3, "откроется в эпоху Возрождения")]
    public void A_research_item_of_a_later_era_names_the_era_as_the_language_says_it(string language, int era, string line)
    {
        using GameSession s = Game(money: 0, houses: 0, out _);
        s.scene.localization.currentLanguage = language;
        StudyBuyUIController item = s.game.uIController.studyBuyUIControllers
            .Find(i => (int)i.studyData.numberEraStudy == era)!;
        s.game.uIController.MenuStudyShow();
        s.Run(0.5);
        // Equal leaves no room for a second line: although there is no money, the later era is the
        // only reason given.
        Assert.Equal(line, item.TooltipText());
    }

    [Fact]
    public void A_finished_research_item_has_no_tooltip_over_its_pill()
    {
        var store = new MemorySaveStore();
        // The index initializer overwrites entry 1 of the 21 zeros and adds none. Item(1) below is
        // the research that reads this level.
        var levels = new List<float>(new float[21]) { [1] = 5f };
        store.SaveFloatList(SaveKeys.CurrentStudyProgressions, levels);
        store.SaveInt(SaveKeys.StageTutorial, 16);
        using GameSession s = ResearchFixture.Started(store);
        s.game.uIController.MenuStudyShow();
        s.Run(0.5);
        StudyBuyUIController item = s.Item(1);
        // Confirms that the saved level counts as finished, so that the null below is about a
        // finished item.
        Assert.True(item.buttonText3!.activeSelf);
        Assert.Null(item.TooltipText());
    }
}
