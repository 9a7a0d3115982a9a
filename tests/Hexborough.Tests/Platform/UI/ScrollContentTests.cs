/*
 * Builds a canvas holding a masked, scrolling view 200 high, fills its content with ten rows, and
 * checks the scroll range and where the last row ends up. The scene is built first, then laid out;
 * rects are read only after a layout. The content's own height is deliberately wrong, so the right
 * range can only come from the rows.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Platform.UI;

public class ScrollContentTests
{
    [Fact]
    public void A_list_that_sizes_itself_to_its_rows_scrolls_over_all_of_them()
    {
        using var scene = new Scene();
        ScrollRect scroll = null!;
        RectTransform last = null!;
        scene.Build(() =>
        {
            GameObject root = scene.CreateObject("Menu");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            GameObject view = scene.CreateObject("View", root.transform);
            view.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(300, 200), Vector2.Zero);
            view.AddComponent<Mask>();
            scroll = view.AddComponent<ScrollRect>();
            GameObject content = scene.CreateObject("Content", view.transform);
            RectTransform crt = content.AddComponent<RectTransform>();
            crt.anchorMin = new Vector2(0, 1);
            crt.anchorMax = new Vector2(1, 1);
            crt.pivot = new Vector2(0.5f, 1);
            crt.sizeDelta = new Vector2(0, 10); // the group, not this, decides the height
            content.AddComponent<LayoutGroup>().fitContent = true;
            scroll.content = crt;
            for (int i = 0; i < 10; i++)
            {
                GameObject row = scene.CreateObject($"Row {i}", content.transform);
                last = row.AddComponent<RectTransform>();
                last.sizeDelta = new Vector2(0, 50);
            }
        });
        scene.ui.Layout();
        // Ten rows of 50 with no spacing set make 500; the view shows 200, so 300 is left to
        // scroll.
        Assert.Equal(500f - 200f, scroll.maxOffset, 2);

        scroll.normalizedPosition = 1f;
        // The position has changed since the last layout, so a new one is asked for before the
        // row's rect is read.
        scene.ui.Invalidate();
        scene.ui.Layout();
        // scrolled to the end, the last row sits at the bottom of the view (view bottom at 360 - 100)
        Assert.Equal(260f, last.rect.y, 2);
    }
}
