using Hexborough.Game.State;

namespace Hexborough.Game.Autoplay;

// The literal player: it does what the screen says and nothing it would have to know. Each look it
// reads the layout (the tutorial's guidance with its hint, the tooltip of a refused button, the
// miracle's price line, the stock bar), does the step the guidance names, and when that step is
// refused it follows what the refusal names instead. It knows no price, yield or payback the screen
// does not show.
public sealed partial class AutoplayBot
{
    /// <summary>What came of one attempt at a step.</summary>
    private enum Outcome
    {
        /// <summary>Bought, built, upgraded or researched.</summary>
        Done,

        /// <summary>The screen says the way on is time: a construction, or stocks its rates will cover.</summary>
        Wait,

        /// <summary>The screen gives no way on from here.</summary>
        NoWay,
    }

    private readonly ScreenSight screen = new();

    /// <summary>Play time from which the screen has given no way on (NaN while it gives one).</summary>
    private double noWaySince = double.NaN;
    private int deadEndStage = -1;
    private string noWayReason = "";

    /// <summary>Seconds of a stock's wait for the miracle the literal player sits out before it builds more of it.</summary>
    private const double Patience = 600;

    /// <summary>The same once the miracle waits for stocks only: then every purchase puts it off.</summary>
    private const double SavingPatience = 1800;

    /// <summary>Seconds without a way on before a dead end is noted.</summary>
    private const double DeadEndAfter = 120;

    private void ThinkLiterally()
    {
        CloseEverything();
        ReadScreen();
        if (screen.guidance == null)
        {
            if (player.compliteAllTutorial)
                return;
            // the guidance is off screen: back to the capital, where the tutorial's tiles are
            if (CanPress("hud-capital"))
            {
                Press("hud-capital");
                session.Run(1.0);
                ReadScreen();
            }
            if (screen.guidance == null)
            {
                NoWay("the tutorial shows no guidance");
                return;
            }
        }
        int stageShown = screen.stage;
        Outcome o = FollowGuidance(screen.guidance);
        if (o == Outcome.Done)
        {
            Purchased();
            noWaySince = double.NaN;
        }
        else if (o == Outcome.Wait)
        {
            int stage = Math.Clamp(stageShown, 0, report.waitsByStage.Length - 1);
            report.waitsByStage[stage] += thinkInterval;
            noWaySince = double.NaN;
        }
        else
        {
            NoWay(noWayReason);
        }
    }

    private void ReadScreen()
    {
        Look();
        screen.Read(game);
    }

    /// <summary>The guidance's step: the miracle first when it is named, then the tile, the kind, the upgrade or the research.</summary>
    private Outcome FollowGuidance(IReadOnlyDictionary<string, string[]> g)
    {
        if (ScreenSight.Has(g, "wait"))
            return Outcome.Wait;
        if (ScreenSight.Has(g, "miracle"))
        {
            Outcome m = LiteralMiracle();
            if (m != Outcome.NoWay || !ScreenSight.Has(g, "build"))
                return m;
        }
        if (ScreenSight.Has(g, "research"))
            return LiteralResearch(ScreenSight.Get(g, "research")[0]);
        // a marked tile to build on comes before one to buy: the building is the stage's end
        string[] kinds = ScreenSight.Get(g, "build");
        int tile = ScreenSight.Tile(g, "tile");
        if (kinds.Length > 0 && tile >= 0)
            return LiteralBuildAny(kinds, ScreenSight.Get(g, "on"), tile, 0);
        tile = ScreenSight.Tile(g, "buy-tile");
        if (tile >= 0)
            return LiteralBuyTile(tile);
        tile = ScreenSight.Tile(g, "upgrade");
        if (tile >= 0)
            return LiteralUpgrade(tile, 0);
        if (kinds.Length > 0)
            return LiteralBuildAny(kinds, ScreenSight.Get(g, "on"), -1, 0);
        noWayReason = "the guidance names no step";
        return Outcome.NoWay;
    }

    /// <summary>
    /// A refusal's hint: wait when it says the rates will cover it, else build one of the kinds it
    /// names; a refusal inside a refusal is followed once more, no deeper.
    /// </summary>
    private Outcome FollowRefusal(IReadOnlyDictionary<string, string[]>? hint, int depth)
    {
        string[] kinds = ScreenSight.Get(hint, "build");
        if (kinds.Length > 0 && depth < 2)
        {
            Outcome o = LiteralBuildAny(kinds, ScreenSight.Get(hint, "on"), -1, depth + 1);
            if (o != Outcome.NoWay)
                return o;
        }
        if (ScreenSight.Has(hint, "wait"))
            return Outcome.Wait;
        if (hint == null)
            noWayReason = "a refused step shows no reason";
        else if (kinds.Length == 0)
            noWayReason = "a refusal names nothing to build and no time to wait";
        return Outcome.NoWay;
    }

    /// <summary>Notes, once per stretch, a dead end: the screen has given no way on for a while.</summary>
    private void NoWay(string reason)
    {
        if (double.IsNaN(noWaySince))
        {
            noWaySince = now;
            return;
        }
        int stage = screen.stage;
        if (now - noWaySince < DeadEndAfter || deadEndStage == stage)
            return;
        deadEndStage = stage;
        PlayerData p = player;
        report.deadEnds.Add(new AutoplayReport.DeadEnd(now, (int)p.numberEra, p.money, p.food, p.wood, p.stone,
            game.resourcesController.people, reason, screen.stage, screen.Texts()));
    }
}
