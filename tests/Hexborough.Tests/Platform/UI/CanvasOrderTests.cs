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

            Add("hud", RenderMode.ScreenSpaceOverlay, 5, 0);
            Add("menus", RenderMode.ScreenSpaceOverlay, 0, 0);
            Add("popup", RenderMode.ScreenSpaceOverlay, 5, 0);
            Add("near price", RenderMode.WorldSpace, 0, 2);
            Add("purchase panel", RenderMode.WorldSpace, 1, 20);
            Add("far price", RenderMode.WorldSpace, 0, 30);
        });
        scene.ui.Layout();
        for (int frame = 0; frame < 3; frame++)
        {
            names.Clear();
            foreach (Canvas c in scene.ui.CanvasesInDrawOrder())
                names.Add(c.name);
            Assert.Equal(new[] { "far price", "near price", "purchase panel", "menus", "hud", "popup" }, names);
        }
    }
}
