/*
 * Loads the content directory the game ships with and checks the rules that its records must keep
 * together, so a careless edit of the data fails here. Most tests read the one loaded content
 * directly, going through its kinds, eras, menu groups and map tiles. The last one starts a
 * session and compares the models that tiles really carry with the same records. Nothing here
 * writes to the content, which the tests share.
 */
using System.Numerics;
using Hexborough.Game.Content;
using Hexborough.Game.Miracles;
using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.Economy;

/// <summary>The shipped content, loaded and checked as a whole: roster, balance rules and map.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Loaded once for the class and also read by Kinds while the theory cases are being listed, so
    /// content that fails to load breaks the whole class and not a single test.
    /// </summary>
    private static readonly GameContent content = ContentLoader.Load(ContentLoader.DefaultDirectory());

    /// <summary>
    /// Gives one case per building kind, so a failure names the kind at fault and a new kind is
    /// covered without touching the tests.
    /// </summary>
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (BuildingKind kind in content.kinds)
            data.Add(kind.nameBuilding);
        return data;
    }

    // the capital, the miracle and its place are placed by the game, never bought from the menu
    private static readonly string[] notSold = { MiracleBuyUIController.NameCapital, MiracleBuyUIController.NameMiracle, MiracleBuyUIController.NamePlaceForMiracle };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_runs_from_its_first_era_to_era_5_in_its_menu_group_with_growing_times(string kind)
    {
        List<BuildingData> eras = content.Kind(kind);
        Assert.NotEmpty(eras);
        int first = (int)eras[0].numberEraBuilding;
        // The eras must run without a gap or a repeat up to 5. A kind that first appears in era 2
        // gives Range(2, 4), which is 2, 3, 4, 5, and one from era 0 gives all six.
        Assert.Equal(Enumerable.Range(first, 6 - first), eras.Select(e => (int)e.numberEraBuilding));
        // A record is found by its kind followed by the era digit, as in House0, and must be the
        // very same object that the kind's list holds.
        Assert.All(eras, e => Assert.Same(e, content.buildingsByObjectName[kind + (int)e.numberEraBuilding]));
        Assert.Equal(!notSold.Contains(kind), content.menuGroups.ContainsKey(kind));
        // the capital's first record is never built and the miracle's plot is a fixed short raise
        for (int i = 1; i < eras.Count && kind != "Place for Miracle"; i++)
            if (eras[i - 1].timeConstruction > 0)
                Assert.True(eras[i].timeConstruction > eras[i - 1].timeConstruction, $"{eras[i]} is not slower to build than {eras[i - 1]}");
        // The comparison with 5 binds first, then the equalities go from left to right: having a
        // next era must equal being below era 5. Only the last record of a kind may have no
        // successor.
        Assert.All(eras, e => Assert.True(e.NextEra() != null == e.numberEraBuilding < 5, $"{e}: next era"));
        // a name in every language, its own or the English one it falls back on (whether the shipped
        // translations are whole is checked once, with the content)
        foreach (string language in ShippedLanguages.Codes)
            Assert.NotEqual("Buildings/" + kind, content.localization.Get("Buildings/" + kind, language));
    }

    [Fact]
    public void Every_menu_group_has_something_to_build_in_every_era()
    {
        // Walks the enum itself, so a terrain added later needs a building for each era from 0 to
        // 5 before this passes.
        foreach (TileResource group in Enum.GetValues<TileResource>())
            for (int era = 0; era <= 5; era++)
                Assert.True(content.menuGroups.Any(g => g.Value == group && content.Building(g.Key, era) != null), $"{group} in era {era}");
    }

    [Fact]
    public void Miracles_advance_the_era_for_a_population_and_cost_more_each_era()
    {
        for (int era = 0; era <= 5; era++)
        {
            BuildingData m = content.Building("Miracle", era)!;
            // The era is an extraction amount like any other, holding the number of the era it
            // opens: the miracle of era 5 carries 6. A record without that entry makes IndexOf
            // return -1, and the lookup throws.
            Assert.Equal(era + 1f, m.resourceExtractionCount[m.resourceExtractionType.IndexOf(TypeResource.NumberEra)]);
            Assert.True(m.price[m.priceTypeResource.IndexOf(TypeResource.People)] > 0);
            Assert.NotNull(content.Building("Place for Miracle", era));
            if (era > 0)
            {
                BuildingData previous = content.Building("Miracle", era - 1)!;
                // Compares the first price entry of both records, so every miracle must list the
                // same resource first for the comparison to mean anything.
                Assert.True(m.price[0] > previous.price[0] && m.timeConstruction > previous.timeConstruction);
            }
        }
    }

    [Fact]
    public void Boosters_of_every_sort_exist_and_each_booster_has_an_extraction_entry()
    {
        List<BuildingData> all = content.buildings.ToList();
        // Comes first because the checks below read entry 0 of each booster. The range test from
        // Money to Stone also leans on the order of the enum members.
        Assert.All(all.Where(b => b.booster), b => Assert.NotEmpty(b.resourceExtractionType));
        Assert.Contains(all, b => b.booster && b.resourceExtractionType[0] == TypeResource.People);
        Assert.Contains(all, b => b.booster && b.resourceExtractionType[0] is >= TypeResource.Money and <= TypeResource.Stone);
        Assert.Contains(all, b => b.boosterResearch && b.procentBoosterResearch > 0);
        Assert.Contains(all, b => b.boosterExchange && b.procentBoosterExchange > 0);
    }

    [Fact]
    public void The_start_is_cheap_and_quick_and_the_capital_alone_always_earns()
    {
        foreach ((string kind, _) in content.menuGroups)
        {
            // Null for a kind that enters the game in a later era; only kinds that can be built at
            // the very start have to be cheap and quick.
            BuildingData? first = content.Building(kind, 0);
            if (first == null)
                continue;
            Assert.InRange(first.timeConstruction, 10f, 30f);
            Assert.InRange(first.price[first.priceTypeResource.IndexOf(TypeResource.Money)], 10f, 99f);
        }
        for (int era = 0; era <= 5; era++)
        {
            BuildingData capital = content.Building("Capital", era)!;
            // With no consumption the capital cannot run short of an input, so its money and food
            // keep coming even when the rest of the town stands still.
            Assert.True(capital.people > 0 && capital.resourceConsumptionType.Count == 0);
            Assert.Contains(TypeResource.Money, capital.resourceExtractionType);
            Assert.Contains(TypeResource.Food, capital.resourceExtractionType);
        }
        Assert.True(content.sceneValues.taxDefaultPeople > 0);
    }

    [Fact]
    public void The_map_is_a_ring_ordered_hex_island_with_rare_far_oil()
    {
        MapFile map = content.map;
        Assert.InRange(map.tiles.Count, 150, 400);
        Assert.Equal(Vector2.Zero, new Vector2(map.tiles[0].x, map.tiles[0].z));
        int lastRing = 0;
        foreach (MapTile t in map.tiles)
        {
            // Distance from the centre in hex steps for axial coordinates: (2, -1) gives max(2, 1,
            // 1) = 2, while (2, 1) gives max(2, 1, 3) = 3. The third term is needed when both
            // coordinates have the same sign.
            int ring = Math.Max(Math.Abs(t.q), Math.Max(Math.Abs(t.r), Math.Abs(t.q + t.r)));
            Assert.True(ring >= lastRing, "tiles are listed ring by ring");
            lastRing = ring;
            Assert.True(ring == 0 || new Vector2(t.x, t.z).Length() > 2.5f);
            // The stored position must agree with the one worked out from q and r, to a thousandth
            // of a unit.
            Vector3 expected = WorldFixture.Hex(t.q, t.r);
            Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Z), new Vector2(t.x, t.z)) < 1e-3f, $"tile ({t.q}, {t.r}) off the grid");
        }
        var byTerrain = map.tiles.GroupBy(t => t.resource).ToDictionary(g => g.Key, g => g.ToList());
        Assert.Equal(6, byTerrain.Count);
        // Whole-number division: on a map of 150 tiles the limit is 18, so at most 17 may hold
        // oil.
        Assert.True(byTerrain[TileResource.Oil].Count < map.tiles.Count / 8);
        Assert.All(byTerrain[TileResource.Oil], t => Assert.True(Math.Max(Math.Abs(t.q), Math.Max(Math.Abs(t.r), Math.Abs(t.q + t.r))) >= 4));

        // adjacent tiles only: a neighbour's edge is within reach, the next ring's is not
        SceneValues v = content.sceneValues;
        // Half the spacing s is the distance from a tile's centre to its edge. A neighbour's edge
        // then lies at 0.5s, and the second ring's edges at about 1.23s for the nearer tiles and
        // 1.5s for the corner ones. The neighbour radius must fall from 0.5s up to below 1.23s,
        // and the visibility radius from 1.23s up to below 1.5s.
        float edge = map.spacing / 2f;
        Assert.True(map.spacing - edge <= v.radiusCheckNeighboring);
        Assert.True(map.spacing * MathF.Sqrt(3f) - edge > v.radiusCheckNeighboring);
        Assert.True(2 * map.spacing - edge > v.radiusVisibility, "the start reveals part of the second ring, not all");
        Assert.True(map.spacing * MathF.Sqrt(3f) - edge <= v.radiusVisibility);
    }

    [Fact]
    public void In_the_game_each_tile_offers_the_models_of_its_terrain_and_the_miracle_stands_anywhere()
    {
        using var s = GameFixture.Started();
        TileController capital = s.game.tiles[0];
        var names = capital.buildings.Select(b => b.name).ToHashSet();
        Assert.Contains("Capital0", names);
        Assert.Contains("Capital5", names);
        Assert.Contains("Miracle3", names);
        Assert.Contains("Place for Miracle0", names);
        Assert.Contains("House0", names);
        Assert.DoesNotContain("Sawmill0", names);
        TileController wood = s.game.tiles.First(t => t.tileResource == TileResource.Wood);
        // a wood tile carries the models of every kind of the wood group and the miracle's (a full
        // map may have no plain land left for it), and only those
        var woodKinds = content.buildings.Where(d => (content.menuGroups.TryGetValue(d.nameBuilding, out TileResource g) && g == TileResource.Wood)
            || d.nameBuilding is "Miracle" or "Place for Miracle");
        Assert.Contains("Sawmill0", woodKinds.Select(d => d.objectName));
        Assert.DoesNotContain("Capital0", wood.buildings.Select(b => b.name));
        // Both lists are sorted and compared whole, so a missing, foreign or doubled model fails
        // alike.
        Assert.Equal(woodKinds.Select(d => d.objectName).Order(), wood.buildings.Select(b => b.name).Order());
        Assert.Equal("Building/Capital/0", capital.buildingInst!.GetComponent<Hexborough.Platform.Rendering.MeshRenderer>()!.model);
        Assert.Equal("Capital0", capital.buildingInst.name);
    }
}
