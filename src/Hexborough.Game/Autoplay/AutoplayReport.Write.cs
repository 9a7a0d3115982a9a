/*
 * Turns the fields a run has filled in into one plain-text report, so ToText belongs after the run
 * and only reads them. It appends its sections in a fixed order to a single StringBuilder, then
 * passes that builder to AppendSessions for the closing table. Times go through Clock and the name
 * counts through Join, and numbers are formatted with the invariant culture, so the machine's
 * locale does not change the text.
 */
using System.Globalization;
using System.Text;

namespace Hexborough.Game.Autoplay;

// The report as a short text table, for people (the JSON for the tools is AutoplayReport.Json.cs).
public sealed partial class AutoplayReport
{
    private static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    /// <summary>Minutes and seconds of play ("23:40"), or "-" for a moment never reached.</summary>
    public static string Clock(double? seconds)
    {
        if (seconds is not double s)
            return "-";
        // Rounding comes before the split, so 59.6 s carries over to "1:00" and cannot read
        // "0:60".
        var t = TimeSpan.FromSeconds(Math.Round(s));
        // The whole of TotalHours is printed because Hours wraps at 24: 90000 s gives "25:00:00".
        return t.TotalHours >= 1
            ? string.Format(inv, "{0}:{1:00}:{2:00}", (int)t.TotalHours, t.Minutes, t.Seconds)
            : string.Format(inv, "{0}:{1:00}", t.Minutes, t.Seconds);
    }

    public string ToText()
    {
        var sb = new StringBuilder();
        sb.Append(inv, $"Autoplay ({BotName(bot)} bot), seed {seed}{(continuedSave ? ", on a saved game" : "")}{(playedTutorial ? ", tutorial played" : "")}: era {era} after {Clock(playedSeconds)} of play ({wallSeconds:0.0} s wall, {ratio:0} x)\n");
        if (playedTutorial)
            sb.Append(inv, $"tutorial complete at {Clock(tutorialDoneAt)}\n");
        sb.Append("era reached at:");
        for (int e = 1; e <= 6; e++)
            sb.Append(inv, $"  {e}: {Clock(EraTime(e))}");
        sb.Append('\n');
        sb.Append(inv, $"tiles opened {tilesOpened}, miracles {miraclesBought}, dead ends {deadEnds.Count}, longest wait {Clock(longestWait)} (until {Clock(longestWaitEndedAt)}), refused commands {refusedCommands}, covered taps {coveredTaps}, missed taps {missedTaps}, adverts closed {advertsClosed}, bonuses collected {bonusesCollected}, stalls {stalls.Count}\n");
        sb.Append("built: ").Append(Join(built)).Append('\n');
        sb.Append("longest wait by era:");
        // The index is the era itself and starts at 0, the stretch before the first miracle. These
        // values are not nullable, so an era never entered reads "0:00", not "-".
        for (int e = 0; e < longestWaitByEra.Length; e++)
            sb.Append(inv, $"  {e}: {Clock(longestWaitByEra[e])}");
        sb.Append('\n');
        if (playedTutorial)
        {
            sb.Append("tutorial stages began at:");
            for (int st = 0; st < tutorialStageAt.Length; st++)
                sb.Append(inv, $" {st}: {Clock(tutorialStageAt[st])}");
            sb.Append('\n');
            sb.Append("waited by stage:");
            for (int st = 0; st < waitsByStage.Length; st++)
                if (waitsByStage[st] > 0)
                    sb.Append(inv, $" {st}: {Clock(waitsByStage[st])}");
            sb.Append('\n');
        }
        sb.Append("upgraded: ").Append(Join(upgraded)).Append('\n');
        sb.Append("research levels bought: ").Append(Join(researched)).Append('\n');
        sb.Append("\n    time  era       money        food        wood       stone  people   money/s    food/s    wood/s   stone/s  tiles  bldgs\n");
        foreach (Sample s in samples)
        {
            // The widths here and in the next append mirror the header's columns, so change them
            // together. A value wider than its column is not cut but pushes the rest of its row
            // right.
            sb.Append(inv, $"{Clock(s.time),8} {s.era,4} {s.money,11:0} {s.food,11:0} {s.wood,11:0} {s.stone,11:0} {s.people,7:0} ");
            sb.Append(inv, $"{s.moneyRate,9:0.0} {s.foodRate,9:0.0} {s.woodRate,9:0.0} {s.stoneRate,9:0.0} {s.openTiles,6} {s.buildings,6}\n");
        }
        foreach (Stall st in stalls)
            sb.Append(inv, $"stall at {Clock(st.time)} (era {st.era}): {st.note}\n");
        foreach (DeadEnd d in deadEnds)
        {
            // Stage 0 is a real tutorial stage; -1, the record's default, leaves the stage out.
            sb.Append(inv, $"dead end at {Clock(d.time)} (era {d.era}{(d.stage >= 0 ? $", stage {d.stage}" : "")}): {d.note}; money {d.money:0}, food {d.food:0}, wood {d.wood:0}, stone {d.stone:0}, people {d.people:0}\n");
            if (d.texts != null)
                foreach (string t in d.texts)
                    sb.Append("    ").Append(t.Replace('\n', ' ')).Append('\n');
        }
        AppendSessions(sb);
        return sb.ToString();
    }

    /// <summary>
    /// A kind without its own arm reads "payback", so a new BotKind needs one here.
    /// </summary>
    public static string BotName(BotKind bot) => bot switch
    {
        BotKind.Careless => "careless",
        BotKind.Literal => "literal",
        BotKind.Advisor => "advisor",
        _ => "payback",
    };

    /// <summary>
    /// Entries follow the dictionary's key order, not the order of purchase, as in "Farm 2, Mill
    /// 1".
    /// </summary>
    private static string Join(SortedDictionary<string, int> counts)
    {
        if (counts.Count == 0)
            return "none";
        var parts = new List<string>();
        foreach ((string k, int n) in counts)
            parts.Add(k + " " + n.ToString(inv));
        return string.Join(", ", parts);
    }
}
