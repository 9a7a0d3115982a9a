/*
 * Covers the research menu: when an item can be bought, what a purchase does and in which order,
 * which captions and covers are shown, and how the list is sorted and scrolled. A test usually
 * prepares levels, era or tutorial stage before the session starts, opens the menu with ShowMenu
 * and then reads the StudyBuyUIController of one research number. Money set afterwards takes a
 * further Step before the button state is read. Layout tests also call Layout first, because
 * rectangles are measured from its result.
 */
using Hexborough.Game.Research;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Hexborough.Tests.Support;
using Xunit;
using Rect = Hexborough.Platform.UI.Rect;

namespace Hexborough.Tests.Game.Research;

public class StudyBuyUIControllerTests
{
    /// <summary>
    /// Opens the menu and runs two short frames, so the items have been updated before a test looks
    /// at them.
    /// </summary>
    private static void ShowMenu(GameSession session)
    {
        session.game.uIController.MenuStudyShow();
        session.Step(0.02f);
        session.Step(0.02f);
    }

    /// <summary>
    /// The offset is added to the item's final price: 0 means exactly enough money and -1 means one
    /// short, which pins the comparison as inclusive.
    /// </summary>
    [Theory]
    [InlineData(0d, true)]
    [InlineData(-1d, false)]
    public void Money_equal_to_the_price_buys_and_one_less_does_not(double offset, bool buyable)
    {
        using GameSession session = ResearchFixture.Started();
        ShowMenu(session);
        StudyBuyUIController item = session.Item(1);
        // Money changes after the menu is open, so the following step is needed for the item to
        // re-evaluate its button and colour.
        session.game.playerData.money = item.priceFinal + offset;
        session.Step(0.02f);

        Assert.Equal(buyable, item.button!.interactable);
        Assert.Equal(buyable ? item.colorEnableImage : item.colorDisableImage, item.imageStatus!.color);
    }

    [Fact]
    public void Buying_pays_raises_the_level_saves_it_and_then_announces_the_number_once()
    {
        var store = new MemorySaveStore();
        using GameSession session = ResearchFixture.Started(store);
        PlayerData p = session.game.playerData;
        ShowMenu(session);
        p.money = 10_000;
        session.Step(0.02f);
        // Read before the press, so the money paid is compared with the price that applied at that
        // moment.
        float price = session.Item(4).priceFinal;
        var heard = new List<(int number, float savedLevel)>();
        // The listener reads the store while the event is being raised. A saved level of 1 at that
        // point proves that saving comes before the announcement.
        void Listen(int n) => heard.Add((n, store.LoadFloatList(SaveKeys.CurrentStudyProgressions)![4]));
        // The event is static and outlives the session, so the finally block must remove the
        // listener or it would also hear purchases made by other tests.
        StudyBuyUIController.ChangeStudyProgression += Listen;
        try
        {
            Assert.Null(session.scene.ui.Press("research-buy-4"));
        }
        finally
        {
            StudyBuyUIController.ChangeStudyProgression -= Listen;
        }

        // One entry in the list shows that the number was announced once, and its second half
        // shows the level already saved.
        Assert.Equal(new[] { (4, 1f) }, heard);
        Assert.Equal(1f, p.currentStudyProgressions[4]);
        Assert.Equal(10_000 - price, p.money, 3);
    }

    [Fact]
    public void A_maxed_research_cannot_be_bought_and_shows_the_done_caption()
    {
        using GameSession session = ResearchFixture.Started(era: 5, levels: Levels((18, 1f)));
        ShowMenu(session);
        StudyBuyUIController item = session.Item(18);
        // With this much money the price cannot be what disables the button, which leaves the
        // reached maximum.
        session.game.playerData.money = 1e12;
        session.Step(0.02f);

        Assert.False(item.button!.interactable);
        Assert.True(item.buttonText3!.activeSelf);
        Assert.False(item.buttonText1!.activeSelf);
        Assert.False(item.textProgress3!.gameObject.activeSelf);
        Assert.False(item.imageArrow!.activeSelf);
        // The maximum of research 18 is 1, so the single saved level already fills it. The price
        // text is still written for a finished item.
        Assert.Equal("1 / 1", item.textSliderProgress!.text);
        Assert.StartsWith("<sprite name=Money> ", item.textPrice!.text);
    }

    [Fact]
    public void A_research_of_a_later_era_is_covered_with_that_era_and_cannot_be_bought()
    {
        using GameSession session = ResearchFixture.Started();
        ShowMenu(session);
        session.game.playerData.money = 1e12;
        session.Step(0.02f);
        StudyBuyUIController item = session.Item(19);

        Assert.True(item.plug!.activeSelf);
        Assert.False(item.imageStatus!.gameObject.activeSelf);
        // The cover text is looked up in nameEra with the item's own era as index, so the test
        // follows the content instead of fixing a name.
        Assert.Equal(GameHelper.gameHelper!.nameEra[(int)item.studyData.numberEraStudy], item.plugText!.text);
        // Press returns null on success and a reason otherwise, so the refusal is checked by its
        // text.
        Assert.Contains("not interactable", session.scene.ui.Press("research-buy-19"));
    }

    [Fact]
    public void Tutorial_stage_8_offers_only_research_3()
    {
        var store = new MemorySaveStore();
        // The stage is written to the store before the session starts, because the session picks
        // it up from there.
        store.SaveInt(SaveKeys.StageTutorial, 8);
        using GameSession session = ResearchFixture.Started(store);
        ShowMenu(session);

        Assert.True(session.Item(3).enableButtonBuilding);
        Assert.False(session.Item(1).enableButtonBuilding);
        Assert.True(session.Item(1).plug!.activeSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_padlock_of_a_covered_item_stands_clear_of_its_lines(string language)
    {
        var store = new MemorySaveStore();
        store.SaveInt(SaveKeys.StageTutorial, 8); // research 3 open, the rest "later in the tutorial" or of a later era
        using GameSession session = ResearchFixture.Started(store);
        // Set before the menu opens and is laid out, so the captions are measured in the tested
        // language.
        session.scene.localization.currentLanguage = language;
        ShowMenu(session);
        session.scene.ui.Layout();
        StudyBuyUIController byTutorial = session.Item(1), byEra = session.Item(19);
        // Confirms that the tutorial is what covers research 1; item 19 stands for the other case,
        // a later era.
        Assert.True(byTutorial.lockedByTutorial);
        foreach (StudyBuyUIController item in new[] { byTutorial, byEra })
        {
            Rect padlock = Box(item.plug!.transform.children.First(c => c.gameObject.name == "Lock"));
            foreach (Hexborough.Platform.UI.Text line in new[] { item.plugText!, item.plugCaption!.GetComponent<Hexborough.Platform.UI.Text>()! })
            {
                // Either line may be switched off for a given kind of cover, and a hidden line
                // cannot be overlapped.
                if (!line.gameObject.activeInHierarchy)
                    continue;
                Rect r = Box(line.transform);
                // Two boxes overlap when they intersect on both axes. The comparisons are strict,
                // so boxes that merely touch pass: a padlock from 0 to 10 and a line starting at
                // 10 do not overlap.
                bool overlap = padlock.x < r.x + r.width && r.x < padlock.x + padlock.width
                    && padlock.y < r.y + r.height && r.y < padlock.y + padlock.height;
                Assert.False(overlap, $"research {item.numberStudy}: the padlock {padlock} lies over '{line.text}' {r}");
            }
        }
    }

    /// <summary>
    /// Percent effects multiply coefficient and level, so 10 * 3 shows 30% and the next level 40%.
    /// Building cost shows the saving instead: 1 - 1 / 1.25² = 36%, then 1 - 1 / 1.25³ = 48.8%,
    /// rounded to 49%.
    /// </summary>
    [Theory]
    // number, coefficient, level, effect now, effect next
    [InlineData(2, 10f, 3f, "30%", "40%")]        // construction time: percent
    [InlineData(10, 1f, 1f, "1", "2")]            // the map research: bare numbers
    [InlineData(7, 1.25f, 2f, "36%", "49%")]      // building cost 1.25²: prices at 64 %, then 51.2 %
    public void Effect_texts_follow_the_research_number(int number, float coefficient, float level, string now, string next)
    {
        using GameSession session = ResearchFixture.Started(era: 5, levels: Levels((number, level)));
        StudyBuyUIController item = session.Item(number);
        item.studyData = new StudyData { numberStudy = number, coefficient = coefficient, maxStudyProgression = 5, price = 10 };
        // Called after the record is swapped and before the menu opens, so the item is set up from
        // the test's numbers.
        item.StartSetup();
        ShowMenu(session);

        Assert.Equal(now, item.textProgress!.text);
        Assert.Equal(next, item.textProgress3!.text);
        // This field carries the resource icon for production research and must stay empty for the
        // others.
        Assert.Equal("", item.textProgress2!.text);
    }

    [Fact]
    public void Production_texts_show_what_one_more_level_adds_not_the_whole_rate()
    {
        using GameSession session = ResearchFixture.Started(era: 5);
        // Two farms with different rates show that the gain is computed over their sum and not for
        // one building.
        session.Build(ResearchFixture.Kind("Farm", TypeResource.Food, 4f));
        session.Build(ResearchFixture.Kind("Farm", TypeResource.Food, 6f));
        StudyBuyUIController item = session.Item(8);
        item.studyData = new StudyData { numberStudy = 8, coefficient = 10f, maxStudyProgression = 5, price = 10 };
        ShowMenu(session);

        Assert.Equal("<sprite name=Food>", item.textProgress2!.text);
        Assert.Equal("", item.textProgress!.text);
        Assert.False(item.imageArrow!.activeSelf);
        Assert.Equal("+1.0/s", item.textProgress3!.text); // 10 % of 4 + 6
    }

    [Fact]
    public void After_the_tutorial_the_menu_lists_buyable_items_first_and_finished_ones_last()
    {
        // era 1: 0 and 1 finished, 2 and 3 open, the rest of a later era
        using GameSession session = ResearchFixture.Started(era: 1, levels: Levels((0, 5f), (1, 5f)));
        var ui = session.game.uIController;
        // Research 2 must stay too expensive at this amount, so the two open items differ in being
        // affordable and their order can be tested.
        session.game.playerData.money = session.Item(3).studyData.price; // enough for research 3 alone
        // Starts the list scrolled down, so that the final check proves that opening the menu
        // returns it to the top.
        ui.scrollStudy!.offset = 500f;
        ShowMenu(session);

        // The order of the children under wrapStudy is the order in which the cards are listed.
        List<int> order = ui.wrapStudy!.children.Select(t => t.gameObject.GetComponent<StudyBuyUIController>()!.numberStudy).ToList();
        Assert.True(session.Item(3).button!.interactable);
        Assert.False(session.Item(2).button!.interactable);
        // The affordable item 3 comes before item 2 despite its higher number, while the finished
        // items 0 and 1 keep their numeric order at the end.
        Assert.Equal(new[] { 3, 2 }, order.Take(2));
        Assert.Equal(new[] { 0, 1 }, order.TakeLast(2));
        Assert.Equal(0f, ui.scrollStudy.offset);
    }

    [Fact]
    public void The_level_that_finishes_an_item_sends_it_to_the_bottom()
    {
        using GameSession late = ResearchFixture.Started(era: 1, levels: Levels((3, 4f)));
        ShowMenu(late);
        // The saved level is 4, so this purchase is the one that reaches the maximum, and the item
        // must move while the menu is already open.
        Assert.Null(late.BuyResearch(3));
        Assert.Equal(3, late.game.uIController.wrapStudy!.children[^1].gameObject.GetComponent<StudyBuyUIController>()!.numberStudy);
    }

    [Fact]
    public void A_wheel_notch_scrolls_the_research_menu_by_one_card()
    {
        using GameSession session = ResearchFixture.Started(era: 5);
        ShowMenu(session);
        var ui = session.game.uIController;
        var cards = ui.wrapStudy!.children;
        session.scene.ui.Layout();
        // The pitch is the distance between the tops of the first two cards, which includes the
        // gap between them. It needs the layout pass above.
        float pitch = Math.Abs(Box(cards[1]).y - Box(cards[0]).y);
        // Starting from 0 makes the offset afterwards equal to the distance scrolled.
        ui.scrollStudy!.offset = 0f;
        ui.scrollStudy.ScrollBy(ui.scrollStudy.scrollSensitivity); // what one notch does
        session.scene.ui.Layout();
        Assert.Equal(pitch, ui.scrollStudy.offset, 1);
    }

    [Fact]
    public void A_maxed_view_range_research_shows_as_maxed_with_its_last_price_after_a_restart()
    {
        var levels = new float[21];
        // Level 2 is written as saved state, so the item has to work out that it is finished
        // without any purchase in this session.
        levels[StudyPrice.TwoStepNumber] = 2f;
        using GameSession s = ResearchFixture.Started(era: 1, levels: levels);
        s.game.uIController.MenuStudyShow();
        s.Play(0.5f);
        StudyBuyUIController item = s.Item(StudyPrice.TwoStepNumber);
        // A finished item keeps the price of its last step, which is the base price times
        // TwoStepFactor.
        Assert.Equal(StudyPrice.TwoStepFactor * item.studyData.price, item.priceFinal);
        Assert.True(item.buttonText3!.activeSelf);
        Assert.False(item.buttonText2!.activeSelf);
        Assert.False(item.button!.interactable);
        // The state dump has to agree with the menu that the item is maxed.
        using var doc = System.Text.Json.JsonDocument.Parse(StateDump.Write(s.game));
        var dumped = doc.RootElement.GetProperty("research").EnumerateArray()
            .First(r => r.GetProperty("numberStudy").GetInt32() == StudyPrice.TwoStepNumber);
        Assert.True(dumped.GetProperty("maxed").GetBoolean());
    }

    /// <summary>
    /// Gives the laid-out rectangle of an interface element; the object must carry a RectTransform.
    /// </summary>
    private static Rect Box(Hexborough.Platform.Core.Transform t) =>
        t.gameObject.GetComponent<Hexborough.Platform.UI.RectTransform>()!.rect;

    /// <summary>
    /// Maps number and level pairs onto 21 slots indexed by research number, with 0 for those not
    /// named.
    /// </summary>
    private static float[] Levels(params (int number, float level)[] set)
    {
        var levels = new float[21];
        foreach (var (n, l) in set)
            levels[n] = l;
        return levels;
    }
}
