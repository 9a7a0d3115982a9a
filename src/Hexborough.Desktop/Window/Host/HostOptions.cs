using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.Window.Host;

/// <summary>What one run of the window does; the command line fills it, the benchmark too.</summary>
public sealed record HostOptions
{
    public required string DataDir { get; init; }
    public string? ContentDir { get; init; }
    public string? Language { get; init; }
    public required ILogSink Log { get; init; }

    /// <summary>Render frame <see cref="Frames"/> into this PNG and exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Where the shown widgets go when the window closes (--dump-layout).</summary>
    public string? DumpLayout { get; init; }
    public int Frames { get; init; } = 120;

    /// <summary>Commands to play as the player would (--script, --do); the window closes once they are done.</summary>
    public IReadOnlyList<ScriptLine>? Script { get; init; }

    /// <summary>Seconds of play after the script before the window closes (--seconds).</summary>
    public double ScriptSeconds { get; init; }

    /// <summary>
    /// The showcase to play instead of the game (1 to 3), <see cref="CommandLine.Options.AllShowcases"/>
    /// for the three in turn, or 0 for the game.
    /// </summary>
    public int Showcase { get; init; }

    /// <summary>Every this many frames the log gets the frame count and the play time (window tests wait on them); 0: never.</summary>
    public int LogFrames { get; init; }

    /// <summary>Where one line per frame of times and events goes (--frame-log), or null.</summary>
    public string? FrameLog { get; init; }

    /// <summary>Overrides of the saved window settings (benchmarks switch vsync off).</summary>
    public bool? Vsync { get; init; }
    public int? FrameCap { get; init; }
    public int? MultiSample { get; init; }
    public bool RememberWindow { get; init; } = true;

    /// <summary>Called once after the session's first frame (benchmarks set the scene up here).</summary>
    public Action<GameSession>? OnStarted { get; init; }

    /// <summary>Asked before every frame; true closes the window through the normal shutdown (a signal).</summary>
    public Func<bool>? StopRequested { get; init; }

    /// <summary>Called after every drawn frame; return false to close the window.</summary>
    public Func<HexGame, bool>? OnFrame { get; init; }
}
