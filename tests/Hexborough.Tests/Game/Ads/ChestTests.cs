/*
 * Follows the reward chest through its life: the random wait, the choice of a tile, the button and
 * panel, and removal by time or by a watched video. ADManager holds the state looked at here,
 * namely the timers, the placed object and its tile, while the tile carries its own isChest mark,
 * and both sides must be cleared together. Tests either overwrite the timers and let the session
 * run, or call InstChest directly to skip the wait. The random choices are made checkable by fixed
 * waits, ranges or a seed.
 */
using Hexborough.Game.Ads;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Ads;

public class ChestTests
{
    [Fact]
    public void The_chest_comes_after_its_random_wait_as_a_chest_model_with_a_button()
    {
        var (s, _) = AdsFixture.Ready();
        using GameSession _ = s;
        ADManager ads = s.Ads();
        // The drawn wait is checked first, because the lines below overwrite it with a fixed one.
        Assert.InRange(ads.randomTimeToChest, ads.minTimeToChest, ads.maxTimeToChest);
        ads.currentTimeToChest = 0f;
        // Five seconds fall short of 5.5 and the sixth passes it, so the chest must appear within
        // the second run.
        ads.randomTimeToChest = 5.5f;
        s.Run(5, framesPerSecond: 10);
        Assert.False(ads.chestCreated);
        s.Run(1, framesPerSecond: 10);

        Assert.True(ads.chestCreated && ads.stopExtractionChest);
        GameObject chest = ads.chestADSInst!;
        TileController tile = ads.tileControllerForChest!;
        Assert.Equal(tile.transform.position, chest.transform.position);
        Assert.Equal("Chest", chest.GetComponentInChildren<MeshRenderer>()!.model);
        Assert.Same(ads, chest.GetComponent<ChestADS>()!.aDManager);
        Assert.True(tile.isChest);
        // The tile's own canvas gives way while the chest stands on it and comes back on removal.
        Assert.False(tile.canvasTile!.activeSelf);

        s.Press(ChestTemplate.ButtonId);
        Assert.True(s.game.uIController.rewardPanelChestOpen);
    }

    [Fact]
    public void A_chest_never_stands_on_a_terrain_resource_a_building_or_the_selected_tile_and_may_stand_on_an_unbought_one()
    {
        var (s, _) = AdsFixture.Ready(seed: 7);
        using GameSession _ = s;
        s.NoFixedSteps();
        PlayerData p = s.game.playerData;
        p.money = 1e9;
        List<TileController> plain = s.game.tiles.Where(t => t.canBuyTile && t.tileResource == TileResource.Default).ToList();
        s.OpenTile(plain[0]);
        s.OpenTile(plain[1]);
        // Prepares two tiles that would qualify but for one thing: the first gets a building, the
        // second is marked as touched.
        s.StartBuilding(plain[0], s.game.content.Building("House", 0)!);
        plain[1].isTouching = true;
        ADManager ads = s.Ads();

        var chosen = new HashSet<TileController>();
        // Many draws are needed because the test also expects every qualifying tile to come up;
        // the seed keeps the outcome repeatable.
        for (int i = 0; i < 400; i++)
        {
            ads.InstChest();
            TileController t = ads.tileControllerForChest!;
            chosen.Add(t);
            Assert.True(t.tileResource == TileResource.Default && t.inVisibility && !t.isBuilding && !t.isTouching, $"tile {t.idTile}");
            // Frees the tile again, so that the next round chooses from the same set.
            ads.ResetChest();
            Assert.False(t.isChest);
        }
        Assert.DoesNotContain(plain[0], chosen);
        Assert.DoesNotContain(plain[1], chosen);
        Assert.Contains(chosen, t => !t.isOpenTile);
        // every qualifying tile can be drawn
        int qualifying = s.game.tiles.Count(t => t.tileResource == TileResource.Default && t.inVisibility && !t.isBuilding && !t.isTouching);
        // Each chosen tile passed the check in the loop, so equal counts mean that the two sets
        // are the same.
        Assert.Equal(qualifying, chosen.Count);
    }

    [Fact]
    public void With_the_chest_panel_open_the_chest_stays_and_the_closed_time_adds_up_to_its_removal()
    {
        var (s, _) = AdsFixture.Ready();
        using GameSession _ = s;
        ADManager ads = s.Ads();
        ads.randomTimeToChest = 1e9f; // no second chest in between
        ads.InstChest();
        TileController tile = ads.tileControllerForChest!;
        float keep = ads.maxTimeToChestDelete;

        s.Run(keep / 2f, framesPerSecond: 4);
        s.Press(ChestTemplate.ButtonId);
        // Five times the full lifetime goes by with the panel open, and the removal timer must
        // still stand at about half.
        s.Run(keep * 5f, framesPerSecond: 4);
        Assert.True(ads.chestCreated);
        Assert.InRange(ads.timeToChestDelete, keep / 2f - 1f, keep / 2f + 1f);

        s.game.uIController.CloseAllMenu();
        // Counting goes on from the half already reached: this run ends about one second short of
        // the lifetime, and the next one passes it by about one.
        s.Run(keep / 2f - 1f, framesPerSecond: 4);
        Assert.True(ads.chestCreated);
        s.Run(2f, framesPerSecond: 4);
        Assert.False(ads.chestCreated || ads.stopExtractionChest);
        Assert.True(ads.chestADSInst == null && ads.tileControllerForChest == null);
        Assert.False(tile.isChest);
        Assert.True(tile.canvasTile!.activeSelf);
        Assert.Equal(0f, ads.timeToChestDelete);
        Assert.InRange(ads.randomTimeToChest, ads.minTimeToChest, ads.maxTimeToChest);
    }

    [Fact]
    public void The_chest_video_pays_the_chest_once_and_takes_the_chest_away()
    {
        var (s, a) = AdsFixture.Ready();
        using GameSession _ = s;
        s.NoFixedSteps();
        PlayerData p = s.game.playerData;
        ADManager ads = s.Ads();
        ads.InstChest();
        TileController tile = ads.tileControllerForChest!;
        (double money, double wood, double stone) = (p.money, p.wood, p.stone);

        s.Press(ChestTemplate.ButtonId);
        // The promised amounts are read while the panel is open and before the video starts, so
        // the payment is held against what the player was shown.
        var u = s.game.uIController;
        (double m, double w, double st) = (u.countRewardFinalMoneyForChest, u.countRewardFinalWoodForChest, u.countRewardFinalStoneForChest);
        s.Press("chest-watch");
        s.Run(3, framesPerSecond: 10);
        Assert.True(ads.chestCreated); // not before the end
        // The reward needs the video to reach its end; the advert is then closed and the session
        // runs on before the stocks are compared.
        s.WatchToEnd();
        s.Press("ad-close");
        s.Run(3, framesPerSecond: 10);

        // The comparison is exact, so nothing but the chest may pay in during the test, and a
        // second payment would show.
        Assert.Equal((money + m, wood + w, stone + st), (p.money, p.wood, p.stone));
        Assert.False(ads.chestCreated);
        Assert.False(tile.isChest);
        Assert.Equal(new[] { "video_ads_watch ad_type=rewarded,placement=chest,result=watched,age_number=0" },
            a.Lines(AnalyticsEvents.VideoAdsWatch));
    }

    [Fact]
    public void With_no_tile_that_qualifies_no_chest_is_placed_and_the_wait_starts_again()
    {
        var (s, _) = AdsFixture.Ready();
        using GameSession _ = s;
        // A touched tile never qualifies, so marking them all leaves nothing to choose from.
        foreach (TileController t in s.game.tiles)
            t.isTouching = true;
        ADManager ads = s.Ads();
        ads.currentTimeToChest = 0f;
        ads.randomTimeToChest = 2.5f;
        // The wait of 2.5 seconds runs out inside these four, so an attempt is made and has to end
        // without a half-placed chest.
        s.Run(4, framesPerSecond: 10);

        Assert.False(ads.chestCreated || ads.stopExtractionChest);
        Assert.Null(ads.chestADSInst);
        Assert.InRange(ads.randomTimeToChest, ads.minTimeToChest, ads.maxTimeToChest);
    }
}
