using System.Reflection;

namespace Hexborough.Game;

/// <summary>The game's version, as Directory.Build.props states it for every assembly of the build.</summary>
public static class GameVersion
{
    /// <summary>"0.1.0": the informational version of this assembly.</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
