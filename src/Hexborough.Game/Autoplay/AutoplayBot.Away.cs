using Hexborough.Game.Economy;

namespace Hexborough.Game.Autoplay;

// Coming back: the start-up credit of the time away and its panel.
public sealed partial class AutoplayBot
{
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
