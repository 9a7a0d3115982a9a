using System.Numerics;
using Hexborough.Game.UI;
using Hexborough.Platform.Core;
using Hexborough.Platform.Rendering;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>
/// While the building menu is open, the neighbours' price labels give way to the tile it builds on, so
/// the tile framed in the band over the menu is seen whole.
/// </summary>
public sealed class MenuTileGiveWay : Component, PriceLabels.IScreenArea
{
    /// <summary>The part of the hex's screen box kept clear on each side: its corners are the neighbours' ground.</summary>
    public const float Inset = 0.12f;

    public PriceLabels? priceLabels;
    public LevelController? levelController;
    public UIController? uIController;

    protected override void Start() => priceLabels?.GiveWay(this, true);

    protected override void OnDestroy() => priceLabels?.GiveWay(this, false);

    /// <inheritdoc/>
    public bool TryGetArea(out Rect area)
    {
        area = default;
        Camera? camera = scene.mainCamera;
        if (camera == null || uIController is not { newBuildingShow: true } || levelController?.selectedTileController is not { } tile)
            return false;
        float radius = levelController.tileRadius;
        Vector3 c = tile.transform.position;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f;
            Vector3 sp = camera.WorldToScreenPoint(c + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
            if (sp.Z <= 0f)
                return false;
            x0 = MathF.Min(x0, sp.X);
            x1 = MathF.Max(x1, sp.X);
            y0 = MathF.Min(y0, sp.Y);
            y1 = MathF.Max(y1, sp.Y);
        }
        float w = x1 - x0, h = y1 - y0;
        area = new Rect(x0 + w * Inset, y0 + h * Inset, w * (1f - 2f * Inset), h * (1f - 2f * Inset));
        return true;
    }
}
