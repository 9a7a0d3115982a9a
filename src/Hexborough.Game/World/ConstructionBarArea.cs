using System.Numerics;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>
/// A construction bar and its time plate keep the map's price labels out from under them: a
/// neighbour's price never sits behind the time. The area is projected from the camera as the labels'
/// own places are, so a headless run hides the same labels as the window.
/// </summary>
public sealed class ConstructionBarArea : Component, PriceLabels.IScreenArea
{
    public PriceLabels? priceLabels;

    /// <summary>How far the time plate reaches above the bar, in interface units.</summary>
    public float reachAbove;

    private Canvas? canvas;
    private RectTransform? rect;

    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        rect = GetComponent<RectTransform>();
        priceLabels?.KeepClear(this, true);
    }

    protected override void OnDestroy() => priceLabels?.KeepClear(this, false);

    /// <inheritdoc/>
    public bool TryGetArea(out Rect area)
    {
        area = default;
        Camera? camera = scene.mainCamera;
        if (canvas == null || rect == null || camera == null || !gameObject.activeInHierarchy)
            return false;
        // PERF: one projection, nothing allocated
        Vector3 sp = camera.screenProjection.Project(transform.position + canvas.worldOffset);
        if (sp.Z <= 0f)
            return false;
        float s = scene.ui.scale;
        float w = rect.sizeDelta.X * s, h = rect.sizeDelta.Y * s;
        area = new Rect(sp.X - rect.pivot.X * w, sp.Y - rect.pivot.Y * h, w, h + reachAbove * s);
        return true;
    }
}
