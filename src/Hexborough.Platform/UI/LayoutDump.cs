using System.Text;
using System.Text.Json;

namespace Hexborough.Platform.UI;

/// <summary>One shown widget as the layout placed it, in screen pixels.</summary>
public readonly record struct LayoutWidget(
    string id, string kind, Rect rect, UiLayer layer, bool interactive, bool opaque, string? text, bool clipped,
    IReadOnlyDictionary<string, string[]>? hint = null);

/// <summary>
/// Every shown widget in drawing order, for checks of what the player sees (overlaps, clipped texts,
/// layers) and for --dump-layout. Headless and the window lay out alike; only the text measure differs
/// when headless has no font.
/// </summary>
public static class LayoutDump
{
    public static List<LayoutWidget> Collect(UISystem ui)
    {
        ui.Layout();
        var result = new List<LayoutWidget>();
        IReadOnlyList<Canvas> order = ui.CanvasesInDrawOrder();
        for (int i = 0; i < order.Count; i++)
        {
            Canvas c = order[i];
            if (c.renderMode == RenderMode.WorldSpace && !c.onScreen)
                continue;
            Walk(ui, c.transform, c, c.shownLayer, 1f, result, root: true);
        }
        return result;
    }

    private static void Walk(UISystem ui, Core.Transform t, Canvas canvas, UiLayer layer, float alpha, List<LayoutWidget> result, bool root)
    {
        var go = t.gameObject;
        if (!go.activeSelf)
            return;
        // a canvas inside the tree draws at its own order, not here
        if (!root && go.GetComponent<Canvas>() is { enabled: true })
            return;
        if (go.GetComponent<CanvasGroup>() is { } group)
        {
            alpha *= group.alpha;
            if (alpha <= 0.01f)
                return;
        }
        RectTransform? rt = go.GetComponent<RectTransform>();
        // scrolled out of its view or off the screen: not shown
        if (rt != null && rt.laidOutFrame >= 0 && rt.rect.width > 0f && rt.rect.height > 0f && Intersects(rt.rect, rt.clip))
            Add(ui, go, rt, layer, alpha, result);
        for (int i = 0; i < t.childCount; i++)
            Walk(ui, t.GetChild(i), canvas, layer, alpha, result, root: false);
    }

    private static void Add(UISystem ui, Core.GameObject go, RectTransform rt, UiLayer layer, float alpha, List<LayoutWidget> result)
    {
        Button? button = go.GetComponent<Button>();
        Graphic? graphic = go.GetComponent<Graphic>();
        bool scroll = go.GetComponent<ScrollRect>() is { enabled: true };
        if (button == null && graphic is not { enabled: true } && !scroll)
            return;
        string kind = button != null ? "button" : graphic switch
        {
            Text => "text",
            Image => "image",
            _ => scroll ? "scroll" : "graphic",
        };
        bool interactive = (button != null && button.CanPress()) || (go.GetComponent<Slider>() is { interactable: true });
        // a plain fill or the rounded panel shape hides what is under it when its colour is solid
        bool opaque = graphic is Image { enabled: true } img && (img.sprite.Length == 0 || img.sprite == "Panel") && img.color.a * alpha >= 0.99f;
        string? text = graphic is Text tx ? tx.text : null;
        bool clipped = graphic is Text shown && Clipped(ui, shown, rt);
        string id = button != null && button.id.Length > 0 ? button.id : go.name;
        // a panel over the map shows only the part its clip leaves (clear of the HUD's bars)
        Rect visible = layer == UiLayer.World ? rt.rect.Intersect(rt.clip) : rt.rect;
        // what the text tells the player to do, for a driver that reads the screen
        IReadOnlyDictionary<string, string[]>? hint = go.GetComponent<ActionHint>() is { isEmpty: false } h ? h.Snapshot() : null;
        result.Add(new LayoutWidget(id, kind, visible, layer, interactive, opaque, text, clipped, hint));
    }

    private static bool IconOnly(string text)
    {
        foreach (RichRun run in RichText.Parse(text))
            if (run.sprite == null && !run.lineBreak && run.text.Trim().Length > 0)
                return false;
        return true;
    }

    private static bool Intersects(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) > MathF.Max(a.x, b.x) && MathF.Min(a.yMax, b.yMax) > MathF.Max(a.y, b.y);

    /// <summary>
    /// A text that does not fit its box even at its smallest (texts that shrink to fit go down to half
    /// size): one line wider than the box, or, wrapped, longer than the lines the box holds.
    /// </summary>
    private static bool Clipped(UISystem ui, Text t, RectTransform rt)
    {
        // an icon alone is a picture, not a text that can be cut
        if (t.text.Length == 0 || IconOnly(t.text))
            return false;
        float s = ui.scale;
        float size = t.autoSize ? t.fontSize * 0.5f : t.fontSize;
        System.Numerics.Vector2 m = ui.textMeasurer.Measure(t.text, size, t.bold);
        float width = rt.rect.width / s, height = rt.rect.height / s;
        int lines = t.wrap ? Math.Max(1, (int)(height / (size * 1.25f))) : 1;
        return m.X > width * lines + 1f || m.Y > height + 1f;
    }

    /// <summary>
    /// The widgets as a JSON array: id, kind, rect [x, y, w, h] in screen pixels from the top-left
    /// corner (the layout counts y from the bottom), layer, interactive, opaque; texts add theirs, and a widget that tells what to do its hint.
    /// </summary>
    public static string Write(List<LayoutWidget> widgets, float screenHeight)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartArray();
            foreach (LayoutWidget x in widgets)
            {
                w.WriteStartObject();
                w.WriteString("id", x.id);
                w.WriteString("kind", x.kind);
                w.WriteStartArray("rect");
                w.WriteNumberValue(Math.Round(x.rect.x, 1));
                w.WriteNumberValue(Math.Round(screenHeight - x.rect.yMax, 1));
                w.WriteNumberValue(Math.Round(x.rect.width, 1));
                w.WriteNumberValue(Math.Round(x.rect.height, 1));
                w.WriteEndArray();
                w.WriteString("layer", x.layer.ToString().ToLowerInvariant());
                w.WriteBoolean("interactive", x.interactive);
                w.WriteBoolean("opaque", x.opaque);
                if (x.text != null)
                {
                    w.WriteString("text", x.text);
                    w.WriteBoolean("clipped", x.clipped);
                }
                if (x.hint != null)
                {
                    w.WriteStartObject("hint");
                    foreach ((string name, string[] values) in x.hint)
                    {
                        w.WriteStartArray(name);
                        foreach (string v in values)
                            w.WriteStringValue(v);
                        w.WriteEndArray();
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes the dump to a file, <paramref name="under"/> (entries the caller adds, such as the map's
    /// tiles) first since they lie under every widget; false (with the reason) when it cannot be written.
    /// </summary>
    public static bool TryWriteFile(UISystem ui, string path, out string? error, IReadOnlyList<LayoutWidget>? under = null)
    {
        try
        {
            List<LayoutWidget> widgets = Collect(ui);
            if (under != null)
                widgets.InsertRange(0, under);
            // write beside and move, so a reader never sees half a file; a name of its own, so nothing
            // already there (a pipe, a link) is ever opened
            string partial = path + "." + Guid.NewGuid().ToString("N")[..8] + ".part";
            using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
                writer.Write(Write(widgets, ui.screenHeight));
            try
            {
                File.Move(partial, path, overwrite: true);
            }
            catch
            {
                File.Delete(partial);
                throw;
            }
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

}
