/*
 * Turns anchors, pivots, sizes and layout groups into a pixel rectangle and a clip rectangle for
 * the widgets under the active canvases, with y growing upward. Layout decides whether work is
 * due, then runs LayoutCanvases twice, and LayoutNode walks down each canvas's tree. A group
 * writes its children's rectangles and sets placedByGroup before the walk reaches them; other
 * children are placed by Anchored. Sizes on the widgets are in canvas units and are multiplied by
 * the scale s, while the stored rectangles are in pixels. Raycast calls Layout first and then
 * reads the rect, clip and laidOutFrame left here.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI.Typesetting;

namespace Hexborough.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// -1 means that no layout is current; Invalidate writes it back to force the next run.
    /// </summary>
    private long laidOutFrame = -1;
    private int laidOutWidth, laidOutHeight;

    /// <summary>Forces the next <see cref="Layout"/> to recompute (after widgets changed within a frame).</summary>
    public void Invalidate() => laidOutFrame = -1;

    /// <summary>Computes the rectangle of every widget; runs at most once per frame unless invalidated.</summary>
    public void Layout()
    {
        long frame = scene.time.frameCount;
        // The screen size is part of the key, so a resize within a frame also causes a new layout.
        if (frame == laidOutFrame && laidOutWidth == scene.screen.width && laidOutHeight == scene.screen.height)
            return;
        laidOutFrame = frame;
        laidOutWidth = scene.screen.width;
        laidOutHeight = scene.screen.height;
        float s = scale;
        if (textMeasurer is FontTextMeasurer fonts)
            fonts.Scale = s; // text is measured at the pixel size it is drawn at
        var screenRect = new Rect(0, 0, scene.screen.width, scene.screen.height);
        // The largest reserve wins and reserves are not added up: 40 and 60 units at scale 1.5
        // keep 90 pixels free, not 150.
        float reserved = 0f;
        foreach (Canvas canvas in canvases)
            if (!canvas.destroyed && canvas.isActiveAndEnabled)
                reserved = MathF.Max(reserved, canvas.reservesBottom * s);
        var aboveBanner = new Rect(0, reserved, scene.screen.width, scene.screen.height - reserved);
        // the screen first: the world's panels are then clipped clear of the bars it placed
        LayoutCanvases(worldSpace: false, screenRect, aboveBanner, frame, s);
        LayoutCanvases(worldSpace: true, screenRect, aboveBanner, frame, s);
    }

    private void LayoutCanvases(bool worldSpace, Rect screenRect, Rect aboveBanner, long frame, float s)
    {
        // Without a main camera the projection stays null, so world canvases get a zero point
        // below and count as off screen.
        Rendering.ScreenProjection? projection = worldSpace ? scene.mainCamera?.screenProjection : null;
        foreach (Canvas canvas in canvases)
        {
            if (canvas.destroyed || !canvas.isActiveAndEnabled || (canvas.renderMode == RenderMode.WorldSpace) != worldSpace)
                continue;
            RectTransform? rt = canvas.GetComponent<RectTransform>();
            if (rt == null)
                continue;
            if (canvas.renderMode == RenderMode.ScreenSpaceOverlay && IsNested(canvas))
                continue; // placed by the canvas it sits in; it only draws at its own sorting order
            Rect rect;
            if (canvas.renderMode == RenderMode.WorldSpace)
            {
                // Z serves as the distance: DrawOrder paints larger depths first, and Raycast
                // skips a world canvas whose Z is not above zero.
                Vector3 sp = projection?.Project(canvas.transform.position + canvas.worldOffset) ?? Vector3.Zero;
                canvas.depth = sp.Z;
                canvas.onScreen = sp.Z > 0f;
                float w = rt.sizeDelta.X * s, h = rt.sizeDelta.Y * s;
                // The pivot lands on the projected point. A 200x50 panel at scale 1.5 is 300x75
                // pixels; with pivot (0.5, 0) and the point (640, 400) it starts at x 490, y 400.
                rect = new Rect(sp.X - rt.pivot.X * w, sp.Y - rt.pivot.Y * h, w, h);
                LayoutNode(rt, rect, WorldClip(rect, screenRect, frame), frame, s);
                continue;
            }
            // what lays out on the screen keeps clear of a bottom banner; the banner itself does not
            rect = canvas.reservesBottom > 0f ? screenRect : aboveBanner;
            // Only the rectangle avoids the banner. The clip is the full screen, so a widget
            // anchored outside the rectangle can still show there.
            LayoutNode(rt, rect, screenRect, frame, s);
        }
    }

    /// <summary>
    /// The part of the screen a panel over the map may draw in: below every shown bar of <see cref="worldClearOf"/>
    /// in the upper half that it shares columns with, above every such bar in the lower half.
    /// </summary>
    private Rect WorldClip(Rect panel, Rect screenRect, long frame)
    {
        // Starts from the full screen height and lets each bar narrow it. On a 720 pixel screen, a
        // bar at 680 to 720 lowers top to 680 and one at 0 to 60 raises bottom to 60, leaving a
        // clip 620 high.
        float bottom = screenRect.y, top = screenRect.yMax, middle = screenRect.center.Y;
        for (int i = 0; i < worldClearOf.Count; i++)
        {
            RectTransform bar = worldClearOf[i];
            // A rectangle from an earlier frame is stale and must not clip anything. Bars on
            // screen canvases pass this test because their pass runs before the world pass.
            if (bar.laidOutFrame != frame || !bar.gameObject.activeInHierarchy)
                continue;
            Rect b = bar.rect;
            if (panel.xMax <= b.x || panel.x >= b.xMax)
                continue; // beside the bar
            if (b.center.Y > middle)
                top = MathF.Min(top, b.y);
            else
                bottom = MathF.Max(bottom, b.yMax);
        }
        // Bars that leave no space between them give a height of zero instead of a negative one.
        // The clip keeps the full screen width, since bars only cut it from above and below.
        return new Rect(screenRect.x, bottom, screenRect.width, MathF.Max(0f, top - bottom));
    }

    /// <summary>True for a canvas inside another canvas's widget tree (a sorting override).</summary>
    public static bool IsNested(Canvas canvas)
    {
        // The search starts at the parent, so a canvas does not count as nested in itself. A
        // disabled canvas further up is ignored, as LayoutCanvases would not place anything
        // through it.
        for (Transform? t = canvas.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { enabled: true })
                return true;
        return false;
    }

    private void LayoutNode(RectTransform rt, Rect rect, Rect clip, long frame, float s)
    {
        // The rectangle is stored before the group runs, because ContentSize reads the width of a
        // grid from it.
        rt.rect = rect;
        rt.clip = clip;
        rt.laidOutFrame = frame;
        GameObject go = rt.gameObject;
        // A mask narrows the clip for the children only, and nested masks intersect. The node
        // itself keeps the clip it was given.
        Rect childClip = go.GetComponent<Mask>() != null ? clip.Intersect(rect) : clip;
        LayoutGroup? group = go.GetComponent<LayoutGroup>();
        ScrollRect? scroll = go.GetComponent<ScrollRect>();
        if (group != null)
            PlaceGroupChildren(group, rt, rect, s);

        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            // A hidden child is skipped with its whole subtree and keeps its old laidOutFrame,
            // which is how WorldClip can tell that its rectangle is out of date.
            if (!child.activeSelf)
                continue;
            RectTransform? crt = child.GetComponent<RectTransform>();
            if (crt == null)
                continue;
            // The flag can outlive the group that set it, so it counts only while the parent still
            // has a group; otherwise the anchors decide.
            Rect childRect = crt.placedByGroup && group != null ? crt.rect : Anchored(crt, rect, s);
            if (scroll != null && scroll.content == crt)
            {
                childRect = FittedRect(crt, childRect, s); // the scroll range needs the content's real size
                if (scroll.vertical)
                {
                    // Offsets are kept in canvas units, so they survive a change of scale. Content
                    // of 900 pixels in a view of 600 at scale 1.5 gives a maxOffset of 200, and
                    // moves up by at most 300 pixels.
                    scroll.maxOffset = MathF.Max(0f, (childRect.height - rect.height) / s);
                    // Clamped on each layout, because content that shrank or a view that grew may
                    // leave the old offset past the end.
                    scroll.offset = Math.Clamp(scroll.offset, 0f, scroll.maxOffset);
                    childRect = childRect with { y = childRect.y + scroll.offset * s };
                }
                else
                {
                    scroll.maxOffset = MathF.Max(0f, (childRect.width - rect.width) / s);
                    scroll.offset = Math.Clamp(scroll.offset, 0f, scroll.maxOffset);
                    // The sign differs from the vertical case: a growing offset moves content left
                    // to show what lies to its right, but up to show what lies below.
                    childRect = childRect with { x = childRect.x - scroll.offset * s };
                }
            }
            LayoutNode(crt, childRect, childClip, frame, s);
        }
    }

    /// <summary>The rectangle a fitting layout group will give itself, computed ahead (for scroll ranges).</summary>
    private Rect FittedRect(RectTransform rt, Rect rect, float s)
    {
        LayoutGroup? g = rt.GetComponent<LayoutGroup>();
        if (g == null || !g.fitContent)
            return rect;
        float wanted = ContentSize(g, rt, s);
        // Growth is shared out around the pivot. With y 500, height 100, wanted 300 and pivot 1, y
        // becomes 300 and the top edge stays at 600. Vertical groups and grids both fit their
        // height.
        return g.direction == LayoutDirection.Horizontal
            ? rect with { x = rect.x + (rect.width - wanted) * rt.pivot.X, width = wanted }
            : rect with { y = rect.y + (rect.height - wanted) * rt.pivot.Y, height = wanted };
    }

    /// <summary>A child's rectangle from its anchors within the parent's rectangle.</summary>
    public static Rect Anchored(RectTransform rt, Rect parent, float s)
    {
        float x0 = parent.x + parent.width * rt.anchorMin.X;
        float x1 = parent.x + parent.width * rt.anchorMax.X;
        float y0 = parent.y + parent.height * rt.anchorMin.Y;
        float y1 = parent.y + parent.height * rt.anchorMax.Y;
        // sizeDelta is added to the span between the anchors. With equal anchors it is the whole
        // size; with anchors 0 and 1 in a parent 1000 wide, a delta of -20 at scale 1 gives 980.
        float w = x1 - x0 + rt.sizeDelta.X * s;
        float h = y1 - y0 + rt.sizeDelta.Y * s;
        // The pivot point sits at the pivot's fraction of the anchor span, moved by
        // anchoredPosition; the rectangle is then laid around that point.
        float px = x0 + (x1 - x0) * rt.pivot.X + rt.anchoredPosition.X * s;
        float py = y0 + (y1 - y0) * rt.pivot.Y + rt.anchoredPosition.Y * s;
        return new Rect(px - w * rt.pivot.X, py - h * rt.pivot.Y, w, h);
    }

    /// <summary>
    /// Writes the children's rectangles without descending into them; LayoutNode does that
    /// afterwards. A fitting group first resizes itself, so that padding and alignment work from
    /// the final size.
    /// </summary>
    private void PlaceGroupChildren(LayoutGroup g, RectTransform own, Rect rect, float s)
    {
        Transform t = own.transform;
        if (g.fitContent)
        {
            float wanted = ContentSize(g, own, s);
            if (g.direction == LayoutDirection.Horizontal)
            {
                rect = rect with { x = rect.x + (rect.width - wanted) * own.pivot.X, width = wanted };
            }
            else
            {
                rect = rect with { y = rect.y + (rect.height - wanted) * own.pivot.Y, height = wanted };
            }
            // Replaces the rectangle LayoutNode stored, so that hit tests on the group use the
            // fitted size.
            own.rect = rect;
        }

        float left = rect.x + g.paddingLeft * s, right = rect.xMax - g.paddingRight * s;
        float top = rect.yMax - g.paddingTop * s, bottom = rect.y + g.paddingBottom * s;

        if (g.direction == LayoutDirection.Grid)
        {
            float cw = g.cellSize.X * s, ch = g.cellSize.Y * s, sp = g.spacing * s;
            // n cells need n widths but only n - 1 gaps, so one gap is added before dividing: 320
            // pixels with cells of 100 and gaps of 10 give 330 / 110 = 3 columns. The minimum of 1
            // keeps the division by cols below valid.
            int cols = g.columns > 0 ? g.columns : Math.Max(1, (int)((right - left + sp) / (cw + sp)));
            int index = 0;
            for (int i = 0; i < t.childCount; i++)
            {
                if (!LaidOutChild(t.GetChild(i).gameObject, out RectTransform crt))
                    continue;
                int row = index / cols, col = index % cols;
                // Rows run downward and y is the lower edge. With top 500, cells 40 high and gaps
                // of 10, row 0 starts at y 460 and row 1 at 410. Skipped children do not advance
                // index, so they leave no hole.
                crt.rect = new Rect(left + col * (cw + sp), top - (row + 1) * ch - row * sp, cw, ch);
                crt.placedByGroup = true;
                index++;
            }
            return;
        }

        bool vertical = g.direction == LayoutDirection.Vertical;
        // The first pass only measures and the second places. Both must use the same filter and
        // preferred sizes, or the children would not fill the room computed here.
        float total = 0f, flexible = 0f;
        int count = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            if (!LaidOutChild(t.GetChild(i).gameObject, out RectTransform crt))
                continue;
            total += (vertical ? PreferredHeight(crt, s) : PreferredWidth(crt, s));
            flexible += MathF.Max(0f, crt.flexible);
            count++;
        }
        total += Math.Max(0, count - 1) * g.spacing * s;
        float room = (vertical ? top - bottom : right - left) - total;
        // flexible children take the room that is left; the rest then sits at the start
        float perShare = flexible > 0f ? MathF.Max(0f, room) / flexible : 0f;
        if (flexible > 0f)
            room = 0f;
        // alignMain shifts the whole run by a fraction of the free room: 0 keeps it at the start,
        // 1 pushes it to the end. A column starts at the top and moves down, hence the -1.
        float cursor = (vertical ? top : left) + (vertical ? -1f : 1f) * MathF.Max(0f, room) * g.alignMain;

        for (int i = 0; i < t.childCount; i++)
        {
            if (!LaidOutChild(t.GetChild(i).gameObject, out RectTransform crt))
                continue;
            float grow = MathF.Max(0f, crt.flexible) * perShare;
            if (vertical)
            {
                float h = PreferredHeight(crt, s) + grow;
                float w = g.expandCross ? right - left : crt.sizeDelta.X * s;
                float x = g.expandCross ? left : left + (right - left - w) * g.alignCross;
                crt.rect = new Rect(x, cursor - h, w, h);
                cursor -= h + g.spacing * s;
            }
            else
            {
                float w = PreferredWidth(crt, s) + grow;
                float h = g.expandCross ? top - bottom : crt.sizeDelta.Y * s;
                // For a row, alignCross counts from the top: between 100 and 200, a height of 40
                // with 0.5 gives y 130.
                float y = g.expandCross ? bottom : top - h - (top - bottom - h) * g.alignCross;
                crt.rect = new Rect(cursor, y, w, h);
                cursor += w + g.spacing * s;
            }
            crt.placedByGroup = true;
        }
    }

    /// <summary>
    /// The shared test for taking part in a group, used for both measuring and placing. It also
    /// clears placedByGroup on a child that drops out, so that the child goes back to its anchors.
    /// Use crt only when the result is true, as it may be null otherwise.
    /// </summary>
    private static bool LaidOutChild(GameObject child, out RectTransform crt)
    {
        crt = child.GetComponent<RectTransform>()!;
        if (crt == null || !child.activeSelf || crt.ignoreLayout)
        {
            if (crt != null) crt.placedByGroup = false;
            return false;
        }
        return true;
    }

    /// <summary>Size along the group's main axis that its children need, in pixels.</summary>
    private float ContentSize(LayoutGroup g, RectTransform own, float s)
    {
        Transform t = own.transform;
        if (g.direction == LayoutDirection.Grid)
        {
            // A grid needs its width to know how many columns fit; until it has a rectangle with a
            // width, sizeDelta stands in.
            float width = own.rect.width > 0 ? own.rect.width : own.sizeDelta.X * s;
            float cw = g.cellSize.X * s, sp = g.spacing * s;
            // Must stay the same formula as in PlaceGroupChildren, or the fitted height would not
            // match the rows placed.
            int cols = g.columns > 0 ? g.columns : Math.Max(1, (int)((width - (g.paddingLeft + g.paddingRight) * s + sp) / (cw + sp)));
            int n = 0;
            for (int i = 0; i < t.childCount; i++)
                if (LaidOutChild(t.GetChild(i).gameObject, out _)) n++;
            // Rounds up: 7 cells in 3 columns give 9 / 3 = 3 rows, and no cells give 0.
            int rows = (n + cols - 1) / cols;
            return (g.paddingTop + g.paddingBottom) * s + rows * g.cellSize.Y * s + Math.Max(0, rows - 1) * sp;
        }
        bool vertical = g.direction == LayoutDirection.Vertical;
        float total = vertical ? (g.paddingTop + g.paddingBottom) * s : (g.paddingLeft + g.paddingRight) * s;
        int count = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            if (!LaidOutChild(t.GetChild(i).gameObject, out RectTransform crt))
                continue;
            total += vertical ? PreferredHeight(crt, s) : PreferredWidth(crt, s);
            count++;
        }
        // Flexible shares are left out, since they only divide room beyond this size. An empty
        // group needs just its padding.
        return total + Math.Max(0, count - 1) * g.spacing * s;
    }

    /// <summary>
    /// An explicit preferredHeight wins, and 0 counts as set; a negative value means unset. Next
    /// comes the content of a nested fitting group, which recurses through ContentSize, and last
    /// sizeDelta. A horizontal group fits only its width, so its height is not taken from its
    /// content.
    /// </summary>
    private float PreferredHeight(RectTransform rt, float s)
    {
        if (rt.preferredHeight >= 0f)
            return rt.preferredHeight * s;
        LayoutGroup? g = rt.GetComponent<LayoutGroup>();
        if (g != null && g.fitContent && g.direction != LayoutDirection.Horizontal)
            return ContentSize(g, rt, s);
        return rt.sizeDelta.Y * s;
    }

    /// <summary>
    /// Follows the same order as PreferredHeight, but only a horizontal group takes its width from
    /// its content.
    /// </summary>
    private float PreferredWidth(RectTransform rt, float s)
    {
        if (rt.preferredWidth >= 0f)
            return rt.preferredWidth * s;
        LayoutGroup? g = rt.GetComponent<LayoutGroup>();
        if (g != null && g.fitContent && g.direction == LayoutDirection.Horizontal)
            return ContentSize(g, rt, s);
        return rt.sizeDelta.X * s;
    }
}
