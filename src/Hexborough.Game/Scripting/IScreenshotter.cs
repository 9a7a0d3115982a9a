namespace Hexborough.Game.Scripting;

/// <summary>
/// Saves what the window shows. The window host implements it; headless runs have none, and the
/// script's <c>screenshot</c> command is refused there.
/// </summary>
public interface IScreenshotter
{
    /// <summary>
    /// Asks for the next drawn frame to be written to <paramref name="path"/> as a PNG. Called between
    /// frames; returns null when the capture is queued, else the reason it cannot be taken.
    /// </summary>
    string? Capture(string path);

    /// <summary>True once the last queued capture has been written (or has failed).</summary>
    bool captureDone { get; }

    /// <summary>The error of the last capture, or null when it was written.</summary>
    string? captureError { get; }
}
