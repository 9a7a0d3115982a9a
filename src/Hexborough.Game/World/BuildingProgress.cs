using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.World;

/// <summary>The progress bar over a tile under construction; the tile drives its fill and time left every frame.</summary>
public sealed class BuildingProgress : Component
{
    public Image? imageProgress;
    public Text? textTimeLeft;

    private int shownSeconds = -1;

    /// <summary>Fills the bar linearly over <paramref name="timeConstruction"/> seconds, then removes it.</summary>
    public void InstantiateBuildingProgress(float timeConstruction)
    {
        if (imageProgress == null)
            return;
        scene.tweens.Fill(imageProgress, 1f, timeConstruction).SetEase(Hexborough.Platform.Tweening.Ease.Linear).OnComplete(DestroyInst);
    }

    /// <summary>Shows the time left; the text is rebuilt only when the whole second changes.</summary>
    public void ShowTimeLeft(float secondsLeft)
    {
        int whole = TimeLeftText.WholeSeconds(secondsLeft);
        if (whole == shownSeconds || textTimeLeft == null)
            return;
        shownSeconds = whole;
        textTimeLeft.text = TimeLeftText.Format(whole);
    }

    /// <summary>Stops the bar's tweens and removes it.</summary>
    public void DestroyInst()
    {
        if (imageProgress != null)
            scene.tweens.Kill(imageProgress);
        Destroy(gameObject);
    }
}
