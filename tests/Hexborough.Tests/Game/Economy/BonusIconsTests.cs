using Hexborough.Game.Scene;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;
using SaveKeys = Hexborough.Game.State.SaveKeys;

namespace Hexborough.Tests.Game.Economy;

/// <summary>A town of farms round the capital with their bonuses and upgrade marks up, buyable tiles beside it and a construction under way.</summary>
public class BonusIconsTests
{
    [Fact]
    public void Shown_icons_never_cover_a_price_a_timer_or_each_other_and_thin_out_when_the_camera_pulls_back()
    {
        using GameSession s = Town();
        List<LayoutWidget> near = Icons(s, out List<LayoutWidget> all);
        Assert.True(near.Count >= 5, $"only {near.Count} icons shown");
        AssertClear(near, all);

        TutorialFixture.Play(s, string.Join("\n", Enumerable.Repeat("key minus", 24)) + "\nwait 1");
        List<LayoutWidget> far = Icons(s, out all);
        AssertClear(far, all);
        Assert.True(far.Count < near.Count, $"{far.Count} icons far against {near.Count} near");
        Assert.All(far, w => Assert.True(w.rect.width < Hexborough.Game.Economy.BonusTemplate.PlateSize, $"an icon {w.rect} far away keeps its size"));
    }

    private static GameSession Town()
    {
        var store = new MemorySaveStore();
        var open = new List<int> { 0 };
        var buildings = new Dictionary<int, string> { [0] = "00Capital" };
        using (GameSession probe = ScriptFixture.Started(new MemorySaveStore()))
            foreach (var t in probe.game.playerData.tileControllers)
                if (t.idTile != 0 && t.tileResource == Hexborough.Game.State.TileResource.Default && buildings.Count < 24)
                {
                    open.Add(t.idTile);
                    buildings[t.idTile] = "00Farm";
                }
        int building = open[^1];
        store.SaveIntList(SaveKeys.OpenTiles, open);
        store.SaveDictionary(SaveKeys.BuildingsDictionary, buildings);
        store.SaveIntList(SaveKeys.ConstructionTiles, new[] { building }); // a bar with its time over the town
        store.SaveDouble(SaveKeys.Money, 1e6);
        // an era on: every farm shows its upgrade mark, which the icons may stand over
        store.SaveFloat(SaveKeys.NumberEra, 1f);
        GameSession s = ScriptFixture.Started(store);
        s.Run(66); // every farm's bonus is up after 50 to 65 s
        return s;
    }

    private static List<LayoutWidget> Icons(GameSession s, out List<LayoutWidget> all)
    {
        // two frames as the window draws them: the icons read the labels' places from the last layout
        for (int i = 0; i < 2; i++)
        {
            s.Step(1f / 60f);
            s.scene.ui.Layout();
        }
        all = LayoutDump.Collect(s.scene.ui);
        return all.FindAll(w => w.layer == UiLayer.World && w.id == Hexborough.Game.Economy.BonusTemplate.Name);
    }

    private static void AssertClear(List<LayoutWidget> icons, List<LayoutWidget> all)
    {
        var problems = new List<string>();
        for (int i = 0; i < icons.Count; i++)
        {
            for (int j = 0; j < i; j++)
                if (Overlap(icons[i].rect, icons[j].rect))
                    problems.Add($"icons {icons[i].rect} and {icons[j].rect} overlap");
            foreach (LayoutWidget w in all)
                if (w.layer == UiLayer.World && w.id is "Price" or "Building Progress" or "Time Left" && Overlap(icons[i].rect, w.rect))
                    problems.Add($"icon {icons[i].rect} covers the '{w.id}' {w.rect}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > 1f && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > 1f;
}
