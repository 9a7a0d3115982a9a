/*
 * Builds two panels of a UI demo scene: a wall of the painted pictures and a half-transparent
 * scrolling list. PicturesPanel lays its pictures out in grids made by Grid and filled by Picture,
 * while ListPanel nests a viewport, a content object and twelve rows. Both start from Panel and
 * write text with Label, which return the new object so the caller can place or restyle it.
 * Positions are offsets from an anchor corner, with negative y going down.
 */
using System.Numerics;
using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Desktop.Window.UI;

public static partial class UiDemo
{
    private static void PicturesPanel(Scene scene, Transform parent)
    {
        GameObject panel = Panel(scene, parent, new Vector2(1, 1), new Vector2(830, 540), new Vector2(-16, -16), "Panel");
        Label(scene, panel.transform, "<b>Pictures</b>  icons, buildings by era, research", 22, TextAnchor.MiddleLeft)
            .GetComponent<RectTransform>()!.Anchor(new Vector2(0, 1), new Vector2(800, 30), new Vector2(16, -10));

        // Fourteen cells of 40 with gaps of 8 take 664 of the 800 pixels, so the icons fit one
        // row.
        GameObject icons = Grid(scene, panel.transform, new Vector2(16, -44), new Vector2(800, 44), new Vector2(40, 40), 8);
        foreach (string icon in new[] { "Money", "Food", "Wood", "Stone", "People", "Right", "Down", "Ring", "Time", "Close", "Chest", "Lock", "Circle", "Missing" })
            Picture(scene, icons.transform, icon);

        // every kind at era 0, 2, 3 and 5, and the six miracles and capitals
        GameObject buildings = Grid(scene, panel.transform, new Vector2(16, -94), new Vector2(800, 300), new Vector2(48, 48), 2);
        // Miracle and Capital are skipped here because the loops below show them at all six eras.
        // A cell and its gap take 50 pixels, so the grid's 800 by 300 has room for 16 columns and
        // 6 rows, 96 pictures in all; check this when adding a family or an era.
        foreach (int era in new[] { 0, 3, 5 })
            foreach (string kind in IconPainter.Families)
                if (kind != "Miracle" && kind != "Capital")
                    Picture(scene, buildings.transform, $"Building/{kind}/{era}");
        for (int era = 0; era < 6; era++)
            Picture(scene, buildings.transform, $"Building/Miracle/{era}");
        for (int era = 0; era < 6; era++)
            Picture(scene, buildings.transform, $"Building/Capital/{era}");
        for (int era = 0; era < 6; era++)
            Picture(scene, buildings.transform, $"Building/House/{era}");

        GameObject research = Grid(scene, panel.transform, new Vector2(16, -420), new Vector2(800, 110), new Vector2(48, 48), 4);
        // Both ends are included, which makes 22 pictures: at 52 pixels a step, 15 fit across, so
        // they need two rows, 100 of the 110 pixels.
        for (int n = 0; n <= 21; n++)
            Picture(scene, research.transform, $"Research{n}");

        GameObject big = scene.CreateObject("Big", panel.transform);
        // Twice the side of the grid cells, so the same kind of picture can be judged at a larger
        // size.
        big.AddComponent<RectTransform>().Anchor(new Vector2(1, 0), new Vector2(96, 96), new Vector2(-16, 140));
        big.AddComponent<Image>().sprite = "Building/Bank/3";
    }

    private static GameObject Grid(Scene scene, Transform parent, Vector2 position, Vector2 size, Vector2 cell, float spacing)
    {
        GameObject grid = scene.CreateObject("Grid", parent);
        grid.AddComponent<RectTransform>().Anchor(new Vector2(0, 1), size, position);
        var g = grid.AddComponent<LayoutGroup>();
        g.direction = LayoutDirection.Grid;
        g.cellSize = cell;
        g.spacing = spacing;
        return grid;
    }

    private static void Picture(Scene scene, Transform parent, string sprite)
    {
        GameObject p = scene.CreateObject(sprite, parent);
        // No size is set, because the parent grid's cellSize decides it.
        p.AddComponent<RectTransform>();
        p.AddComponent<Image>().sprite = sprite;
    }

    private static void ListPanel(Scene scene, Transform parent)
    {
        GameObject panel = Panel(scene, parent, new Vector2(1, 0), new Vector2(400, 150), new Vector2(-16, 16), "Panel");
        var fade = panel.AddComponent<CanvasGroup>();
        // Set on the panel's group so the fade covers the viewport and rows as well, not just the
        // background.
        fade.alpha = 0.85f;
        GameObject view = scene.CreateObject("Viewport", panel.transform);
        view.AddComponent<RectTransform>().Stretch(8);
        view.AddComponent<Mask>();
        // A fully transparent image gives the viewport no colour of its own, so the panel shows
        // between the rows.
        view.AddComponent<Image>().color = Color.Clear;
        var scroll = view.AddComponent<ScrollRect>();
        GameObject content = scene.CreateObject("Content", view.transform);
        RectTransform crt = content.AddComponent<RectTransform>();
        // Anchored along the viewport's top edge with the pivot at its own top: the width follows
        // the viewport and added height extends downwards.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.sizeDelta = new Vector2(0, 100);
        var list = content.AddComponent<LayoutGroup>();
        // The height of 100 set above is only a start; fitting twelve rows of 30 with gaps of 4
        // needs 404, far more than the 134 the viewport has, so there is something to scroll.
        list.fitContent = true;
        list.spacing = 4;
        list.paddingRight = 12;
        scroll.content = crt;
        // Starts the list part-way down, so clipping at the top shows without any input.
        scroll.offset = 30;
        for (int i = 1; i <= 12; i++)
        {
            GameObject row = Panel(scene, content.transform, new Vector2(0, 1), new Vector2(0, 30), Vector2.Zero, "");
            // Relies on Panel having added an Image; even and odd rows get different shades.
            row.GetComponent<Image>()!.color = Color.FromHex(i % 2 == 0 ? "#36414F" : "#313B48");
            Label(scene, row.transform, $"Row {i} of a scroll view  <sprite name=Wood> {i * 7}", 16, TextAnchor.MiddleLeft).GetComponent<RectTransform>()!.Stretch(8);
        }
    }

    private static GameObject Panel(Scene scene, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string sprite)
    {
        GameObject panel = scene.CreateObject("Panel", parent);
        panel.AddComponent<RectTransform>().Anchor(anchor, size, position);
        panel.AddComponent<Image>().sprite = sprite;
        return panel;
    }

    /// <summary>
    /// The width of 100 is provisional: the callers here replace the size through Anchor or
    /// Stretch.
    /// </summary>
    private static GameObject Label(Scene scene, Transform parent, string text, float size, TextAnchor alignment, float height = 30)
    {
        GameObject label = scene.CreateObject("Text", parent);
        label.AddComponent<RectTransform>().sizeDelta = new Vector2(100, height);
        Text t = label.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = alignment;
        return label;
    }
}
