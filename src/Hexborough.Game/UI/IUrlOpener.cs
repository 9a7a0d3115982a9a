namespace Hexborough.Game.UI;

/// <summary>Opens a web address outside the game: the browser on the desktop, a record in tests and headless runs.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an address already checked by <see cref="SettingsAddress"/> (absolute, http or https).</summary>
    void Open(Uri address);
}
