namespace Hexborough.Desktop.CommandLine;

/// <summary>
/// The command line, parsed strictly: an unknown, repeated or empty option, a number out of its range and
/// an option of another mode are errors that say why, never a guess. The options themselves are the table
/// in Options.Table.cs.
/// </summary>
public sealed partial class Options
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null when the option is absent; a headless run then plays 0 seconds after its first frame
    /// and any script.
    /// </summary>
    public double? Seconds { get; private set; }
    public bool DumpState { get; private set; }

    /// <summary>--dump-layout FILE: the shown widgets at the end of the run, window or headless.</summary>
    public string? DumpLayout { get; private set; }
    public string? ExportSave { get; private set; }
    public string? ImportSave { get; private set; }
    /// <summary>
    /// Stays null unless given, and autoplay depends on that: null means a new save in memory, a
    /// value means the save in that folder.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? ContentDir { get; private set; }
    public string? Language { get; private set; }
    public string? Script { get; private set; }
    /// <summary>
    /// Collects every --do in the order given; a headless run plays them after the commands of
    /// --script.
    /// </summary>
    public List<string> DoCommands { get; } = new();
    public bool Autoplay { get; private set; }
    public double Hours { get; private set; } = 12;
    public int Seed { get; private set; } = 1;
    public string? Report { get; private set; }
    public bool Tutorial { get; private set; }

    /// <summary>--sessions N: the idle rhythm, N sessions of SessionMinutes with AwayHours away after each (0: continuous).</summary>
    public int Sessions { get; private set; }
    public double SessionMinutes { get; private set; } = 10;
    public double AwayHours { get; private set; } = 8;

    /// <summary>The autoplay strategy: "payback" (the default), "careless", "literal" or "advisor".</summary>
    public string Bot { get; private set; } = "payback";
    public string? Screenshot { get; private set; }
    public int Frames { get; private set; } = 120;
    public bool Verbose { get; private set; }

    /// <summary>--log-frames N: the window logs its frame count and play time every N frames (0: never).</summary>
    public int LogFrames { get; private set; }

    /// <summary>--frame-log FILE: the window writes one line of times (and events) per frame there.</summary>
    public string? FrameLog { get; private set; }

    /// <summary>The showcase to play instead of the game (1 to 3), <see cref="AllShowcases"/>, or 0.</summary>
    public int Showcase { get; private set; }

    /// <summary>--showcase all: the three showcases one after another.</summary>
    public const int AllShowcases = -1;

    /// <summary>The longest run of play one command asks for: --seconds, --hours and a script's wait (about 83 days).</summary>
    public const double MaxPlaySeconds = 2000 * 3600;

    /// <summary>Whether this run opens the game's window (not headless, not an export or import).</summary>
    public bool OpensWindow => RunMode == Mode.Window;

    public const string Usage =
        "usage: Hexborough [--data-dir DIR] [--content-dir DIR] [--language CODE]\n" +
        "                  [--headless [--seconds S] [--dump-state]] [--dump-layout FILE]\n" +
        "                  [--script FILE] [--do \"COMMANDS\"]\n" +
        "                  [--autoplay [--bot payback|careless|literal|advisor] [--hours H] [--seed N]\n" +
        "                              [--report FILE] [--tutorial]\n" +
        "                              [--sessions N [--session-minutes M] [--away-hours H]]]\n" +
        "                  [--screenshot FILE [--frames N]] [--showcase 1|2|3|all]\n" +
        "                  [--export-save FILE | --import-save FILE] [--verbose] [--log-frames N]\n" +
        "                  [--frame-log FILE]\n" +
        "       Hexborough --version | --help";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a one-line reason.</summary>
    public static Options Parse(string[] args)
    {
        var o = new Options();
        var given = new List<Option>();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h")
                throw new HelpRequested();
            if (a == "--version")
                throw new VersionRequested();
            Option option = Find(a) ?? throw new ArgumentException(a.StartsWith('-')
                ? $"unknown option '{a}'"
                : $"'{a}' is not an option (a value goes after its option, such as --seconds 5)");
            if (!option.Repeatable && given.Contains(option))
                throw new ArgumentException($"{a} is given twice; give it once");
            given.Add(option);
            string? value = null;
            if (option.TakesValue)
            {
                if (i + 1 >= args.Length)
                    throw new ArgumentException($"{a} needs a value");
                value = args[++i];
                if (value.Trim().Length == 0)
                    throw new ArgumentException($"{a} needs a value, not an empty one");
            }
            option.Apply(o, a, value);
        }
        o.CheckModes(given);
        return o;
    }

    private Mode RunMode =>
        ExportSave != null ? Mode.Export
        : ImportSave != null ? Mode.Import
        : Autoplay ? Mode.Autoplay
        : Headless ? Mode.Headless
        : Mode.Window;

    private void CheckModes(List<Option> given)
    {
        if (ExportSave != null && ImportSave != null)
            throw new ArgumentException("--export-save and --import-save cannot be used together");
        // a showcase plays on its own save in memory: nothing that reads or writes the player's save goes with it
        if (Showcase != 0 && (ExportSave != null || ImportSave != null || Autoplay || Script != null || DoCommands.Count > 0))
            throw new ArgumentException("--showcase cannot be used with --export-save, --import-save, --autoplay, --script or --do");
        Mode mode = RunMode;
        foreach (Option option in given)
        {
            if ((option.Modes & mode) == 0)
                throw new ArgumentException($"{option.Name} is an option of {Describe(option.Modes)}; it does nothing in {Describe(mode)}");
        }
        if (given.Exists(static x => x.Name == "--frames") && Screenshot == null)
            throw new ArgumentException("--frames says which frame --screenshot saves; give --screenshot FILE with it");
    }
}

/// <summary>
/// Not derived from ArgumentException, so that Launcher can print the usage to standard output and
/// return 0, where a parse error goes to the error stream with the usage code.
/// </summary>
public sealed class HelpRequested : Exception
{
}

public sealed class VersionRequested : Exception
{
}
