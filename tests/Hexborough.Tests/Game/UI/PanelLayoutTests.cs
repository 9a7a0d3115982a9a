using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.UI.Kit;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;
using Hexborough.Platform.UI;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Game.UI;

/// <summary>
/// Every panel, opened through the buttons in every language, is laid out without a widget poking out
/// of its panel, without a text too long for its box and without a raw term key on screen.
/// </summary>
public class PanelLayoutTests
{
    public static TheoryData<string, string> Panels() => PanelFixture.With(ShippedLanguages.Codes);

    [Theory]
    [MemberData(nameof(Panels))]
    public void Panels_fit_and_show_no_term_keys(string panel, string language)
    {
        using GameSession s = ScriptFixture.Started(new MemorySaveStore());
        var (_, error) = ScriptFixture.Run(s, $"language {language}; wait 0.5");
        Assert.True(error == null, error?.Message);
        PanelStates.Open(s, panel);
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
        // and the canvas of every registered panel, so a panel on a canvas of its own is walked too
        var canvases = new HashSet<string>(OwnCanvases, StringComparer.Ordinal);
        foreach (PanelRegistry.Entry e in s.game.panels.Entries)
            for (Transform? t = e.shows?.transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null)
                {
                    canvases.Add(t.gameObject.name);
                    break;
                }
        foreach (Canvas c in ui.CanvasesInDrawOrder())
            if (canvases.Contains(c.gameObject.name))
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
