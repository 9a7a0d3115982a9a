using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>The progress bar over a tile under construction; the tile drives its fill every frame.</summary>
public sealed class BuildingProgress : Component
{
    public Image? imageProgress;

    /// <summary>Fills the bar linearly over <paramref name="timeConstruction"/> seconds, then removes it.</summary>
    public void InstantiateBuildingProgress(float timeConstruction)
    {
        if (imageProgress == null)
            return;
        scene.tweens.Fill(imageProgress, 1f, timeConstruction).SetEase(Hexborough.Platform.Tweening.Ease.Linear).OnComplete(DestroyInst);
    }

    /// <summary>Stops the bar's tweens and removes it.</summary>
    public void DestroyInst()
    {
        if (imageProgress != null)
            scene.tweens.Kill(imageProgress);
        Destroy(gameObject);
    }
}
