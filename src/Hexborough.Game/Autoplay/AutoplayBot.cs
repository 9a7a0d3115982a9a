using Hexborough.Game.Economy.Advice;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.State;
using Hexborough.Platform.UI;

namespace Hexborough.Game.Autoplay;

/// <summary>
/// A player that plays the whole game through the screen. Every couple of seconds of play it looks
/// at what the screen shows (the stock bar, the revealed tiles and what stands on them, the menus and
/// panels it opens) and acts only by tapping tiles and pressing buttons through the command runner.
///
/// The payback bot (the default):
/// 1. buys the miracle as soon as its buy button can be pressed; once its people are there and its
///    price is within reach, buys only what puts the miracle off by half a minute at most (what pays
///    for itself before the miracle could be bought even brings it closer), and builds nothing that
///    pushes a growing price further away;
/// 2. values every resource by need: a falling stock of food or money, or a resource a wanted card
///    waits for, makes its producers the most valued buildings; people are worth their tax, and much
///    more while the miracle waits for them;
/// 3. for every purchase it has seen (a card on open land, with a booster's effect on its neighbours,
///    the upgrade of a building that carries the upgrade mark, a research level, a tile for the best
///    card of its terrain) adds the seconds until the stocks cover its price to the seconds it takes
///    to pay for itself at the current rates, and goes for the soonest; among purchases within a
///    tenth of the soonest the seed picks, so every seed plays its own game;
/// 4. keeps one plain tile in view unbought, where the next miracle's place is made.
/// The careless bot buys a random affordable thing every minute (first the kind of purchase, then
/// one of that kind) and never demolishes. The literal bot plays the tutorial by what the screen says:
/// the step its guidance names, and what a refusal names instead (AutoplayBot.Literal.cs). The advisor
/// bot, past the tutorial, presses only the HUD's best-move button and the button the panel it opens
/// stars (AutoplayBot.Advisor.cs).
/// Both press the bonus icons over the buildings as they show.
/// Neither watches videos, opens chests or changes settings.
/// </summary>
public sealed partial class AutoplayBot
{
    private GameSession session;
    private ScriptRunner runner;
    private readonly AutoplayReport report;
    private readonly List<TileSight> tiles = new();
    private readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);
    private double nextSampleAt;
    private double nextCurveAt;
    private bool inDeadEnd;
    private readonly TextWriter? trace;
    private readonly BotKind kind;

    /// <summary>The seed's own choices (tie-breaks, the careless bot's picks), apart from the game's random.</summary>
    private readonly Random random;

    /// <summary>Start of the current stretch without a purchase (cut where an era begins).</summary>
    private double waitStartedAt;

    /// <summary>Eras run from 0 to this one; the miracle of the era before it is the last.</summary>
    private const int LastEra = 6;

    /// <summary>Seconds of play between two looks at the screen; each seed plays at its own pace.</summary>
    public double thinkInterval { get; }

    public AutoplayBot(GameSession session, int seed, BotKind kind, AutoplayReport report, TextWriter? trace = null)
    {
        this.session = session;
        this.report = report;
        this.trace = trace;
        this.kind = kind;
        runner = new ScriptRunner(session, trace);
        random = new Random(seed);
        valuation = new Valuation(() => session.scene.time.time);
        thinkInterval = 1.5 + random.NextDouble();
        patience = 45 + random.Next(0, 46);
    }

    private GameScene game => session.game;

    /// <summary>Play time of the whole game as the report counts it: earlier sessions' play plus this one's.</summary>
    public double now => playedBefore + session.scene.time.time;

    /// <summary>Plays until <paramref name="seconds"/> of play have passed or <paramref name="stop"/> says so.</summary>
    public void Play(double seconds, Func<bool> stop)
    {
        double end = now + seconds;
        if (plansBySession)
            sessionEndsAt = end;
        waitStartedAt = now;
        startedAt = now;
        nextSampleAt = now;
        nextCurveAt = now;
        startEra = (int)game.playerData.numberEra;
        // a saved game carries on: the eras it had already reached count from the start
        while (report.eraReachedAt.Count < startEra && report.eraReachedAt.Count < LastEra)
            report.eraReachedAt.Add(now);
        while (now < end && !stop())
        {
            Track();
            foundNothing = false;
            Think();
            Track();
            // under half a frame left rounds to no frame at all: the run is over then
            double wait = Math.Min(thinkInterval, end - now);
            // less than half a frame left: no frame would run and the time would never reach the end
            if (wait * ScriptRunner.FramesPerSecond < 0.5)
                break;
            session.Run(wait);
            if (foundNothing)
                nothingSeconds += wait;
        }
        Track();
        if (report.era < LastEra)
            EndWait(report.era);
    }

    private int startEra;
    private double startedAt;

    /// <summary>Records era changes and the ten-minute samples (the report's own bookkeeping).</summary>
    private void Track()
    {
        PlayerData p = game.playerData;
        while (report.eraReachedAt.Count < (int)p.numberEra && report.eraReachedAt.Count < LastEra)
        {
            // the stretch without a purchase ends with the era it belongs to
            EndWait(report.eraReachedAt.Count);
            report.eraReachedAt.Add(now);
        }
        int stage = game.tutorialController.stageTutorial;
        if (stage >= 0 && stage < report.tutorialStageAt.Length)
            report.tutorialStageAt[stage] ??= now;
        while (now >= nextSampleAt)
        {
            report.samples.Add(Sample());
            nextSampleAt += AutoplayReport.SampleInterval;
        }
        while (now >= nextCurveAt)
        {
            report.curve.Add(new AutoplayReport.CurvePoint(now, p.money, p.food, p.wood, p.stone, game.resourcesController.people));
            nextCurveAt += AutoplayReport.CurveInterval;
        }
        if (report.playedTutorial && report.tutorialDoneAt == null && p.compliteAllTutorial)
            report.tutorialDoneAt = now;
        report.playedSeconds = now;
        report.frames = framesBefore + session.scene.time.frameCount;
    }

    private AutoplayReport.Sample Sample()
    {
        PlayerData p = game.playerData;
        var r = game.resourcesController;
        int open = 0, built = 0;
        foreach (var t in p.tileControllers)
        {
            if (t.isOpenTile) open++;
            if (t.isBuilding || t.isConstruction) built++;
        }
        double moneyMade = (r.minedMoney + r.taxPeopleFinal) * (1 + r.procentMoneyExchange / 100);
        return new AutoplayReport.Sample(now, (int)p.numberEra, p.money, p.food, p.wood, p.stone, r.people,
            r.minedMoneyFinal, r.minedFoodFinal, r.minedWoodFinal, r.minedStoneFinal, open, built,
            moneyMade, r.minedFood, r.minedWood, r.minedStone);
    }

    /// <summary>One look at the screen and whatever it leads to.</summary>
    private void Think()
    {
        if (Interrupted())
            return;
        CollectBonuses();
        Look();
        bool acted = false;
        if (kind == BotKind.Careless)
        {
            ThinkCarelessly();
            return;
        }
        if (kind == BotKind.Literal)
        {
            ThinkLiterally();
            return;
        }
        if (followsAdvisor)
        {
            ThinkAsAdvised();
            return;
        }
        if (TryMiracle(ref acted))
            return;
        for (int i = 0; i < 4 && ActOnce(); i++)
            acted = true;
        WatchForDeadEnd(acted);
    }

    private void Look()
    {
        hud = HudSight.Read(game.uIController);
        tutorialWants = TutorialPicture();
        tutorialTile = TutorialPointerTile();
        miracle = MiracleSight.Read(game.miracleBuyUIController);
        TileSight.ReadAll(game.playerData.tileControllers, tiles);
        plainForSale = 0;
        int miracles = 0;
        foreach (TileSight t in tiles)
        {
            if (t.buyable && t.terrain == TileResource.Default)
                plainForSale++;
            if (t.building == "Miracle" && !t.underConstruction)
                miracles++;
        }
        // every finished miracle stays on its tile: after the fifth, the sixth is the last
        miracle.last = miracles >= LastEra - 1;
        placesAhead = miracle.shown ? Math.Max(0, LastEra - 1 - miracles) : 0;
    }

    private readonly List<string> bonusIcons = new();

    /// <summary>Presses every bonus icon shown over a building, as a player collects them in passing.</summary>
    private void CollectBonuses()
    {
        bonusIcons.Clear();
        foreach (Button b in session.scene.ui.AllButtons())
            if (b.id.StartsWith(Economy.BonusResourceController.ButtonPrefix, StringComparison.Ordinal) && b.isActiveAndEnabled && b.CanPress())
                bonusIcons.Add(b.id);
        // pressing one removes its icon: the list is gathered first
        foreach (string id in bonusIcons)
            if (CanPress(id) && Press(id))
                report.bonusesCollected++;
    }

    /// <summary>The building the tutorial's popup shows (its picture), while one is shown; else empty.</summary>
    private string tutorialWants = "";

    /// <summary>The tile the tutorial's pointer stands on (its ring, as a player sees it); -1 without one.</summary>
    private int tutorialTile = -1;

    private int TutorialPointerTile()
    {
        var pointer = game.tutorialController.pointerTutorialInst;
        if (pointer == null || pointer.destroyed)
            return -1;
        System.Numerics.Vector3 p = pointer.transform.position;
        foreach (World.TileController t in game.playerData.tileControllers)
        {
            System.Numerics.Vector3 q = t.transform.position;
            if (MathF.Abs(q.X - p.X) < 0.01f && MathF.Abs(q.Z - p.Z) < 0.01f)
                return t.idTile;
        }
        return -1;
    }

    private string TutorialPicture()
    {
        var t = game.tutorialController;
        if (t.tutorialPopup == null || !t.tutorialPopup.activeInHierarchy || t.imagePopup == null)
            return "";
        string picture = t.imagePopup.sprite ?? "";
        if (!picture.StartsWith("Building/", StringComparison.Ordinal))
            return "";
        int end = picture.IndexOf('/', 9);
        string kind = end > 9 ? picture[9..end] : picture[9..];
        return kind is "Miracle" or "House" ? "" : kind;
    }

    private void Purchased()
    {
        purchaseTimes.Add(now);
        EndWait(Math.Min((int)player.numberEra, LastEra - 1));
        inDeadEnd = false;
    }

    private void EndWait(int era)
    {
        double wait = now - waitStartedAt;
        if (era >= 0 && era < report.longestWaitByEra.Length)
            report.longestWaitByEra[era] = Math.Max(report.longestWaitByEra[era], wait);
        if (wait > report.longestWait)
        {
            report.longestWait = wait;
            report.longestWaitEndedAt = now;
        }
        waitStartedAt = now;
    }

    /// <summary>
    /// Taps a tile and checks that the panel it should open is there (its close button); when the game
    /// refuses the tap or nothing opens, the tile is left alone for a while.
    /// </summary>
    private bool Tap(int tile, string opens)
    {
        if (unreachable.TryGetValue(tile, out double until) && now < until)
            return false;
        if (Interrupted())
            return false;
        if (Do("tap " + tile.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            Settle();
            if (Shown(opens) != null)
                return true;
            if (Interrupted())
                return false;
            report.missedTaps++;
            CloseEverything();
        }
        else if (Interrupted())
        {
            return false; // an advert came up in between: the tile is not to blame
        }
        else if (kind == BotKind.Literal && coveredTap)
        {
            return false; // a prompt lay over it and is closed now: the next look taps again
        }
        // something of the map covers it from where the camera looks: leave it longer each time
        int misses = missesOf.TryGetValue(tile, out int m) ? m + 1 : 1;
        missesOf[tile] = misses;
        unreachable[tile] = now + 60 * Math.Min(32, 1 << Math.Min(misses - 1, 5));
        return false;
    }

    private readonly Dictionary<int, double> unreachable = new();
    private readonly Dictionary<int, int> missesOf = new();

    /// <summary>
    /// Whether a full-screen advert is up. Its close button opens after a countdown: the bot closes it
    /// as soon as it can and does nothing else meanwhile.
    /// </summary>
    private bool Interrupted()
    {
        PressTutorialButtons();
        if (Shown("ad-close") == null)
            return false;
        if (CanPress("ad-close"))
        {
            report.advertsClosed++;
            Press("ad-close");
        }
        return Shown("ad-close") != null;
    }

    /// <summary>
    /// While the tutorial runs, its panels wait for their button ("OK", the reward): the bot reads
    /// and presses it, as a player would, before doing anything else.
    /// </summary>
    private void PressTutorialButtons()
    {
        // the reward may wait its turn behind another panel, so it is looked for until it is collected
        if (game.playerData.compliteAllTutorial && !game.playerData.tutorialRewardPending && !tutorialButtonsLeft)
            return;
        tutorialButtonsLeft = false;
        foreach (Button b in session.scene.ui.AllButtons())
        {
            if (!b.id.StartsWith("tutorial-", StringComparison.Ordinal) || !b.isActiveAndEnabled)
                continue;
            tutorialButtonsLeft = true;
            if (b.CanPress())
                Press(b.id);
        }
    }

    // a tutorial panel was up when last looked
    private bool tutorialButtonsLeft = true;

    /// <summary>Presses a close button if it is shown.</summary>
    private void Close(string id)
    {
        if (CanPress(id))
            Press(id);
    }

    private bool Press(string id) => Do("press " + id);

    /// <summary>Lets a few frames pass so the opened menu has refreshed its prices and buttons.</summary>
    private void Settle() => session.Run(3.0 / ScriptRunner.FramesPerSecond);

    private bool Do(string command)
    {
        try
        {
            runner.Run(command);
            return true;
        }
        catch (ScriptException e)
        {
            trace?.WriteLine($"{now:0.0}s refused: {e.Message}");
            coveredTap = e.reason.Contains(" covers tile ", StringComparison.Ordinal);
            if (coveredTap)
            {
                report.coveredTaps++;
                CloseEverything();
                return false;
            }
            report.refusedCommands++;
            if (report.refusedExamples.Count < 10)
                report.refusedExamples.Add($"{now:0}s: {e.Message}");
            CloseEverything();
            return false;
        }
    }

    /// <summary>A shown button, found once by its identifier.</summary>
    private Button? Shown(string id)
    {
        if (!buttons.TryGetValue(id, out Button? b) || b.gameObject.destroyed)
        {
            b = session.scene.ui.FindButton(id);
            if (b == null)
                return null;
            buttons[id] = b;
        }
        return b.isActiveAndEnabled ? b : null;
    }

    private bool CanPress(string id) => Shown(id)?.CanPress() ?? false;

    /// <summary>Closes every menu and panel that is open, with its own close button.</summary>
    private void CloseEverything()
    {
        if (closing)
            return;
        closing = true;
        foreach (Button b in session.scene.ui.AllButtons())
        {
            if (!b.isActiveAndEnabled || !b.CanPress())
                continue;
            // an advert is closed by Interrupted, when its countdown allows
            if (b.id == "ad-close")
                continue;
            if (b.id.EndsWith("-close", StringComparison.Ordinal) || b.id is "chest-no-thanks" or "destroy-cancel")
                Press(b.id);
        }
        closing = false;
    }

    private bool closing;

    /// <summary>The last refused command was a tap on a tile a panel covered.</summary>
    private bool coveredTap;
}
