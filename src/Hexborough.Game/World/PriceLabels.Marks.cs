using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

// The upgrade marks shrink and fade with the camera's distance, as the labels do, so a town seen from
// half way out is not hidden under its marks.
public sealed partial class PriceLabels
{
    /// <summary>A mark's side near the camera, in canvas units.</summary>
    public const float MarkSize = 34f;

    /// <summary>A mark's size at the far end of the labels' fade, as a share of <see cref="MarkSize"/>.</summary>
    public const float MarkFarSize = 0.5f;

    /// <summary>Camera distance from which a mark starts to shrink and fade: sooner than the labels, as marks stand on every old building.</summary>
    public const float MarkFadeStart = 26f;

    private int marksCameraStamp = -1, marksHierarchy = -1, marksScreen = -1;

    /// <summary>A mark's size and opacity at this camera distance.</summary>
    public static (float size, float alpha) Mark(float distance)
    {
        float t = Math.Clamp((distance - MarkFadeStart) / (PriceLabelRule.FadeEnd - MarkFadeStart), 0f, 1f);
        return (MarkSize * (1f - (1f - MarkFarSize) * t), 1f - t);
    }

    /// <summary>Sizes and fades every shown upgrade mark for the camera as it is now.</summary>
    public void ApplyMarks()
    {
        Camera? camera = scene.mainCamera;
        TileController[] tiles = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        if (camera == null)
            return;
        // PERF: every frame; only a move of the camera or a mark shown or hidden changes anything
        int stamp = camera.transform.worldStamp, screen = scene.screen.width * 8192 + scene.screen.height;
        if (stamp == marksCameraStamp && scene.hierarchyVersion == marksHierarchy && screen == marksScreen)
            return;
        marksCameraStamp = stamp;
        marksHierarchy = scene.hierarchyVersion;
        marksScreen = screen;
        Vector3 eye = camera.transform.position;
        foreach (TileController t in tiles)
        {
            if (t.imageBuildingUpgrade is not { activeInHierarchy: true } mark || t.upgradeFade == null
                || t.canvasTile?.GetComponent<Canvas>() is not { } canvas || mark.GetComponent<RectTransform>() is not { } rt)
                continue;
            (float size, float alpha) = Mark(Vector3.Distance(eye, t.canvasTile.transform.position + canvas.worldOffset));
            if (rt.sizeDelta.X != size)
                rt.sizeDelta = new Vector2(size, size);
            if (t.upgradeFade.alpha != alpha)
                t.upgradeFade.alpha = alpha;
        }
    }
}
