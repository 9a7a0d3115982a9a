namespace Hexborough.Game.UI;

/// <summary>Keeps the addresses the game asked to open, and opens nothing: for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> opened { get; } = new();

    public void Open(Uri address) => opened.Add(address.AbsoluteUri);
}
