using Hexborough.Game.UI;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Miracles;

// While the miracle is being built the HUD panel's button says so and for how long, and takes the camera there.
public sealed partial class MiracleBuyUIController
{
    /// <summary>The "show the place" caption of the HUD panel's button.</summary>
    public GameObject? captionShowPlace;

    /// <summary>The line that stands in its place while the miracle is built: "Being built: 1 min 12 s".</summary>
    public Text? textMiracleTimer;

    /// <summary>The tile of the miracle under construction; null when none is being built.</summary>
    public TileController? miracleTile { get; private set; }

    private float shownSecondsLeft = float.NaN;
    private string? shownTimerLanguage;

    private void ShowTimer(TileController? tile)
    {
        miracleTile = tile;
        shownSecondsLeft = float.NaN;
        captionShowPlace?.SetActive(tile == null);
        textMiracleTimer?.gameObject.SetActive(tile != null);
        if (buttonMiracle2 != null && tile != null)
            buttonMiracle2.interactable = true; // it takes the camera to the construction
        RefreshTimer();
    }

    /// <summary>Every frame while the miracle is built: the time left, rewritten when its whole seconds change.</summary>
    private void RefreshTimer()
    {
        TileController? tile = miracleTile;
        if (tile == null || textMiracleTimer == null)
            return;
        if (!tile.isConstruction)
        {
            ShowTimer(null);
            return;
        }
        float left = MathF.Ceiling(tile.constructionSecondsLeft);
        string language = scene.localization.currentLanguage;
        if (left == shownSecondsLeft && ReferenceEquals(language, shownTimerLanguage))
            return;
        shownSecondsLeft = left;
        shownTimerLanguage = language;
        var table = scene.localization;
        textMiracleTimer.text = table.Get("Miracle/Being built").Replace("{0}", Shortfall.Wait(table, left));
    }
}
