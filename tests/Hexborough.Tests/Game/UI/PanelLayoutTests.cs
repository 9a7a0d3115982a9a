using Hexborough.Game.Scene;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// Every panel, opened through the buttons in both languages, is laid out without a widget poking out
/// of its panel, without a text too long for its box and without a raw term key on screen.
/// </summary>
public class PanelLayoutTests
{
    public static TheoryData<string, string> Panels()
    {
        var data = new TheoryData<string, string>();
        string[] openings =
        {
            "wait 0.2",                                  // the HUD alone
            "tap 1",                                     // tile purchase
            "tap 0",                                     // capital
            "debug Money; tap 1; press buy-tile; tap 1", // new-building menu
            "debug Money; debug Food; tap 1; press buy-tile; tap 1; press build-Farm; wait 20; debug Era; wait 40; tap 1", // building panel
            "debug Money; debug Food; tap 1; press buy-tile; tap 1; press build-Farm; wait 20; tap 1; press building-destroy",
            "press menu-research",
            "wait 1; press reward-money", "wait 1; press reward-food", "press boost-speedup", "press boost-mining",
            "press menu-settings", "press menu-settings; press settings-rate-us",
            "press menu-settings; press settings-privacy", "press menu-settings; press settings-language",
            "debug Era; debug Era; debug Era; debug Era; debug Era; debug Era; wait 1", // the closing panel
        };
        foreach (string language in new[] { "en", "ru" })
            foreach (string open in openings)
                data.Add(language, open);
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Panels_fit_and_show_no_term_keys(string language, string open)
    {
        var store = new MemorySaveStore();
        if (open.Contains("boost", StringComparison.Ordinal))
        {
            // the two boost entries appear from the first miracle on
            store.SaveFloat(Hexborough.Game.State.SaveKeys.NumberEra, 1f);
            store.Commit();
        }
        using GameSession s = ScriptFixture.Started(store);
        var (_, error) = ScriptFixture.Run(s, $"language {language}; wait 0.5; {open}; wait 0.1");
        Assert.True(error == null, error?.Message);
        AssertClean(s);
    }

    [Fact]
    public void The_chest_panel_fits()
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        s.game.uIController.OpenChestRewardPanel();
        s.Step(1f / 60f);
        AssertClean(s);
    }

    // the canvases of these panels; the miracle's and the research items' widgets are checked with them
    private static readonly string[] OwnCanvases = { "Open Tile Panel", "Building Panel", "Capital Panel", "HUD", "Menus", "Panels" };

    // what a term key looks like on screen: "Buildings/Farm", "UI/Buy", "ADS Money/Panel title"
    private static readonly System.Text.RegularExpressions.Regex TermKey = new(@"^[A-Z][A-Za-z ]*/[A-Za-z][^/]*$");

    internal static void AssertClean(GameSession s)
    {
        var problems = new List<string>();
        UISystem ui = s.scene.ui;
        ui.Invalidate();
        ui.Layout();
        foreach (Canvas c in ui.CanvasesInDrawOrder())
            if (Array.IndexOf(OwnCanvases, c.gameObject.name) >= 0)
                Walk(s, c.transform, null, problems);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Walk(GameSession s, Transform t, RectTransform? parent, List<string> problems)
    {
        GameObject go = t.gameObject;
        // research items come from the research menu's own template and are checked there
        if (!go.activeSelf || go.name == "Study Item")
            return;
        RectTransform? rt = go.GetComponent<RectTransform>();
        if (rt != null && parent != null && parent.GetComponent<ScrollRect>() == null && parent.GetComponent<Canvas>() == null)
        {
            Rect r = rt.rect, p = parent.rect;
            const float slack = 1.5f;
            if (r.x < p.x - slack || r.y < p.y - slack || r.xMax > p.xMax + slack || r.yMax > p.yMax + slack)
                problems.Add($"{Path(t)} {r} pokes out of {parent.gameObject.name} {p}");
        }
        if (rt != null && go.GetComponent<Text>() is { } text && text.text.Length > 0)
        {
            string plain = RichText.StripTags(text.text);
            if (TermKey.IsMatch(plain))
                problems.Add($"{Path(t)} shows the term key '{plain}'");
            // the text shrinks to half its size before it gives up; with wrapping it may use every line
            float size = text.fontSize * (text.autoSize ? 0.5f : 1f);
            var m = s.scene.ui.textMeasurer.Measure(text.text, size, text.bold);
            float scale = s.scene.ui.scale;
            float width = rt.rect.width / scale, height = rt.rect.height / scale;
            int lines = text.wrap ? Math.Max(1, (int)(height / (size * 1.25f))) : 1;
            if (m.X > width * lines + 1f || m.Y > height + 1f)
                problems.Add($"{Path(t)} '{plain}' ({m.X:0}x{m.Y:0}) does not fit {width:0}x{height:0}");
        }
        for (int i = 0; i < t.childCount; i++)
            Walk(s, t.GetChild(i), rt ?? parent, problems);
    }

    private static string Path(Transform t)
    {
        string path = t.gameObject.name;
        for (Transform? p = t.parent; p != null; p = p.parent)
            path = p.gameObject.name + "/" + path;
        return path;
    }
}
