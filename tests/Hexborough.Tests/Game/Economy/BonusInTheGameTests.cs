/*
 * Compares the buildings that carry a bonus with those the content says produce a stock, then
 * collects bonuses in a running session. That second test waits for the capital's icon, finds it
 * in the state dump, clicks its centre through the mouse input and checks both the payment and
 * that the tile below was not selected. It ends by collecting the next bonus with a script
 * command.
 */
using System.Numerics;
using System.Text.Json;
using Hexborough.Game.Content;
using Hexborough.Game.Economy;
using Hexborough.Game.Scene;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

public class BonusInTheGameTests
{
    [Fact]
    public void Every_producer_of_a_stock_carries_the_bonus_but_houses_boosters_and_the_miracle_do_not()
    {
        GameContent content = GameFixture.Content();
        var carrying = new SortedSet<string>(StringComparer.Ordinal);
        var producers = new SortedSet<string>(StringComparer.Ordinal);
        // Records of several eras can share a name and the sets merge them, so the comparison is
        // by name and not by era.
        foreach (BuildingData d in content.buildings)
        {
            if (BonusResourceController.Carries(d))
                carrying.Add(d.nameBuilding);
            // The first extraction type decides; the count is tested before it, so a building
            // without any does not fail on the index.
            if (!d.booster && d.resourceExtractionType.Count > 0 && d.resourceExtractionType[0] is TypeResource.Money or TypeResource.Food or TypeResource.Wood or TypeResource.Stone)
                producers.Add(d.nameBuilding);
        }
        // the kinds come from content; the rule's own cases stay named
        Assert.Equal(producers, carrying);
        Assert.Contains("Capital", carrying);
        Assert.Contains(content.kinds, k => k.isProduction && carrying.Contains(k.nameBuilding));
        foreach (string none in new[] { "House", "Well", "Granary", "Miracle", "Place for Miracle" })
            Assert.DoesNotContain(none, carrying);
    }

    [Fact]
    public void A_click_on_the_icon_collects_it_instead_of_selecting_the_tile_and_the_dump_lists_shown_icons()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        // Bonuses come up after 50 to 65 s, so 66 s is enough for the first.
        s.Run(66);
        using (JsonDocument doc = JsonDocument.Parse(StateDump.Write(s.game)))
        {
            JsonElement icon = Assert.Single(doc.RootElement.GetProperty("bonusIcons").EnumerateArray());
            Assert.Equal(0, icon.GetProperty("tile").GetInt32());
            Assert.Equal("bonus-0", icon.GetProperty("button").GetString());
            Assert.Equal("Capital", icon.GetProperty("building").GetString());
            Assert.Equal("Money", icon.GetProperty("resource").GetString());
        }

        Button button = s.scene.ui.FindButton("bonus-0")!;
        // The rectangle read next is a result of layout, so it has to be brought up to date before
        // its centre is used.
        s.scene.ui.Layout();
        Rect r = button.GetComponent<RectTransform>()!.rect;
        Vector2 at = new(r.x + r.width / 2f, r.y + r.height / 2f);
        double before = s.game.playerData.money;
        // zero-length frames: no fixed step adds production between press and release
        s.scene.input.mousePosition = at;
        // Press and release fall in separate frames, so the interface sees the button go down and
        // then up.
        s.scene.input.SetButton(0, true);
        s.Step(0f);
        s.scene.input.SetButton(0, false);
        s.Step(0f);

        double paid = s.game.playerData.money - before;
        Assert.InRange(paid, 10, 14); // the era-0 capital yields 1 money
        // A whole amount shows that no fractional production slipped in between the two readings.
        Assert.Equal(Math.Round(paid), paid);
        Assert.Null(s.game.levelController.selectedTileController);
        Assert.False(s.game.worldUIController.capitalShow);
        // Once collected, the icon's button is gone until the next bonus is due.
        Assert.Null(s.scene.ui.FindButton("bonus-0"));

        // the next one, collected by the script command
        var (output, error) = ScriptFixture.Run(s, "wait 66; press bonus-0");
        Assert.True(error == null, error?.Message + output);
        Assert.Contains("pressed bonus-0", output);
        Assert.Null(s.scene.ui.FindButton("bonus-0"));
    }
}
