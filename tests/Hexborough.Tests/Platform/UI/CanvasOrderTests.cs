/*
 * Checks the order in which the UI system draws canvases, and the layout of a canvas placed inside
 * a panel. Each test creates its objects within scene.Build, runs Layout, and then reads
 * CanvasesInDrawOrder.
 */
using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;
using Xunit;

namespace Hexborough.Tests.Platform.UI;

public class CanvasOrderTests
{
    [Fact]
    public void World_canvases_draw_by_sorting_order_then_far_to_near_and_ties_keep_their_creation_order()
    {
        using var scene = new Scene();
        var names = new List<string>();
        scene.Build(() =>
        {
            GameObject cam = scene.CreateObject("Camera");
            cam.transform.position = new Vector3(0, 0, -10);
            scene.mainCamera = cam.AddComponent<Camera>(); // looks along +z

            void Add(string name, RenderMode mode, int order, float z)
            {
                GameObject go = scene.CreateObject(name);
                go.transform.position = new Vector3(0, 0, z);
                go.AddComponent<RectTransform>();
                Canvas c = go.AddComponent<Canvas>();
                c.renderMode = mode;
                c.sortingOrder = order;
            }

            // The order of creation matters: hud and popup share order 5, so only their creation
            // order decides between them.
            Add("hud", RenderMode.ScreenSpaceOverlay, 5, 0);
            Add("menus", RenderMode.ScreenSpaceOverlay, 0, 0);
            Add("popup", RenderMode.ScreenSpaceOverlay, 5, 0);
            Add("near price", RenderMode.WorldSpace, 0, 2);
            // At z 20 this panel is farther from the camera than the near price at 2, yet its
            // order of 1 must draw it later.
            Add("purchase panel", RenderMode.WorldSpace, 1, 20);
            Add("far price", RenderMode.WorldSpace, 0, 30);
        });
        scene.ui.Layout();
        // Repeated because the order must stay the same from call to call, ties included.
        for (int frame = 0; frame < 3; frame++)
        {
            names.Clear();
            foreach (Canvas c in scene.ui.CanvasesInDrawOrder())
                names.Add(c.name);
            // World canvases come before the overlays whatever their numbers: the purchase panel
            // at order 1 still precedes the menus at 0.
            Assert.Equal(new[] { "far price", "near price", "purchase panel", "menus", "hud", "popup" }, names);
        }
    }

    [Fact]
    public void A_canvas_inside_a_panel_keeps_the_panels_layout_and_draws_at_its_own_order()
    {
        using var scene = new Scene();
        RectTransform badge = null!;
        Canvas hud = null!, overlay = null!;
        scene.Build(() =>
        {
            GameObject root = scene.CreateObject("HUD");
            root.AddComponent<RectTransform>();
            hud = root.AddComponent<Canvas>();
            GameObject panel = scene.CreateObject("Panel", root.transform);
            // Anchored to the bottom-left corner and moved by 10, the panel spans 10 to 210 across
            // and 10 to 110 up. The badge's top-right corner sits at (210, 110), so its rect
            // starts at (190, 90).
            panel.AddComponent<RectTransform>().Anchor(new Vector2(0, 0), new Vector2(200, 100), new Vector2(10, 10));
            GameObject b = scene.CreateObject("Badge", panel.transform);
            badge = b.AddComponent<RectTransform>().Anchor(new Vector2(1, 1), new Vector2(20, 20), Vector2.Zero);
            overlay = b.AddComponent<Canvas>();
            overlay.sortingOrder = 10;

            GameObject menus = scene.CreateObject("Menus");
            menus.AddComponent<RectTransform>();
            menus.AddComponent<Canvas>().sortingOrder = 5;
        });
        scene.ui.Layout();
        Assert.Equal(new Rect(190, 90, 20, 20), badge.rect); // the panel's top-right corner, not the whole screen
        Assert.True(UISystem.IsNested(overlay));
        Assert.False(UISystem.IsNested(hud));
        IReadOnlyList<Canvas> order = scene.ui.CanvasesInDrawOrder();
        // The badge's own order of 10 puts it after Menus at 5; drawn as part of the HUD, it would
        // come before.
        Assert.Equal(new[] { "HUD", "Menus", "Badge" }, order.Select(c => c.name).ToArray());
    }
}

