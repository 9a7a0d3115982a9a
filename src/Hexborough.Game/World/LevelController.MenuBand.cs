using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

// The building menu covers the lower part of the screen: the camera frames the tile it builds on above it.
public sealed partial class LevelController
{
    /// <summary>Centre to corner of a tile's hex in world units; the scene sets it from the map.</summary>
    public float tileRadius = 5.8f;

    /// <summary>
    /// The free band of the screen (pixels from the bottom) between the top of the open building menu
    /// and the lowest HUD bar above it; false while the menu is not open.
    /// </summary>
    public bool MenuBand(out float bottom, out float top)
    {
        bottom = 0f;
        top = scene.screen.height;
        GameObject? menu = uIController?.menuNewBuilding;
        if (menu == null || !menu.activeInHierarchy || menu.GetComponent<RectTransform>() is not { } rt)
            return false;
        // the menu opened this frame: lay it out to know where it ends
        scene.ui.Invalidate();
        scene.ui.Layout();
        bottom = rt.rect.yMax;
        foreach (RectTransform bar in scene.ui.worldClearOf)
            if (bar.gameObject.activeInHierarchy && bar.rect.y >= bottom)
                top = MathF.Min(top, bar.rect.y);
        return top - bottom > 2f * MenuFraming.Margin;
    }

    /// <summary>The rig and zoom that show the tile whole in the free band over the open menu.</summary>
    public bool FrameOverMenu(TileController t, out Vector3 rig, out float zoom)
    {
        rig = default;
        zoom = _DefaultCountZoom;
        if (transformCamera == null || pinchCamera?.camera == null || !MenuBand(out float bottom, out float top))
            return false;
        var input = new FramingInput(pinchCamera.pitch, pinchCamera.camera.fieldOfView, pinchCamera.focusAhead, transformCamera.position.Y,
            _DefaultCountZoom, pinchCamera.minZoom, pinchCamera.maxZoom, scene.screen.width, scene.screen.height, bottom, top);
        (rig, zoom) = MenuFraming.Frame(t.transform.position, tileRadius, input);
        return true;
    }
}
