namespace Hexborough.Platform.Save;

/// <summary>
/// The save could not be opened for a reason that is not damage: the file is busy or locked by another
/// program, the disk is read-only or full, or the save was written by a newer version. Nothing was moved or
/// changed; the message says what to do and can be shown to the player.
/// </summary>
public sealed class SaveStoreUnavailableException : Exception
{
    /// <summary>Creates the exception with a player-facing <paramref name="message"/>.</summary>
    public SaveStoreUnavailableException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
