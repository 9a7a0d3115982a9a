/*
 * Passes the command line to the launcher and returns its exit code.
 */
using Hexborough.Desktop.CommandLine;

namespace Hexborough.Desktop;

public static class Program
{
    public static int Main(string[] args) => Launcher.Run(args);
}
