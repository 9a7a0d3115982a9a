using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Scene;

// Small builders of the widget trees, so the panels read as layout and not as plumbing.
public sealed partial class GameScene
{
    internal static readonly Color PanelFill = Color.FromHex("#2B3440").WithAlpha(0.92f);
    internal static readonly Color SheetFill = Color.FromHex("#2B3440").WithAlpha(0.97f);
    internal static readonly Color PanelEdge = Color.FromHex("#445366");
    internal static readonly Color CardFill = Color.FromHex("#36414F");
    internal static readonly Color ButtonOn = Color.FromHex("#4CAF6A");
    internal static readonly Color ButtonOff = Color.FromHex("#6B7280");
    internal static readonly Color ButtonBlue = Color.FromHex("#4A7BD0");
    internal static readonly Color ButtonRed = Color.FromHex("#C8554B");
    internal static readonly Color Cover = Color.FromHex("#1B222B").WithAlpha(0.85f);
    internal static readonly Color Muted = Color.FromHex("#B8C2CE");

    // the four font sizes of the screens
    internal const float FontTitle = 28f, FontLarge = 22f, FontBody = 18f, FontSmall = 15f;

    private static RectTransform Rect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>A bare widget object of a size (canvas units).</summary>
    private GameObject Node(string name, Transform parent, float width, float height)
    {
        GameObject go = scene.CreateObject(name, parent);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width, height);
        return go;
    }

    /// <summary>A rounded panel with the house fill and edge.</summary>
    private Image PanelImage(GameObject go, Color? fill = null, float radius = 16f)
    {
        Image img = go.AddComponent<Image>();
        img.sprite = "Panel";
        img.type = ImageType.Sliced;
        img.color = fill ?? PanelFill;
        img.cornerRadius = radius;
        // the renderer draws the panel's thin edge itself; an Outline here would double it
        return img;
    }

    private static LayoutGroup Column(GameObject go, float padding, float spacing, bool fit = false)
    {
        LayoutGroup g = go.AddComponent<LayoutGroup>();
        g.direction = LayoutDirection.Vertical;
        g.Padding(padding);
        g.spacing = spacing;
        g.fitContent = fit;
        return g;
    }

    private static LayoutGroup Row(GameObject go, float padding, float spacing, bool expand = false)
    {
        LayoutGroup g = go.AddComponent<LayoutGroup>();
        g.direction = LayoutDirection.Horizontal;
        g.Padding(padding);
        g.spacing = spacing;
        g.expandCross = expand;
        return g;
    }

    /// <summary>A text widget; <paramref name="term"/> makes it a fixed translated label.</summary>
    private Text Label(Transform parent, string name, float width, float height, float size, string? term = null,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, string text = "")
    {
        GameObject go = Node(name, parent, width, height);
        Text t = go.AddComponent<Text>();
        t.fontSize = size;
        t.alignment = alignment;
        t.bold = bold;
        t.autoSize = true;
        t.text = term != null ? scene.localization.Get(term) : text;
        if (term != null)
            go.AddComponent<LocalizedText>().term = term;
        return t;
    }

    /// <summary>A rounded button with a translated label and a stable identifier.</summary>
    private Button MakeButton(Transform parent, string name, string id, string? term, float width, float height,
        Color color, Action onClick, float fontSize = FontBody)
    {
        GameObject go = Node(name, parent, width, height);
        Image img = go.AddComponent<Image>();
        img.sprite = "Button";
        img.type = ImageType.Sliced;
        img.color = color;
        img.cornerRadius = 10f;
        Button b = go.AddComponent<Button>();
        b.id = id;
        b.onClick.AddListener(onClick);
        if (term != null)
        {
            Text label = Label(go.transform, "Label", width - 12f, height, fontSize, term, bold: true);
            Rect(label.gameObject).Stretch(6f);
        }
        return b;
    }

    /// <summary>The round close button in a panel's top-right corner.</summary>
    private Button CloseButton(Transform panel, string id, Action onClick)
    {
        Button b = MakeButton(panel, "Close", id, null, 40f, 40f, ButtonRed, onClick);
        b.GetComponent<Image>()!.sprite = "Close";
        b.GetComponent<Image>()!.cornerRadius = 20f;
        RectTransform rt = Rect(b.gameObject);
        rt.ignoreLayout = true;
        rt.Anchor(new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(-10f, -10f));
        return b;
    }

    /// <summary>An inline icon image (a sprite of the UI library).</summary>
    private Image Icon(Transform parent, string name, string sprite, float size, Color? color = null)
    {
        GameObject go = Node(name, parent, size, size);
        Image img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.White;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A full cover over its parent (a plug), hidden at first.</summary>
    private GameObject CoverOver(Transform parent, string name, float radius = 10f)
    {
        GameObject go = Node(name, parent, 10f, 10f);
        RectTransform rt = Rect(go);
        rt.ignoreLayout = true;
        rt.Stretch();
        Image img = go.AddComponent<Image>();
        img.sprite = "Panel";
        img.color = Cover;
        img.cornerRadius = radius;
        go.SetActive(false);
        return go;
    }

    /// <summary>A screen canvas over the whole window.</summary>
    private GameObject ScreenCanvas(string name, int order)
    {
        GameObject go = scene.CreateObject(name);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        Canvas c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.ScreenSpaceOverlay;
        c.sortingOrder = order;
        return go;
    }

    /// <summary>A world canvas: a panel of a fixed size pinned at a point of the map.</summary>
    private GameObject WorldCanvas(string name, float width, float height, Vector2 pivot, Vector3 lift)
    {
        GameObject go = scene.CreateObject(name);
        RectTransform rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width, height);
        rt.pivot = pivot;
        Canvas c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.WorldSpace;
        c.worldOffset = lift;
        return go;
    }

    /// <summary>A specification row template: one text carrying a <see cref="UISpecificationsItem"/>.</summary>
    private static Template RowTemplate(string name, float width, float height, float fontSize, TextAnchor alignment)
    {
        return new Template(name, s =>
        {
            GameObject go = s.CreateObject(name);
            RectTransform rt = go.AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(width, height);
            Text t = go.AddComponent<Text>();
            t.fontSize = fontSize;
            t.alignment = alignment;
            t.autoSize = true;
            Outline o = go.AddComponent<Outline>();
            o.enabled = false;
            UISpecificationsItem item = go.AddComponent<UISpecificationsItem>();
            item.textUSI = t;
            item.outline = o;
            return go;
        });
    }
}
