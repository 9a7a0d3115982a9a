/*
 * Checks the bonus icon of a single building in a small world where the random value is fixed, so
 * waits and payments can be worked out exactly. Farm swaps in building templates that carry the
 * bonus controller, opens tile 1 and starts a farm there; the tests then run time and press
 * bonus-1. Icons and FloatingText search the live scene objects, which shows what has appeared and
 * what has gone. Every run begins with the 30 s of construction, because the wait for an icon
 * starts only after it.
 */
using System.Numerics;
using Hexborough.Game.Economy;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using SaveKeys = Hexborough.Game.State.SaveKeys;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using static Hexborough.Tests.Support.WorldFixture;

namespace Hexborough.Tests.Game.Economy;

public class BonusResourceTests
{
    private static readonly Template Icon = BonusTemplate.Create();

    // a farm that takes 30 s to build, so the wait can be told apart from the construction
    private static WorldFixture Farm(float random, TypeResource kind = TypeResource.Food, float amount = 2f)
    {
        BuildingData[] defs = { Def("Capital"), Def("Farm", time: 30f, extraction: new[] { (kind, amount) }) };
        WorldFixture f = Create(Flower, defs, random: new FixedRandom(random));
        // The building lists must be replaced before the farm is started, since the building is
        // made from them. The capital gets a template without the bonus, so every icon counted
        // comes from the farm.
        foreach (TileController t in f.Tiles)
            t.buildings = new List<Template> { WorldFixture.Template(defs[0]), WithBonus(defs[1]) };
        f.Open(1);
        f.Start(1, "Farm");
        return f;
    }

    /// <summary>
    /// Builds the object with both controllers and hands the icon template over at once, so the
    /// bonus controller has it before the building is used.
    /// </summary>
    private static Template WithBonus(BuildingData d) => new(d.objectName, s =>
    {
        GameObject root = s.CreateObject(d.objectName);
        root.AddComponent<BuildingController>().buildingData = d;
        root.AddComponent<BonusResourceController>().templateBonusTypeResource = Icon;
        return root;
    });

    /// <summary>
    /// Destroyed objects are left out, so an icon that has just been collected does not count.
    /// </summary>
    private static int Icons(WorldFixture f)
    {
        int n = 0;
        foreach (GameObject go in f.Scene.allObjects)
            if (!go.destroyed && go.name == BonusTemplate.Name)
                n++;
        return n;
    }

    /// <summary>
    /// The factor is 10 at random 0 and 14 at random 1: food 2 × 14 = 28, money 1.5 × 14 = 21,
    /// stone 0.5 × 10 = 5. People shows 20 × 10 = 200 but pays 0.
    /// </summary>
    public static TheoryData<TypeResource, float, float, double, string> Payments => new()
    {
        { TypeResource.Food, 2f, 0f, 20, "20" },
        { TypeResource.Food, 2f, 1f, 28, "28" },
        { TypeResource.Money, 1.5f, 1f, 21, "21" },
        { TypeResource.Stone, 0.5f, 0f, 5, "5" },
        // not a stock: the icon and the amount show, nothing is paid
        { TypeResource.People, 20f, 0f, 0, "200" },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_touch_pays_the_first_yield_times_ten_to_fourteen_into_its_stock(TypeResource kind, float amount, float random, double paid, string shown)
    {
        using WorldFixture f = Farm(random, kind, amount);
        // 30 s of construction and 66 s of waiting, just over the longest wait of 65 s.
        f.Run(30f + 66f);
        PlayerData p = f.PlayerData;
        double[] before = { p.money, p.food, p.wood, p.stone };

        Assert.Null(f.Scene.ui.Press("bonus-1"));

        double[] after = { p.money, p.food, p.wood, p.stone };
        string[] keys = { SaveKeys.Money, SaveKeys.Food, SaveKeys.Wood, SaveKeys.Stone };
        // Gives the place of the kind in the arrays above. For a kind that is not a stock it is
        // -1, so the loop expects all four values unchanged and the save check is left out.
        int stock = kind switch { TypeResource.Money => 0, TypeResource.Food => 1, TypeResource.Wood => 2, TypeResource.Stone => 3, _ => -1 };
        for (int i = 0; i < 4; i++)
            Assert.Equal(i == stock ? before[i] + paid : before[i], after[i], 6);
        if (stock >= 0)
            Assert.Equal(after[stock], f.Store.LoadDouble(keys[stock]), 6); // written at once, not at the next step
        Assert.Equal(shown, FloatingText(f)!.text);
    }

    /// <summary>
    /// The wait runs from 50 s at random 0 to 65 s at random 1. The test looks half a second before
    /// and after it: for 50 s, at 79.5 and 80.5 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(1f, 65f)]
    public void The_first_icon_shows_after_the_wait_counted_from_the_end_of_the_construction(float random, float wait)
    {
        using WorldFixture f = Farm(random);
        // 30 s of construction do not count: by the plain clock the wait would be over here
        f.Run(30f + wait - 0.5f);
        Assert.Equal(0, Icons(f));
        f.Run(1f);
        Assert.Equal(1, Icons(f));
        Assert.Equal("Food", f.Scene.ui.FindButton("bonus-1")!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void An_untouched_icon_stays_alone_and_the_wait_restarts_only_at_the_touch()
    {
        using WorldFixture f = Farm(0f);
        f.Run(30f + 51f);
        GameObject icon = f.Tiles[1].buildingInst!.GetComponent<BonusResourceController>()!.bonusTypeResourceInst!;
        // Twelve waits of 50 s pass, yet there must still be one icon, and the same object as
        // before.
        f.Run(600f);
        Assert.Equal(1, Icons(f));
        Assert.False(icon.destroyed);

        Assert.Null(f.Scene.ui.Press("bonus-1"));
        Assert.True(icon.destroyed);
        // Counted from the touch, 49.5 s is too early and 50.5 s is past the 50 s wait.
        f.Run(49.5f);
        Assert.Equal(0, Icons(f));
        f.Run(1f);
        Assert.Equal(1, Icons(f));
    }

    [Fact]
    public void The_floating_amount_rises_fades_and_goes_although_the_icon_went_at_the_touch()
    {
        using WorldFixture f = Farm(0.5f);
        f.Run(30f + 66f);
        Vector3 building = f.Tiles[1].buildingInst!.transform.position;
        f.Scene.ui.Press("bonus-1");
        Text text = FloatingText(f)!;
        Transform panel = text.transform.parent!;
        // The amount hangs on no parent, so it is not destroyed along with the icon.
        Assert.Null(panel.parent);
        Assert.Equal(new Vector3(building.X, BonusTemplate.AmountHeight + 4f, building.Z - 1f), panel.position);

        // Short steps catch the movement partway: after 1 s the text has risen and is half faded
        // or so, and by 1.5 s it is gone.
        f.Run(1f, dt: 0.05f);
        Assert.True(panel.position.Z > building.Z);
        Assert.InRange(panel.gameObject.GetComponent<CanvasGroup>()!.alpha, 0.01f, 0.99f);
        f.Run(0.5f, dt: 0.05f);
        Assert.True(panel.gameObject.destroyed);
        Assert.Null(FloatingText(f));
    }

    [Fact]
    public void Demolishing_the_building_takes_its_icon_with_it()
    {
        using WorldFixture f = Farm(0f);
        f.Run(30f + 51f);
        Assert.Equal(1, Icons(f));
        f.Tiles[1].DestroyBuilding();
        // A short run lets the removal take effect before the icons are counted.
        f.Run(0.2f);
        Assert.Equal(0, Icons(f));
        Assert.Null(f.Scene.ui.FindButton("bonus-1"));
    }

    private static Text? FloatingText(WorldFixture f)
    {
        // Returns null when no live, active amount exists, so the same search serves to find the
        // text and to prove that it has gone.
        foreach (GameObject go in f.Scene.allObjects)
            if (!go.destroyed && go.name == "Bonus Amount" && go.activeInHierarchy)
                return go.GetComponentInChildren<Text>();
        return null;
    }
}
