namespace Hexborough.Platform.Services;

/// <summary>
/// Receives one-line reports from the platform (save failures, recovered damage). Implementations must not throw.
/// </summary>
public interface ILogSink
{
    /// <summary>Writes one line to the log.</summary>
    /// <param name="line">The text, without a trailing newline.</param>
    void Log(string line);
}
