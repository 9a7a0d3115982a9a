namespace Hexborough.Game.State;

/// <summary>How large amounts are written: the game's suffixes (1.50k), scientific (1.50e3) or engineering (150.00e3).</summary>
public enum NumberNotation
{
    Suffixes = 0,
    Scientific = 1,
    Engineering = 2,
}

/// <summary>The names of the notations in the settings file.</summary>
public static class NumberNotations
{
    public static readonly NumberNotation[] All = { NumberNotation.Suffixes, NumberNotation.Scientific, NumberNotation.Engineering };

    public static string Name(NumberNotation n) => n switch
    {
        NumberNotation.Scientific => "scientific",
        NumberNotation.Engineering => "engineering",
        _ => "suffixes",
    };

    public static bool TryParse(string? name, out NumberNotation notation)
    {
        foreach (NumberNotation n in All)
        {
            if (string.Equals(Name(n), name, StringComparison.OrdinalIgnoreCase))
            {
                notation = n;
                return true;
            }
        }
        notation = NumberNotation.Suffixes;
        return false;
    }

    /// <summary>The term of the notation's name in the settings panel.</summary>
    public static string Term(NumberNotation n) => n switch
    {
        NumberNotation.Scientific => "Settings/Notation scientific",
        NumberNotation.Engineering => "Settings/Notation engineering",
        _ => "Settings/Notation suffixes",
    };
}
