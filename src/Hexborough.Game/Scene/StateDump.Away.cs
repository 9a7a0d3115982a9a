using System.Text.Json;
using Hexborough.Game.Economy;

namespace Hexborough.Game.Scene;

public static partial class StateDump
{
    // What this start credited for the time away; null when nothing was due or it is not settled yet.
    private static void WriteOffline(GameScene game, Utf8JsonWriter w)
    {
        OfflineCredit? c = game.offlineProgress.credit;
        if (c == null)
        {
            w.WriteNull("offline");
            return;
        }
        w.WriteStartObject("offline");
        w.WriteNumber("seconds", c.seconds);
        w.WriteBoolean("capped", c.capped);
        w.WriteNumber("awaySeconds", Math.Floor(c.awaySeconds));
        w.WriteStartObject("amounts");
        w.WriteNumber("money", c.money);
        w.WriteNumber("food", c.food);
        w.WriteNumber("wood", c.wood);
        w.WriteNumber("stone", c.stone);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
