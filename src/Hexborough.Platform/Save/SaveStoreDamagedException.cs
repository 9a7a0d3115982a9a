namespace Hexborough.Platform.Save;

/// <summary>
/// The save file exists but is not a sound Hexborough save: not a database, malformed, someone else's file,
/// or a value whose checksum no longer matches. <see cref="SaveStoreOpener"/> moves such a file aside.
/// </summary>
public sealed class SaveStoreDamagedException : Exception
{
    /// <summary>Creates the exception for <paramref name="path"/>.</summary>
    /// <param name="path">The damaged file.</param>
    /// <param name="reason">What the checks found, as a short phrase ("a value does not match its checksum").</param>
    /// <param name="inner">The error behind it, if any.</param>
    public SaveStoreDamagedException(string path, string reason, Exception? inner = null)
        : base($"The save file {path} is damaged: {reason}.", inner)
    {
        Path = path;
        Reason = reason;
    }

    /// <summary>The damaged file.</summary>
    public string Path { get; }

    /// <summary>What the checks found.</summary>
    public string Reason { get; }
}
