using Hexborough.Platform.UI;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// What the literal player reads off the screen at one look: the widgets of the layout dump with their
/// texts and hints, sorted by where they come from: the tutorial's guidance (its hint names the stage),
/// the tooltip under the pointer, the notice line, the food warning and the miracle's price line.
/// </summary>
public sealed class ScreenSight
{
    public const string TooltipText = "Tooltip Text", NoticeText = "Notice Text", WarningText = Scene.GameScene.FoodShortTextName;

    public readonly List<LayoutWidget> widgets = new();
    public IReadOnlyDictionary<string, string[]>? guidance, tooltip, notice, warning, miracle;
    public string? guidanceText, tooltipText, noticeText;

    /// <summary>The stage the guidance names; -1 without guidance.</summary>
    public int stage = -1;

    public void Read(Scene.GameScene game)
    {
        widgets.Clear();
        // the map's tiles and pointers lie under every widget, as the dump writes them
        Scripting.TileLayout.Collect(game, widgets);
        widgets.AddRange(LayoutDump.Collect(game.scene.ui));
        guidance = tooltip = notice = warning = miracle = null;
        guidanceText = tooltipText = noticeText = null;
        stage = -1;
        foreach (LayoutWidget w in widgets)
        {
            if (w.id == TooltipText)
                tooltipText = w.text;
            if (w.id == NoticeText)
                noticeText = w.text;
            if (w.hint == null)
                continue;
            if (w.hint.TryGetValue("stage", out string[]? s) && s.Length > 0)
            {
                // a text's guidance is read before a pointer's: both carry the same goal
                if (guidance != null && w.kind == Scripting.TileLayout.PointerKind)
                    continue;
                guidance = w.hint;
                guidanceText = w.text;
                stage = int.Parse(s[0], System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (w.id == TooltipText)
                tooltip = w.hint;
            else if (w.id == NoticeText)
                notice = w.hint;
            else if (w.id == WarningText)
                warning = w.hint;
            else if (w.hint.ContainsKey("short"))
                miracle = w.hint;
        }
    }

    public static string[] Get(IReadOnlyDictionary<string, string[]>? hint, string key) =>
        hint != null && hint.TryGetValue(key, out string[]? v) ? v : Array.Empty<string>();

    public static bool Has(IReadOnlyDictionary<string, string[]>? hint, string key) => Get(hint, key).Length > 0;

    /// <summary>The tile a hint names, or -1.</summary>
    public static int Tile(IReadOnlyDictionary<string, string[]>? hint, string key)
    {
        string[] v = Get(hint, key);
        return v.Length > 0 && int.TryParse(v[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int t) ? t : -1;
    }

    /// <summary>The texts a player reads now (the guidance, the tooltip, the notice, the warning), for a dead end's note.</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        foreach (LayoutWidget w in widgets)
            if (w.kind == "text" && !string.IsNullOrWhiteSpace(w.text) && (w.layer is UiLayer.Tutorial or UiLayer.Toast || w.id is TooltipText or WarningText))
                texts.Add(w.text!);
        return texts;
    }
}
