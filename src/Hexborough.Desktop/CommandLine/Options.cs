using System.Globalization;

namespace Hexborough.Desktop.CommandLine;

/// <summary>The command line, parsed strictly: an unknown option is an error, not a guess.</summary>
public sealed class Options
{
    public bool Headless { get; private set; }
    public double? Seconds { get; private set; }
    public bool DumpState { get; private set; }

    /// <summary>--dump-layout FILE: the shown widgets at the end of the run, window or headless.</summary>
    public string? DumpLayout { get; private set; }
    public string? ExportSave { get; private set; }
    public string? ImportSave { get; private set; }
    public string? DataDir { get; private set; }
    public string? ContentDir { get; private set; }
    public string? Language { get; private set; }
    public string? Script { get; private set; }
    public List<string> DoCommands { get; } = new();
    public bool Autoplay { get; private set; }
    public double Hours { get; private set; } = 12;
    public int Seed { get; private set; } = 1;
    public string? Report { get; private set; }
    public bool Tutorial { get; private set; }

    /// <summary>The autoplay strategy: "payback" (the default), "careless" or "advisor".</summary>
    public string Bot { get; private set; } = "payback";
    public string? Screenshot { get; private set; }
    public int Frames { get; private set; } = 120;
    public bool Verbose { get; private set; }

    /// <summary>--log-frames N: the window logs its frame count and play time every N frames (0: never).</summary>
    public int LogFrames { get; private set; }

    /// <summary>The showcase to play instead of the game (1 to 3), <see cref="AllShowcases"/>, or 0.</summary>
    public int Showcase { get; private set; }

    /// <summary>--showcase all: the three showcases one after another.</summary>
    public const int AllShowcases = -1;

    /// <summary>Whether this run opens the game's window (not headless, not an export or import).</summary>
    public bool OpensWindow => !Headless && !Autoplay && ExportSave == null && ImportSave == null;

    public const string Usage =
        "usage: Hexborough [--data-dir DIR] [--content-dir DIR] [--language CODE]\n" +
        "                  [--headless [--seconds S] [--dump-state]] [--dump-layout FILE]\n" +
        "                  [--script FILE] [--do \"COMMANDS\"]\n" +
        "                  [--autoplay [--bot payback|careless] [--hours H] [--seed N]\n" +
        "                              [--report FILE] [--tutorial]]\n" +
        "                  [--screenshot FILE [--frames N]] [--showcase 1|2|3|all]\n" +
        "                  [--export-save FILE | --import-save FILE] [--verbose] [--log-frames N]";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a one-line reason.</summary>
    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Length)
                    throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            double Number()
            {
                string v = Value();
                if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || d < 0 || double.IsInfinity(d))
                    throw new ArgumentException($"{a} needs a non-negative number, not '{v}'");
                return d;
            }
            int Integer()
            {
                string v = Value();
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                    throw new ArgumentException($"{a} needs a whole number, not '{v}'");
                return n;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--seconds": o.Seconds = Number(); break;
                case "--dump-state": o.DumpState = true; break;
                case "--dump-layout": o.DumpLayout = Value(); break;
                case "--export-save": o.ExportSave = Value(); break;
                case "--import-save": o.ImportSave = Value(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--content-dir": o.ContentDir = Value(); break;
                case "--language": o.Language = Value(); break;
                case "--script": o.Script = Value(); break;
                case "--do": o.DoCommands.Add(Value()); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--hours": o.Hours = Number(); break;
                case "--seed": o.Seed = Integer(); break;
                case "--report": o.Report = Value(); break;
                case "--tutorial": o.Tutorial = true; break;
                case "--bot":
                    o.Bot = Value();
                    if (o.Bot is not ("payback" or "careless" or "advisor"))
                        throw new ArgumentException($"--bot needs payback, careless or advisor, not '{o.Bot}'");
                    break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--frames": o.Frames = Math.Max(1, Integer()); break;
                case "--verbose": o.Verbose = true; break;
                case "--log-frames": o.LogFrames = Math.Max(1, Integer()); break;
                case "--showcase":
                    if (i + 1 < args.Length && args[i + 1] == "all")
                    {
                        i++;
                        o.Showcase = AllShowcases;
                        break;
                    }
                    o.Showcase = Integer();
                    if (o.Showcase < 1 || o.Showcase > 3)
                        throw new ArgumentException($"--showcase needs 1, 2, 3 or all, not {o.Showcase}");
                    break;
                case "--help" or "-h": throw new HelpRequested();
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if (o.ExportSave != null && o.ImportSave != null)
            throw new ArgumentException("--export-save and --import-save cannot be used together");
        // a showcase plays on its own save in memory: nothing that reads or writes the player's save goes with it
        if (o.Showcase != 0 && (o.ExportSave != null || o.ImportSave != null || o.Autoplay || o.Script != null || o.DoCommands.Count > 0))
            throw new ArgumentException("--showcase cannot be used with --export-save, --import-save, --autoplay, --script or --do");
        return o;
    }
}

public sealed class HelpRequested : Exception
{
}
