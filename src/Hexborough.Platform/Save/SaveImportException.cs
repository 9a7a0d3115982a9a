namespace Hexborough.Platform.Save;

/// <summary>
/// A save file offered for import was refused: it could not be read, is not valid JSON, or holds a key or a
/// value the game does not expect. The message names the key and can be shown to the player.
/// </summary>
public sealed class SaveImportException : Exception
{
    /// <summary>Creates the exception.</summary>
    /// <param name="message">What is wrong, naming the key where there is one.</param>
    /// <param name="key">The offending key, or <c>null</c> when the whole file is at fault.</param>
    /// <param name="inner">The error behind it, if any.</param>
    public SaveImportException(string message, string? key = null, Exception? inner = null)
        : base(message, inner)
    {
        Key = key;
    }

    /// <summary>The offending key, or <c>null</c> when the whole file is at fault.</summary>
    public string? Key { get; }
}
