using System.Globalization;

namespace Hexborough.Game.UI;

/// <summary>
/// The culture numbers and dates are written in: the game language's, never the machine's, so a
/// Russian game writes "1,18k" on any machine and an English one "1.18k".
/// </summary>
public static class GameCulture
{
    /// <summary>The culture of the language the game shows now.</summary>
    public static CultureInfo current { get; private set; } = Of("en");

    /// <summary>Follows a language change.</summary>
    public static void Follow(string language) => current = Of(language);

    /// <summary>The culture that writes a language's numbers; a code no culture knows writes as English.</summary>
    public static CultureInfo Of(string language)
    {
        try
        {
            return CultureInfo.GetCultureInfo(language);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.GetCultureInfo("en");
        }
    }
}
