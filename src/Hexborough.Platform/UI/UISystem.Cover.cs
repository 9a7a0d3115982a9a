using Hexborough.Platform.Core;

namespace Hexborough.Platform.UI;

public sealed partial class UISystem
{
    /// <summary>
    /// A widget that, while it is shown, opaque and over the whole screen, hides everything drawn before
    /// it (the loading cover): the renderer then draws neither the world nor the canvases below it.
    /// </summary>
    public GameObject? screenCover { get; set; }

    /// <summary>
    /// The canvas of <see cref="screenCover"/> when the cover hides the whole screen this frame, else
    /// null. Lays out first.
    /// </summary>
    public Canvas? CoveringCanvas()
    {
        GameObject? cover = screenCover;
        if (cover == null || cover.destroyed || !cover.activeInHierarchy)
            return null;
        Layout();
        RectTransform? rt = cover.GetComponent<RectTransform>();
        Graphic? g = cover.GetComponent<Graphic>();
        if (rt == null || rt.laidOutFrame < 0 || g == null || !g.enabled || g.color.a < 1f)
            return null;
        if (rt.rect.x > 0f || rt.rect.y > 0f || rt.rect.xMax < scene.screen.width || rt.rect.yMax < scene.screen.height)
            return null;
        Canvas? canvas = null;
        for (Transform? t = cover.transform; t != null; t = t.parent)
        {
            GameObject go = t.gameObject;
            // faded or shrunk on the way up, it lets something through
            if (go.GetComponent<CanvasGroup>() is { enabled: true, alpha: < 1f } || t.localScale.X < 1f || t.localScale.Y < 1f)
                return null;
            if (canvas == null && go.GetComponent<Canvas>() is { enabled: true } c)
                canvas = c;
        }
        return canvas is { renderMode: RenderMode.ScreenSpaceOverlay } ? canvas : null;
    }
}
