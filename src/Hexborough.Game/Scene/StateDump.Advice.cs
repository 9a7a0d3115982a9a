/*
 * Adds the advisor's section to the JSON dump. WriteAdvice refreshes the scene's AdviceController,
 * then writes its level, its best move and two purchase lists, which Purchases gives the same
 * shape. Seconds writes the values that may be infinite, since JSON has no number for them.
 */
using System.Text.Json;
using Hexborough.Game.Economy.Advice;
using Hexborough.Game.UI;

namespace Hexborough.Game.Scene;

// "advice": what the advisor shows, the best move and the payback and afford times of every shown purchase.
public static partial class StateDump
{
    static partial void WriteAdvice(GameScene game, Utf8JsonWriter w)
    {
        AdviceController a = game.adviceController;
        // Refreshing comes first, so the level, the best move and both lists are read after it; a
        // dump therefore runs the advisor.
        a.Refresh();
        w.WriteStartObject("advice");
        w.WriteString("level", AdviceLevels.Name(a.level));
        PurchaseAdvice? best = a.best;
        if (best == null)
        {
            w.WriteNull("best");
        }
        else
        {
            w.WriteStartObject("best");
            w.WriteString("button", best.buttonId);
            w.WriteNumber("tile", best.tile);
            w.WriteString("move", best.move.ToString());
            w.WriteString("why", a.BestLine(best));
            w.WriteEndObject();
        }
        Purchases(w, a, "purchases", a.visible);
        // every purchase the map offers, as the best move was chosen among them
        Purchases(w, a, "map", a.map);
        w.WriteEndObject();
    }

    private static void Purchases(Utf8JsonWriter w, AdviceController a, string name, List<PurchaseAdvice> list)
    {
        w.WriteStartArray(name);
        foreach (PurchaseAdvice p in list)
        {
            w.WriteStartObject();
            w.WriteString("button", p.buttonId);
            w.WriteNumber("tile", p.tile);
            Seconds(w, "payback", p.payback);
            Seconds(w, "affordIn", p.eta);
            w.WriteNumber("adds", Math.Round(p.adds, 3));
            w.WriteNumber("uses", Math.Round(p.uses, 3));
            // The score goes through the helper for times, so it too keeps one decimal and becomes
            // null when not finite.
            Seconds(w, "score", p.score);
            w.WriteString("name", p.name);
            w.WriteString("tag", a.Tag(p));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>Seconds rounded to a tenth; null for never.</summary>
    private static void Seconds(Utf8JsonWriter w, string name, double s)
    {
        // Utf8JsonWriter throws on infinity and NaN, so both become null: 12.34 is written as
        // 12.3, an infinite payback as null.
        if (double.IsInfinity(s) || double.IsNaN(s))
            w.WriteNull(name);
        else
            w.WriteNumber(name, Math.Round(s, 1));
    }
}
