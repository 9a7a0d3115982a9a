using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;

namespace Hexborough.Desktop.Window.Host;

/// <summary>What one run of the window does; the command line fills it, the benchmark too.</summary>
public sealed class HostOptions
{
    public required string dataDir { get; init; }
    public string? contentDir { get; init; }
    public string? language { get; init; }
    public required ILogSink log { get; init; }

    /// <summary>Render frame <see cref="frames"/> into this PNG and exit.</summary>
    public string? screenshot { get; init; }
    public int frames { get; init; } = 120;

    /// <summary>Commands to play as the player would (--script, --do); the window closes once they are done.</summary>
    public IReadOnlyList<ScriptLine>? script { get; init; }

    /// <summary>Seconds of play after the script before the window closes (--seconds).</summary>
    public double scriptSeconds { get; init; }

    /// <summary>The showcase to play instead of the game (1 to 3), or 0 for the game.</summary>
    public int showcase { get; init; }

    /// <summary>Overrides of the saved window settings (benchmarks switch vsync off).</summary>
    public bool? vsync { get; init; }
    public int? frameCap { get; init; }
    public int? multiSample { get; init; }
    public bool rememberWindow { get; init; } = true;

    /// <summary>Called once after the session's first frame (benchmarks set the scene up here).</summary>
    public Action<GameSession>? onStarted { get; init; }

    /// <summary>Called after every drawn frame; return false to close the window.</summary>
    public Func<HexGame, bool>? onFrame { get; init; }
}
