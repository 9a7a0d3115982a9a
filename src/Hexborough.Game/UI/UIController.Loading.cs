namespace Hexborough.Game.UI;

public sealed partial class UIController
{
    /// <summary>
    /// Keeps the loading cover up after the services are ready, while a host still prepares what the first
    /// minutes draw (the window's warm-up): what it leaves for later would cost the frames after the cover.
    /// Cleared, the cover lifts at once if it was due.
    /// </summary>
    public bool holdLoadingCover
    {
        get => loadingHeld;
        set
        {
            loadingHeld = value;
            if (!value && loadingDone)
                loadingWrap?.SetActive(false);
        }
    }

    /// <summary>The services are ready: the cover lifts, or when held, once it is let go.</summary>
    public void LiftLoadingCover()
    {
        loadingDone = true;
        if (!loadingHeld)
            loadingWrap?.SetActive(false);
    }
}
