using System.Diagnostics;
using Hexborough.Game.UI;

namespace Hexborough.Desktop.Window.Host;

/// <summary>
/// Opens an address with the desktop's default handler. The address is the process's only input,
/// handed over as the file to open and never pasted into a command line.
/// </summary>
public sealed class ShellUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        if (!SettingsAddress.IsWebAddress(address))
            throw new ArgumentException("only absolute http and https addresses are opened", nameof(address));
        using Process? _ = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
    }
}
