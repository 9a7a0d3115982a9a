namespace Hexborough.Game.Economy.Advice;

/// <summary>How much the advisor shows: nothing, the payback times, or the times and the best next move.</summary>
public enum AdviceLevel
{
    Off,
    Times,
    TimesAndBest,
}

/// <summary>The names the settings file keeps and the terms the options panel shows.</summary>
public static class AdviceLevels
{
    public static readonly AdviceLevel[] All = { AdviceLevel.Off, AdviceLevel.Times, AdviceLevel.TimesAndBest };

    public static string Name(AdviceLevel level) => level switch
    {
        AdviceLevel.Off => "off",
        AdviceLevel.Times => "times",
        _ => "best",
    };

    public static bool TryParse(string? name, out AdviceLevel level)
    {
        foreach (AdviceLevel l in All)
            if (Name(l) == name)
            {
                level = l;
                return true;
            }
        level = AdviceLevel.TimesAndBest;
        return false;
    }

    public static string Term(AdviceLevel level) => "Advice/Level " + Name(level);
}
