/*
 * Builds a canvas with a hidden menu and a button, shows the menu through WithShown and checks
 * that layout works inside the callback while no component starts. A probe on the button counts
 * its Start and Update calls. The scene is stepped before, after the quiet showing and after a
 * real one, so a wake-up put off to the next frame is caught too.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Platform.UI;

// The window draws hidden panels once under the loading cover; the scene must not notice.
public class PanelWarmupTests
{
    private sealed class Probe : Component
    {
        public int starts, updates;

        protected internal override void Start() => starts++;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void A_hidden_panel_is_laid_out_while_shown_quietly_and_nothing_under_it_wakes()
    {
        using var scene = new Scene();
        GameObject panel = null!;
        RectTransform button = null!;
        Probe probe = null!;
        scene.Build(() =>
        {
            GameObject canvas = scene.CreateObject("Menus");
            canvas.AddComponent<RectTransform>().sizeDelta = new Vector2(1280, 720);
            canvas.AddComponent<Canvas>();
            panel = scene.CreateObject("Menu", canvas.transform);
            panel.AddComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(400, 300), Vector2.Zero);
            GameObject b = scene.CreateObject("Button", panel.transform);
            button = b.AddComponent<RectTransform>();
            button.Anchor(new Vector2(0.5f, 0.5f), new Vector2(100, 40), Vector2.Zero);
            probe = b.AddComponent<Probe>();
            // Hidden before the first step, so the probe has had no frame in which to start.
            panel.SetActive(false);
        });
        scene.Step(0.1f);
        Assert.False(button.gameObject.activeInHierarchy);

        Rect seen = default;
        bool shownInside = false;
        // Size and visibility are sampled inside the callback, because the panel is hidden again
        // once WithShown returns.
        scene.ui.WithShown(panel, 0, (p, _) =>
        {
            seen = button.rect;
            shownInside = button.gameObject.activeInHierarchy;
        });

        Assert.True(shownInside);
        Assert.Equal((100f, 40f), (seen.width, seen.height));
        Assert.False(panel.activeSelf);
        Assert.False(button.gameObject.activeInHierarchy);
        scene.Step(0.1f);
        // Read after another step: a start merely queued by the quiet showing would be counted
        // here.
        Assert.Equal((0, 0), (probe.starts, probe.updates));

        // shown for real afterwards, it starts once as it always did
        panel.SetActive(true);
        scene.Step(0.1f);
        // One step runs both Start and the first Update, hence one of each.
        Assert.Equal((1, 1), (probe.starts, probe.updates));
    }
}
