using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Platform.Core;
using Hexborough.Platform.Services;
using Hexborough.Platform.UI;
using Hexborough.Platform.UI.Theming;
using Hexborough.Platform.UI.Typesetting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// Draws the scene's widgets over the 3D view: every active canvas in drawing order (world canvases
/// pinned to their screen points first, then screen canvases by sorting order), each widget tree in
/// hierarchy order, clipped by masks and scroll views, faded by canvas groups. Text uses one TTF
/// font rasterised at the pixel size it is shown at; pictures are flat shapes painted on the CPU.
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    private readonly ILogSink log;
    private readonly UiBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly UiFont font;
    private readonly FontTextMeasurer textMeasurer;
    private readonly HashSet<string> loggedSprites = new();
    private readonly Dictionary<string, SpriteKey> spriteKeys = new();

    private float screenHeight, uiScale = 1f;

    // the look of widgets left at plain white (a panel, a button, a bar), from the scene's theme
    private ThemeColors colors = Theme.Plain.Colors;
    private ScreenBox screenBox;
    private long frame;

    public UiRenderer(GraphicsDevice device, ILogSink log, byte[] fontFile)
    {
        this.log = log;
        batch = new UiBatch(device);
        atlas = new SpriteAtlas(device);
        font = new UiFont(fontFile);
        textMeasurer = new FontTextMeasurer(font);
    }

    /// <summary>Measures text with the font the renderer draws with (set it as the scene's text measurer).</summary>
    public ITextMeasurer Measurer => textMeasurer;

    /// <summary>Pictures painted while a frame with the map showing was being drawn (see <see cref="Prepare"/>).</summary>
    public int PaintedWhileDrawing => atlas.AddedWhileDrawing;

    /// <summary>Draw calls of the last frame's UI (for the benchmark).</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>
    /// Lays out and draws every canvas of the scene; call after the 3D pass. With <paramref name="from"/>
    /// (a canvas that covers the screen) the canvases drawn before it are left out.
    /// </summary>
    public void Draw(Scene scene, Canvas? from = null)
    {
        frame++;
        DrawCanvases(scene, from);
        if (frame % 600 == 0)
            PurgeTextCache();
    }

    private void DrawCanvases(Scene scene, Canvas? from)
    {
        uiScale = scene.ui.scale;
        colors = scene.ui.theme.Colors;
        textMeasurer.Scale = uiScale;
        scene.ui.Layout();
        int width = scene.screen.width, height = scene.screen.height;
        screenHeight = height;
        screenBox = new ScreenBox(0, 0, width, height);
        atlas.BeginFrame();
        atlas.Drawing = !batch.Dry && from == null;
        batch.Begin(width, height);
        IReadOnlyList<Canvas> canvases = scene.ui.CanvasesInDrawOrder();
        int first = 0;
        if (from != null)
            for (int i = 0; i < canvases.Count; i++)
                if (canvases[i] == from)
                    first = i;
        for (int i = first; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (canvas.renderMode == RenderMode.WorldSpace && !canvas.onScreen)
                continue;
            float alpha = InheritedAlpha(canvas.transform.parent);
            if (alpha > 0.002f)
                DrawNode(canvas.transform, alpha, screenBox, root: true);
        }
        batch.End();
        atlas.Drawing = false;
    }

    /// <summary>Fade of the groups above a nested canvas.</summary>
    private static float InheritedAlpha(Transform? t)
    {
        float alpha = 1f;
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } g)
                alpha *= g.alpha;
        return alpha;
    }

    private void DrawNode(Transform t, float alpha, ScreenBox scrollClip, bool root)
    {
        GameObject go = t.gameObject;
        if (!go.activeSelf || go.destroyed)
            return;
        if (!root && go.GetComponent<Canvas>() is { enabled: true })
            return; // a nested canvas draws at its own sorting order
        // a warm-up draws a panel as it will stand once its fade and pop are over
        if (!warming && go.GetComponent<CanvasGroup>() is { enabled: true } group)
            alpha *= group.alpha;
        if (alpha <= 0.002f)
            return;
        RectTransform? rt = go.GetComponent<RectTransform>();
        if (rt == null || rt.laidOutFrame < 0)
            return;
        ScreenBox clip = ScreenBox.From(rt.clip, screenHeight).Intersect(scrollClip);
        // a warm-up draws what a scroll view hides too: a sorted or scrolled list shows it on opening
        if (clip.IsEmpty && !warming)
            return;
        ScreenBox box = ScreenBox.From(rt.rect, screenHeight);

        var saved = (offset: Vector2.Zero, scale: Vector2.One);
        System.Numerics.Vector3 ls = t.localScale;
        bool scaled = !warming && (ls.X != 1f || ls.Y != 1f);
        if (scaled)
        {
            if (ls.X <= 0.001f || ls.Y <= 0.001f)
                return;
            var origin = new Vector2(box.X0 + box.Width * rt.pivot.X, box.Y1 - box.Height * rt.pivot.Y);
            saved = batch.PushScale(origin, new Vector2(ls.X, ls.Y));
        }

        SetClip(clip);
        DrawWidget(go, box, alpha);

        ScrollRect? scroll = go.GetComponent<ScrollRect>();
        ScreenBox childClip = scroll != null ? clip.Intersect(box) : scrollClip;
        for (int i = 0; i < t.childCount; i++)
            DrawNode(t.GetChild(i), alpha, childClip, root: false);
        if (scroll != null && scroll.enabled)
        {
            SetClip(clip);
            DrawScrollBar(scroll, box, alpha);
        }

        if (scaled)
            batch.PopScale(saved);
    }

    private void SetClip(ScreenBox clip)
    {
        int x0 = (int)MathF.Floor(MathF.Max(0, clip.X0)), y0 = (int)MathF.Floor(MathF.Max(0, clip.Y0));
        int x1 = (int)MathF.Ceiling(MathF.Min(screenBox.X1, clip.X1)), y1 = (int)MathF.Ceiling(MathF.Min(screenBox.Y1, clip.Y1));
        batch.SetClip(new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    private SpriteKey KeyOf(string sprite)
    {
        sprite ??= "";
        if (!spriteKeys.TryGetValue(sprite, out SpriteKey key))
        {
            key = SpriteKey.Parse(sprite);
            spriteKeys[sprite] = key;
        }
        return key;
    }

    private void LogUnknownSprite(SpriteKey key)
    {
        if (!loggedSprites.Add(key.Kind + "/" + key.Name))
            return;
        log.Log(key.Kind == SpriteKind.Building
            ? $"UI: no picture for the model family '{key.Name}'; drawn as the house"
            : $"UI: no sprite named '{key.Name}'; drawn as a placeholder");
    }

    public void Dispose()
    {
        font.Dispose();
        atlas.Dispose();
        batch.Dispose();
    }
}
