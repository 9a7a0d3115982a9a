namespace Hexborough.Platform.Save;

/// <summary>An export that cannot go where it was pointed: a folder, a device, a missing folder. Nothing was written.</summary>
public sealed class SaveExportException : Exception
{
    /// <summary>Creates the exception with a message the player can act on.</summary>
    public SaveExportException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
