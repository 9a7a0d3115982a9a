using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hexborough.Game.Autoplay;

// The report as JSON (for the tools) and as a short text table (for people).
public sealed partial class AutoplayReport
{
    private static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("seed", seed);
            w.WriteString("bot", BotName(bot));
            w.WriteBoolean("continuedSave", continuedSave);
            w.WriteNumber("budgetSeconds", budgetSeconds);
            w.WriteBoolean("playedTutorial", playedTutorial);
            if (tutorialDoneAt is double done)
                w.WriteNumber("tutorialDoneAt", Math.Round(done, 1));
            else
                w.WriteNull("tutorialDoneAt");
            w.WriteNumber("playedSeconds", Math.Round(playedSeconds, 2));
            w.WriteNumber("wallSeconds", Math.Round(wallSeconds, 3));
            w.WriteNumber("ratio", Math.Round(ratio, 1));
            w.WriteNumber("frames", frames);
            w.WriteNumber("era", era);
            w.WriteStartArray("eraReachedAt");
            foreach (double t in eraReachedAt)
                w.WriteNumberValue(Math.Round(t, 1));
            w.WriteEndArray();
            if (EraTime(1) is double first)
                w.WriteNumber("firstMiracleAt", Math.Round(first, 1));
            else
                w.WriteNull("firstMiracleAt");
            if (EraTime(6) is double last)
                w.WriteNumber("era6At", Math.Round(last, 1));
            else
                w.WriteNull("era6At");
            w.WriteNumber("tilesOpened", tilesOpened);
            w.WriteNumber("miraclesBought", miraclesBought);
            WriteBuilt(w);
            Counts(w, "upgraded", upgraded);
            Counts(w, "researched", researched);
            w.WriteStartArray("deadEnds");
            foreach (DeadEnd d in deadEnds)
            {
                w.WriteStartObject();
                WriteStocks(w, d.time, d.era, d.money, d.food, d.wood, d.stone, d.people);
                w.WriteString("note", d.note);
                if (d.stage >= 0)
                    w.WriteNumber("stage", d.stage);
                if (d.texts != null)
                {
                    w.WriteStartArray("texts");
                    foreach (string t in d.texts)
                        w.WriteStringValue(t);
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("stalls");
            foreach (Stall st in stalls)
            {
                w.WriteStartObject();
                w.WriteNumber("time", Math.Round(st.time, 1));
                w.WriteNumber("era", st.era);
                w.WriteString("note", st.note);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("longestWait", Math.Round(longestWait, 1));
            w.WriteNumber("longestWaitEndedAt", Math.Round(longestWaitEndedAt, 1));
            w.WriteStartArray("longestWaitByEra");
            foreach (double t in longestWaitByEra)
                w.WriteNumberValue(Math.Round(t, 1));
            w.WriteEndArray();
            w.WriteStartArray("tutorialStageAt");
            foreach (double? t in tutorialStageAt)
                Number(w, t);
            w.WriteEndArray();
            w.WriteStartArray("waitsByStage");
            foreach (double t in waitsByStage)
                w.WriteNumberValue(Math.Round(t, 1));
            w.WriteEndArray();
            w.WriteNumber("refusedCommands", refusedCommands);
            w.WriteNumber("missedTaps", missedTaps);
            w.WriteNumber("coveredTaps", coveredTaps);
            w.WriteNumber("advertsClosed", advertsClosed);
            w.WriteNumber("bonusesCollected", bonusesCollected);
            w.WriteStartArray("refusedExamples");
            foreach (string s in refusedExamples)
                w.WriteStringValue(s);
            w.WriteEndArray();
            w.WriteStartArray("samples");
            foreach (Sample s in samples)
            {
                w.WriteStartObject();
                WriteStocks(w, s.time, s.era, s.money, s.food, s.wood, s.stone, s.people);
                w.WriteNumber("moneyRate", Math.Round(s.moneyRate, 3));
                w.WriteNumber("foodRate", Math.Round(s.foodRate, 3));
                w.WriteNumber("woodRate", Math.Round(s.woodRate, 3));
                w.WriteNumber("stoneRate", Math.Round(s.stoneRate, 3));
                w.WriteNumber("openTiles", s.openTiles);
                w.WriteNumber("buildings", s.buildings);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("stockHours");
            foreach (Sample s in samples)
            {
                w.WriteStartObject();
                w.WriteNumber("time", Math.Round(s.time, 1));
                w.WriteNumber("era", s.era);
                w.WritePropertyName("money");
                Number(w, Sample.Hours(s.money, s.moneyMade));
                w.WritePropertyName("food");
                Number(w, Sample.Hours(s.food, s.foodMade));
                w.WritePropertyName("wood");
                Number(w, Sample.Hours(s.wood, s.woodMade));
                w.WritePropertyName("stone");
                Number(w, Sample.Hours(s.stone, s.stoneMade));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("builds");
            foreach (Build b in builds)
            {
                w.WriteStartObject();
                w.WriteNumber("time", Math.Round(b.time, 1));
                w.WriteString("kind", b.kind);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("curve");
            foreach (CurvePoint c in curve)
            {
                w.WriteStartObject();
                w.WriteNumber("time", Math.Round(c.time, 1));
                w.WriteNumber("money", Math.Round(c.money, 1));
                w.WriteNumber("food", Math.Round(c.food, 1));
                w.WriteNumber("wood", Math.Round(c.wood, 1));
                w.WriteNumber("stone", Math.Round(c.stone, 1));
                w.WriteNumber("people", c.people);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Buildings raised by kind: how many and their share of all.</summary>
    private void WriteBuilt(Utf8JsonWriter w)
    {
        int total = 0;
        foreach (int n in built.Values)
            total += n;
        w.WriteStartObject("built");
        foreach ((string k, int n) in built)
        {
            w.WriteStartObject(k);
            w.WriteNumber("count", n);
            w.WriteNumber("share", Math.Round((double)n / Math.Max(1, total), 4));
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private static void Number(Utf8JsonWriter w, double? value)
    {
        if (value is double v)
            w.WriteNumberValue(Math.Round(v, 2));
        else
            w.WriteNullValue();
    }

    private static void Counts(Utf8JsonWriter w, string name, SortedDictionary<string, int> counts)
    {
        w.WriteStartObject(name);
        foreach ((string k, int n) in counts)
            w.WriteNumber(k, n);
        w.WriteEndObject();
    }

    /// <summary>Minutes and seconds of play ("23:40"), or "-" for a moment never reached.</summary>
    public static string Clock(double? seconds)
    {
        if (seconds is not double s)
            return "-";
        var t = TimeSpan.FromSeconds(Math.Round(s));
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
            sb.Append(inv, $"{Clock(s.time),8} {s.era,4} {s.money,11:0} {s.food,11:0} {s.wood,11:0} {s.stone,11:0} {s.people,7:0} ");
            sb.Append(inv, $"{s.moneyRate,9:0.0} {s.foodRate,9:0.0} {s.woodRate,9:0.0} {s.stoneRate,9:0.0} {s.openTiles,6} {s.buildings,6}\n");
        }
        foreach (Stall st in stalls)
            sb.Append(inv, $"stall at {Clock(st.time)} (era {st.era}): {st.note}\n");
        foreach (DeadEnd d in deadEnds)
        {
            sb.Append(inv, $"dead end at {Clock(d.time)} (era {d.era}{(d.stage >= 0 ? $", stage {d.stage}" : "")}): {d.note}; money {d.money:0}, food {d.food:0}, wood {d.wood:0}, stone {d.stone:0}, people {d.people:0}\n");
            if (d.texts != null)
                foreach (string t in d.texts)
                    sb.Append("    ").Append(t.Replace('\n', ' ')).Append('\n');
        }
        return sb.ToString();
    }

    public static string BotName(BotKind bot) => bot switch
    {
        BotKind.Careless => "careless",
        BotKind.Literal => "literal",
        _ => "payback",
    };

    private static string Join(SortedDictionary<string, int> counts)
    {
        if (counts.Count == 0)
            return "none";
        var parts = new List<string>();
        foreach ((string k, int n) in counts)
            parts.Add(k + " " + n.ToString(inv));
        return string.Join(", ", parts);
    }

    /// <summary>The moment and the stocks, as the dead ends and the samples both report them.</summary>
    private static void WriteStocks(Utf8JsonWriter w, double time, int era, double money, double food, double wood, double stone, double people)
    {
        w.WriteNumber("time", Math.Round(time, 1));
        w.WriteNumber("era", era);
        w.WriteNumber("money", Math.Round(money, 2));
        w.WriteNumber("food", Math.Round(food, 2));
        w.WriteNumber("wood", Math.Round(wood, 2));
        w.WriteNumber("stone", Math.Round(stone, 2));
        w.WriteNumber("people", people);
    }
}
