using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Hexborough.Platform.UI.Theming;

namespace Hexborough.Game.UI.Kit;

/// <summary>
/// The one factory of the game's widgets: canvases, panels, cards, rows and columns, labels, buttons,
/// icons, bars, covers and scroll views, all in the look of the <see cref="Theme"/>. A panel is built
/// as a short tree of these: a container with its padding and gap, then what it holds in order, so
/// the layout groups place things and sizes are the only numbers a panel gives.
/// </summary>
/// <remarks>
/// Sizes are canvas units (a 1280x720 reference screen). Widgets under a parent are created in the
/// parent's scene, so the kit also serves template factories that build in a scene of their own.
/// </remarks>
public sealed partial class UiKit
{
    private readonly Platform.Core.Scene scene;

    public UiKit(Platform.Core.Scene scene, Theme theme)
    {
        this.scene = scene;
        Theme = theme;
    }

    public Theme Theme { get; }

    /// <summary>Every panel built with this kit and what opens it; the checks and screenshots walk it.</summary>
    public PanelRegistry Panels { get; } = new();

    /// <summary>Every key of the game and its line of the keys list.</summary>
    public KeyRegistry Keys { get; } = new();
    public ThemeColors Colors => Theme.Colors;
    public ThemeFontSizes Fonts => Theme.FontSizes;
    public ThemeSpacing Spacing => Theme.Spacing;
    public ThemeRadii Radii => Theme.Radii;

    /// <summary>The layout rectangle of a widget, added when it has none.</summary>
    public static RectTransform Rect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>A bare widget of a size; a layout group above it places it, or its anchors do.</summary>
    public GameObject Node(string name, Transform? parent, float width, float height)
    {
        GameObject go = parent != null ? parent.gameObject.scene.CreateObject(name, parent) : scene.CreateObject(name);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(width, height);
        return go;
    }

    /// <summary>A widget pinned at a point of its parent (0..1 each), its pivot there, outside any layout group.</summary>
    public GameObject Pinned(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        GameObject go = Node(name, parent, size.X, size.Y);
        RectTransform rt = Rect(go);
        rt.ignoreLayout = true;
        rt.Anchor(anchor, size, offset);
        return go;
    }

    /// <summary>A widget over the whole of its parent, less an inset, outside any layout group.</summary>
    public GameObject Overlay(string name, Transform parent, float inset = 0f)
    {
        GameObject go = Node(name, parent, 10f, 10f);
        RectTransform rt = Rect(go);
        rt.ignoreLayout = true;
        rt.Stretch(inset);
        return go;
    }

    /// <summary>Lets a widget take a share of the room its layout group has left along the group's direction.</summary>
    public static GameObject Grow(GameObject go, float share = 1f)
    {
        Rect(go).flexible = share;
        return go;
    }

    /// <summary>Places the children top to bottom; <paramref name="fit"/> makes the object as tall as they are.</summary>
    public LayoutGroup Column(GameObject go, float padding, float spacing, bool fit = false)
    {
        LayoutGroup g = go.AddComponent<LayoutGroup>();
        g.direction = LayoutDirection.Vertical;
        g.Padding(padding);
        g.spacing = spacing;
        g.fitContent = fit;
        return g;
    }

    /// <summary>Places the children left to right; <paramref name="expand"/> stretches them to the row's height.</summary>
    public LayoutGroup Row(GameObject go, float padding, float spacing, bool expand = false)
    {
        LayoutGroup g = go.AddComponent<LayoutGroup>();
        g.direction = LayoutDirection.Horizontal;
        g.Padding(padding);
        g.spacing = spacing;
        g.expandCross = expand;
        return g;
    }

    /// <summary>The rounded panel look (the renderer draws its thin edge): the panel fill unless told otherwise.</summary>
    public Image Panel(GameObject go, Color? fill = null, float? radius = null)
    {
        Image img = go.AddComponent<Image>();
        img.sprite = "Panel";
        img.type = ImageType.Sliced;
        img.color = fill ?? Colors.PanelFill;
        img.cornerRadius = radius ?? Radii.Panel;
        return img;
    }

    /// <summary>The card look: the card fill with the panel edge drawn around it.</summary>
    public Image Card(GameObject go)
    {
        Image img = Panel(go, Colors.CardFill, Radii.Card);
        img.type = ImageType.Simple;
        go.AddComponent<Outline>().effectColor = Colors.PanelEdge;
        return img;
    }

    /// <summary>A screen canvas over the whole window; higher orders draw on top.</summary>
    public GameObject ScreenCanvas(string name, int order, UiLayer layer = UiLayer.Hud)
    {
        GameObject go = scene.CreateObject(name);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(1280f, 720f);
        Canvas c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.ScreenSpaceOverlay;
        c.sortingOrder = order;
        c.layer = layer;
        return go;
    }

    /// <summary>A world canvas: a panel of a fixed size whose pivot sits on a point of the map.</summary>
    public GameObject WorldCanvas(string name, float width, float height, Vector2 pivot, Vector3 lift)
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

    /// <summary>A full-screen dim layer that takes the touches meant for the map behind a modal panel.</summary>
    public GameObject Backdrop(Transform canvas, string name)
    {
        GameObject backdrop = Node(name, canvas, 10f, 10f);
        Rect(backdrop).Stretch();
        backdrop.AddComponent<Image>().color = Colors.Backdrop;
        // what opens over the game takes no click in its first moments (a click meant for the map)
        backdrop.AddComponent<ModalGuard>();
        Panels.Built(backdrop);
        return backdrop;
    }

    /// <summary>
    /// A hidden modal panel in the middle of the screen, its children in a centred column. It returns
    /// the panel; its parent is the backdrop, which is what shows and hides.
    /// </summary>
    public GameObject Modal(Transform canvas, string name, float width, float height)
    {
        GameObject backdrop = Backdrop(canvas, name);
        GameObject panel = Node("Panel", backdrop.transform, width, height);
        Rect(panel).Anchor(new Vector2(0.5f, 0.5f), new Vector2(width, height), Vector2.Zero);
        Panel(panel, Colors.SheetFill);
        LayoutGroup column = Column(panel, Spacing.Panel, Spacing.Gap);
        column.expandCross = false;
        column.alignMain = 0.5f;
        backdrop.SetActive(false);
        return panel;
    }

    /// <summary>A plug over the whole of its parent (a card or button that cannot be used yet), hidden at first.</summary>
    public GameObject CoverOver(Transform parent, string name, float? radius = null)
    {
        GameObject go = Overlay(name, parent);
        Panel(go, Colors.Cover, radius ?? Radii.Button).type = ImageType.Simple;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a clipped scroll view and returns its content, which grows with
    /// what it holds: a column for a vertical view, a row for a horizontal one.
    /// </summary>
    public (ScrollRect scroll, GameObject content) ScrollView(GameObject view, bool vertical, float padding, float spacing)
    {
        view.AddComponent<Mask>();
        view.AddComponent<Image>().color = Color.Clear; // takes the wheel and the drags
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = vertical;
        scroll.horizontal = !vertical;
        GameObject content = Node("Content", view.transform, 10f, 10f);
        RectTransform crt = Rect(content);
        if (vertical)
        {
            crt.anchorMin = new Vector2(0f, 1f);
            crt.anchorMax = new Vector2(1f, 1f);
            crt.pivot = new Vector2(0.5f, 1f);
            crt.sizeDelta = new Vector2(0f, 10f);
            Column(content, padding, spacing, fit: true);
        }
        else
        {
            crt.anchorMin = new Vector2(0f, 0f);
            crt.anchorMax = new Vector2(0f, 1f);
            crt.pivot = new Vector2(0f, 0.5f);
            crt.sizeDelta = new Vector2(10f, 0f);
            LayoutGroup row = Row(content, 0f, spacing);
            row.paddingLeft = row.paddingRight = padding;
            row.fitContent = true;
        }
        scroll.content = crt;
        return (scroll, content);
    }
}
