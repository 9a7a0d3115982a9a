using Hexborough.Game.State;
using Hexborough.Game.World;
using Hexborough.Platform.Core;
using Hexborough.Platform.Save;

namespace Hexborough.Game.UI;

/// <summary>
/// The store-rating prompt's timer: after <see cref="timerMax"/> seconds of play it lets the prompt
/// open at the next completed construction that fits, at most once a start and once in 24 hours.
/// </summary>
public sealed partial class RateUsController : Component
{
    /// <summary>How long the prompt waits after it last opened by itself.</summary>
    public static readonly TimeSpan ShowInterval = TimeSpan.FromHours(24);

    public UIController? uIController;
    public float timerCurrent;
    public float timerMax = 600f;

    /// <summary>The timer is counting; the player state's load switches it on.</summary>
    public bool enableTimer;

    /// <summary>The timer has run out: the next qualifying construction opens the prompt.</summary>
    public bool doneTimer;

    protected override void FixedUpdate()
    {
        if (!enableTimer)
            return;
        timerCurrent += scene.time.fixedDeltaTime;
        if (timerMax <= timerCurrent)
        {
            enableTimer = false;
            doneTimer = true;
        }
    }

    /// <summary>A construction completed: opens the prompt when the timer is done and the building fits.</summary>
    public void TryShowRateUsPanel(BuildingController? buildingControllerBuildingInst, TileResource tileResource)
    {
        if (!doneTimer || buildingControllerBuildingInst == null || uIController == null)
            return;
        // never over the tutorial: a click meant for its guidance would choose the stars
        if (PlayerData.playerData is not { compliteAllTutorial: true })
            return;
        DateTime now = scene.clock.Now;
        DateTime last = PlayerData.playerData?.lastDateRateUsShow ?? default;
        // a date ahead of the clock (set forward, then back) counts as now; subtracting never overflows
        if (last > now)
            last = now;
        // the zero date of a player never prompted is long enough ago
        if (last != default && now - last < ShowInterval)
            return;
        float people = buildingControllerBuildingInst.people;
        bool fits = tileResource == TileResource.Default ? people > 0f : people == 0f;
        if (!fits || !uIController.allUiClosed)
            return;
        uIController.ShowRateUsPanelInTurn();
        uIController.rateUsOpenOntimer = true;
        // the player state keeps the date it loaded; the timer runs once a start anyway
        scene.saveStore.SaveDateTime(SaveKeys.LastDateRateUsShow, now);
    }
}
