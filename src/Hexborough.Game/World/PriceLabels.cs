using System.Numerics;
using Hexborough.Game.State;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>
/// Each frame fades the shown tile price labels by their distance from the camera and hides the
/// farther of any two that cover each other on screen.
/// </summary>
public sealed class PriceLabels : Component
{
    private PriceLabelSlot[] slots = new PriceLabelSlot[64];

    protected override void LateUpdate() => Apply();

    /// <summary>Sets the fade of every price label for the camera as it is now.</summary>
    public void Apply()
    {
        var camera = scene.mainCamera;
        TileController[] tiles = PlayerData.playerData?.tileControllers ?? Array.Empty<TileController>();
        if (camera == null)
            return;
        if (slots.Length < tiles.Length)
            slots = new PriceLabelSlot[tiles.Length]; // only when the map grows
        Vector3 eye = camera.transform.position;
        float s = scene.ui.scale;
        int count = 0;
        foreach (TileController t in tiles)
        {
            GameObject? canvasGo = t.canvasTile;
            if (canvasGo == null || t.priceFade == null || t.textPriceOpenTileGO is not { activeSelf: true } || !canvasGo.activeInHierarchy)
                continue;
            Canvas? canvas = canvasGo.GetComponent<Canvas>();
            RectTransform? rt = canvasGo.GetComponent<RectTransform>();
            if (canvas == null || rt == null)
                continue;
            Vector3 anchor = canvasGo.transform.position + canvas.worldOffset;
            Vector3 sp = camera.WorldToScreenPoint(anchor);
            if (sp.Z <= 0f)
                continue;
            float w = rt.sizeDelta.X * s, h = rt.sizeDelta.Y * s;
            slots[count++] = new PriceLabelSlot
            {
                tile = t,
                rect = new Rect(sp.X - rt.pivot.X * w, sp.Y - rt.pivot.Y * h, w, h),
                distance = Vector3.Distance(eye, anchor),
            };
        }
        PriceLabelRule.Solve(slots, count);
        for (int i = 0; i < count; i++)
            slots[i].tile.priceFade!.alpha = slots[i].alpha;
    }
}
