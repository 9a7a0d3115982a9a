using Hexborough.Game.Autoplay;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Scene;
using Hexborough.Game.UI;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.UI;

public sealed class BestMoveTests : IDisposable
{
    private readonly SettingsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Past the tutorial with some money and nothing open: every purchase is on the map, none in a panel.</summary>
    private GameSession Started(double money = 100, bool unattended = false)
    {
        GameFixture.Consented(f.store);
        f.store.SaveInt(SaveKeys.StageTutorial, 16);
        f.store.SaveDouble(SaveKeys.Money, money);
        f.store.Commit();
        GameSession s = f.Start("en");
        s.game.adviceController.unattended = unattended;
        // the stock bar and the miracle's bar show their first figures
        SettingsFixture.Seconds(s, 3);
        return s;
    }

    private static bool NothingOpen(GameSession s) =>
        !s.game.uIController.newBuildingShow && !s.game.uIController.studyShow
        && !s.game.worldUIController.openTileShow && !s.game.worldUIController.buildingShow;

    [Fact]
    public void The_best_move_is_chosen_on_the_whole_map_and_the_hud_button_opens_it_with_its_star()
    {
        using GameSession s = Started();
        AdviceController a = s.game.adviceController;
        a.Refresh();
        PurchaseAdvice best = a.best!;
        Assert.True(NothingOpen(s));
        Assert.Empty(a.visible);
        // the land for sale is valued by what would be built on it: no panel shows it
        Assert.Equal(AdviceMove.Tile, best.move);
        Assert.Equal(0, best.eta);
        s.game.adviceBadge.Place();
        Assert.Equal(best.tile, s.game.adviceBadge.shownTile);
        Assert.True(a.bestBox!.activeSelf);
        Assert.StartsWith("Best now: ", a.bestLine!.text);
        Assert.Contains(best.name, a.bestLine.text);
        // the dump names it too, and the layout dump carries the badge with what it stands for
        using (var dump = System.Text.Json.JsonDocument.Parse(StateDump.Write(s.game)))
        {
            var b = dump.RootElement.GetProperty("advice").GetProperty("best");
            Assert.Equal("buy-tile", b.GetProperty("button").GetString());
            Assert.Equal(best.tile, b.GetProperty("tile").GetInt32());
        }
        var badge = Hexborough.Platform.UI.LayoutDump.Collect(s.scene.ui).Find(w => w.id == "Best Move Badge");
        Assert.Equal(new[] { best.tile.ToString(System.Globalization.CultureInfo.InvariantCulture) }, badge.hint!["tile"]);

        int tile = best.tile;
        SettingsFixture.Press(s, "advice-best");
        s.Step(0.1f);
        a.Refresh();
        Assert.True(s.game.worldUIController.openTileShow);
        Assert.Equal(tile, s.game.worldUIController.tileController!.idTile);
        Assert.StartsWith(AdviceController.Star + " pays back in", s.game.worldUIController.textAdviceTile!.text);
        // the panel carries the star: the badge stands aside
        s.game.adviceBadge.Place();
        Assert.Equal(-1, s.game.adviceBadge.shownTile);

        // bought, the land's build is the next best, starred in the menu the button opens
        SettingsFixture.Press(s, "buy-tile");
        a.Refresh();
        Assert.Equal(AdviceMove.Build, a.best!.move);
        Assert.Equal(tile, a.best.tile);
        SettingsFixture.Press(s, "advice-best");
        s.Step(0.1f);
        Assert.True(s.game.uIController.newBuildingShow);
        a.Refresh();
        Assert.Contains(a.visible, v => v.best && v.buttonId == a.best.buttonId);
    }

    [Fact]
    public void The_badge_follows_the_rates_when_they_change()
    {
        using GameSession s = Started();
        AdviceController a = s.game.adviceController;
        a.Refresh();
        string before = a.best!.card!.kind;
        int beforeTile = a.best.tile;
        s.game.adviceBadge.Place();
        Assert.Equal(beforeTile, s.game.adviceBadge.shownTile);
        Assert.DoesNotContain("Food", a.best.card.yields.ConvertAll(y => y.icon));

        // food runs out and wood is plenty: the land for a food producer comes first, and the badge and the line follow
        s.game.resourcesController.minedFoodFinal = -3;
        s.game.playerData.wood = 5000;
        s.Step(0f);
        a.Refresh();
        PurchaseAdvice after = a.best!;
        Assert.NotEqual(before, after.card!.kind);
        Assert.NotEqual(beforeTile, after.tile);
        Assert.Contains("Food", after.card.yields.ConvertAll(y => y.icon));
        s.game.adviceBadge.Place();
        Assert.Equal(after.tile, s.game.adviceBadge.shownTile);
        Assert.Equal(a.BestLine(after), a.bestLine!.text);
    }

    [Fact]
    public void Turned_off_or_to_times_only_the_badge_and_the_button_are_hidden()
    {
        using GameSession s = Started();
        AdviceController a = s.game.adviceController;
        a.Refresh();
        Assert.True(a.bestBox!.activeSelf);
        s.game.optionsController.NextAdvice(); // off
        a.Refresh();
        s.game.adviceBadge.Place();
        Assert.Null(a.best);
        Assert.False(a.bestBox.activeSelf);
        Assert.Equal(-1, s.game.adviceBadge.shownTile);

        s.game.optionsController.NextAdvice(); // times only: the land still says when it pays back
        a.Refresh();
        s.game.adviceBadge.Place();
        Assert.Null(a.best);
        Assert.False(a.bestBox.activeSelf);
        Assert.Equal(-1, s.game.adviceBadge.shownTile);
        new Hexborough.Game.Scripting.ScriptRunner(s, TextWriter.Null).Run(Hexborough.Game.Scripting.ScriptLine.Parse("tap 1"));
        a.Refresh();
        Assert.True(s.game.worldUIController.openTileShow);
        Assert.StartsWith("pays back in", s.game.worldUIController.textAdviceTile!.text);
    }

    [Fact]
    public void A_house_is_valued_at_the_tax_its_people_pay_and_says_it_is_for_the_miracle()
    {
        using GameSession s = Started();
        var run = new Hexborough.Game.Scripting.ScriptRunner(s, TextWriter.Null);
        run.Run(Hexborough.Game.Scripting.ScriptLine.Parse("tap 1"));
        SettingsFixture.Press(s, "buy-tile");
        run.Run(Hexborough.Game.Scripting.ScriptLine.Parse("tap 1"));
        AdviceController a = s.game.adviceController;
        a.Refresh();
        PurchaseAdvice house = a.visible.Find(v => v.buttonId == "build-House")!;
        // five people at the tax each pays, less the food they eat: no payback in seconds
        double tax = s.game.resourcesController.taxPeople;
        Assert.True(house.adds <= 5 * tax + 1e-6, $"adds {house.adds}");
        Assert.True(house.worth > house.gain, "the miracle's need of people still ranks it");
        // the card says what the house is for rather than a payback of seconds
        string[] tag = a.Tag(house).Split('\n');
        Assert.Equal(2, tag.Length);
        Assert.True(house.payback >= 15 / (5 * tax), tag[0]);
        Assert.Equal("people for the miracle: 10 of 220", tag[1]);
        Assert.Contains("people for the miracle: 10 of 220", a.BestLine(house));
    }

    [Fact]
    public void With_its_people_there_the_miracle_says_what_its_price_misses_and_when_it_is_affordable()
    {
        using GameSession s = Started();
        // the people are there until the next production step counts them again
        s.game.resourcesController.people = 300;
        s.Step(0.02f);
        AdviceController a = s.game.adviceController;
        a.Refresh();
        PurchaseAdvice miracle = a.map.Find(m => m.move == AdviceMove.Miracle)!;
        Assert.True(miracle.eta > 0 && !double.IsPositiveInfinity(miracle.eta), $"eta {miracle.eta}");

        SettingsFixture.Press(s, "miracle-panel");
        s.game.resourcesController.people = 300;
        s.Step(0.02f);
        a.Refresh();
        string line = s.game.miracleBuyUIController.textAdvice!.text;
        Assert.True(s.game.miracleBuyUIController.adviceGO!.activeSelf);
        Assert.Matches(@"short: <sprite name=Money> [\d.,]+k? · affordable in \d", line.TrimStart('★', ' '));
        Assert.DoesNotContain("/", a.BestLine(miracle).Replace("</", "", StringComparison.Ordinal));
        Assert.StartsWith("Best now: Miracle — affordable in", a.BestLine(miracle));
    }

    [Fact]
    public void Unattended_play_weighs_no_map_until_the_advice_is_asked_for()
    {
        using GameSession s = Started(unattended: true);
        AdviceController a = s.game.adviceController;
        Assert.Null(a.best);
        Assert.False(a.bestBox!.activeSelf && a.bestLine!.text.StartsWith("Best now: ", StringComparison.Ordinal));
        // the state dump asks for it, and gets the same best move an attended game shows
        a.Refresh();
        Assert.NotNull(a.best);
        a.unattended = false;
        SettingsFixture.Seconds(s, 2);
        Assert.Equal(AdviceMove.Tile, a.best!.move);
    }
}
