using Hexborough.Platform.Localization;

namespace Hexborough.Game.UI;

/// <summary>
/// A country's calendar time as a player reads it: "less than an hour", "5 h" within a day, then days
/// with one decimal; "0.0 days" would say nothing of a country played in one sitting.
/// </summary>
public static class CalendarText
{
    public const string UnderAnHourTerm = "End/Under an hour", HoursTerm = "End/Hours", DaysTerm = "End/Days value";

    public static string Of(LocalizationTable table, double days)
    {
        if (!(days >= 1d / 24d))
            return table.Get(UnderAnHourTerm);
        if (days < 1d)
            return table.Get(HoursTerm).Replace("{0}", Math.Floor(days * 24d).ToString("0", GameCulture.current), StringComparison.Ordinal);
        return table.Get(DaysTerm).Replace("{0}", days.ToString("0.0", GameCulture.current), StringComparison.Ordinal);
    }
}
