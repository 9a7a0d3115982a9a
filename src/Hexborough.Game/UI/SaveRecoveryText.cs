using System.Globalization;
using Hexborough.Platform.Localization;
using Hexborough.Platform.Save;

namespace Hexborough.Game.UI;

/// <summary>
/// The start-up note of a recovered save in the player's language: what was found, where it went and
/// what was opened instead. The log keeps the save layer's own English note, with its details.
/// </summary>
public static class SaveRecoveryText
{
    /// <summary>The note, or null when the save opened as it was.</summary>
    public static string? Compose(LocalizationTable loc, SaveOpenResult opened)
    {
        bool restored = opened.BackupTakenUtc != null;
        string? term = opened.Recovery switch
        {
            SaveRecovery.FolderMovedAside => restored ? "Save/Folder restored" : "Save/Folder new",
            SaveRecovery.Missing => restored ? "Save/Missing restored" : "Save/Missing new",
            SaveRecovery.JournalSetAside => "Save/Journal set aside",
            SaveRecovery.Damaged => restored ? "Save/Damaged restored" : "Save/Damaged new",
            _ => null,
        };
        if (term == null)
            return null;
        // the date and time as the player's language writes them
        string taken = opened.BackupTakenUtc?.ToLocalTime().ToString("g", Culture(loc.currentLanguage)) ?? "";
        return loc.Get(term)
            .Replace("{0}", opened.DamagedFile ?? "", StringComparison.Ordinal)
            .Replace("{1}", taken, StringComparison.Ordinal);
    }

    private static CultureInfo Culture(string language) => GameCulture.Of(language);
}
