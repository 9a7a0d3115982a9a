using Hexborough.Game.Economy;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;

namespace Hexborough.Game.Autoplay;

// The idle rhythm: coming back in a new start of the game, the credit of the time away and its panel.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds of play and frames of the sessions before this one (0 for a single run).</summary>
    public double playedBefore { get; private set; }

    /// <summary>
    /// The bot plays a session it will leave at the end of its time (the idle rhythm): what it could not
    /// afford before leaving, the miracle too, is not waited for, as the time away will bring it.
    /// </summary>
    public bool plansBySession { get; init; }

    /// <summary>
    /// The player comes back: the bot plays on in a new start of the game, after <paramref name="played"/>
    /// seconds of play and <paramref name="frames"/> frames, remembering what it had seen of the menus.
    /// </summary>
    public void Return(GameSession next, double played, long frames)
    {
        session = next;
        runner = new ScriptRunner(next, trace);
        playedBefore = played;
        framesBefore = frames;
        buttons.Clear();
        purchaseTimes.Clear();
        nothingSeconds = 0;
        tutorialButtonsLeft = true;
        saving = false;
    }

    private double sessionEndsAt = double.PositiveInfinity;

    /// <summary>Seconds of play left before the bot leaves (unbounded in one continuous run).</summary>
    private double sessionLeft => sessionEndsAt - now;
    public long framesBefore { get; private set; }

    /// <summary>Seconds of play after looks that found nothing worth buying (nothing in reach, no miracle to save for).</summary>
    public double nothingSeconds { get; private set; }

    private bool foundNothing;

    /// <summary>When each purchase was made, in report time.</summary>
    public readonly List<double> purchaseTimes = new();

    /// <summary>
    /// Plays the first second of a start, in which the game credits the time away, then reads and
    /// closes "While you were away" as a player does. The credit, or null when none was due.
    /// </summary>
    public OfflineCredit? Welcome()
    {
        OfflineProgress offline = game.offlineProgress;
        for (int i = 0; i < 4 && !offline.settled; i++)
            session.Run(OfflineProgress.SettleSeconds / 2);
        if (game.awayPanelController.isOpen)
            Close("away-continue");
        return offline.credit;
    }
}
