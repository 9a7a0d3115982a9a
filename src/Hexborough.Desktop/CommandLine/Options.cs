using System.Globalization;

namespace Hexborough.Desktop.CommandLine;

/// <summary>The command line, parsed strictly: an unknown option is an error, not a guess.</summary>
public sealed class Options
{
    public bool headless { get; private set; }
    public double? seconds { get; private set; }
    public bool dumpState { get; private set; }
    public string? exportSave { get; private set; }
    public string? importSave { get; private set; }
    public string? dataDir { get; private set; }
    public string? contentDir { get; private set; }
    public string? language { get; private set; }
    public string? script { get; private set; }
    public List<string> doCommands { get; } = new();
    public bool autoplay { get; private set; }
    public double hours { get; private set; } = 12;
    public int seed { get; private set; } = 1;
    public string? report { get; private set; }
    public bool tutorial { get; private set; }

    /// <summary>The autoplay strategy: "payback" (the default) or "careless".</summary>
    public string bot { get; private set; } = "payback";
    public string? screenshot { get; private set; }
    public int frames { get; private set; } = 120;
    public bool verbose { get; private set; }

    /// <summary>The showcase to play instead of the game (1 to 3), or 0.</summary>
    public int showcase { get; private set; }

    public const string Usage =
        "usage: Hexborough [--data-dir DIR] [--content-dir DIR] [--language CODE]\n" +
        "                  [--headless [--seconds S] [--dump-state]]\n" +
        "                  [--script FILE] [--do \"COMMANDS\"]\n" +
        "                  [--autoplay [--bot payback|careless] [--hours H] [--seed N]\n" +
        "                              [--report FILE] [--tutorial]]\n" +
        "                  [--screenshot FILE [--frames N]] [--showcase 1|2|3]\n" +
        "                  [--export-save FILE | --import-save FILE] [--verbose]";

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
                case "--headless": o.headless = true; break;
                case "--seconds": o.seconds = Number(); break;
                case "--dump-state": o.dumpState = true; break;
                case "--export-save": o.exportSave = Value(); break;
                case "--import-save": o.importSave = Value(); break;
                case "--data-dir": o.dataDir = Value(); break;
                case "--content-dir": o.contentDir = Value(); break;
                case "--language": o.language = Value(); break;
                case "--script": o.script = Value(); break;
                case "--do": o.doCommands.Add(Value()); break;
                case "--autoplay": o.autoplay = true; break;
                case "--hours": o.hours = Number(); break;
                case "--seed": o.seed = Integer(); break;
                case "--report": o.report = Value(); break;
                case "--tutorial": o.tutorial = true; break;
                case "--bot":
                    o.bot = Value();
                    if (o.bot is not ("payback" or "careless"))
                        throw new ArgumentException($"--bot needs payback or careless, not '{o.bot}'");
                    break;
                case "--screenshot": o.screenshot = Value(); break;
                case "--frames": o.frames = Math.Max(1, Integer()); break;
                case "--verbose": o.verbose = true; break;
                case "--showcase":
                    o.showcase = Integer();
                    if (o.showcase < 1 || o.showcase > 3)
                        throw new ArgumentException($"--showcase needs 1, 2 or 3, not {o.showcase}");
                    break;
                case "--help" or "-h": throw new HelpRequested();
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if (o.exportSave != null && o.importSave != null)
            throw new ArgumentException("--export-save and --import-save cannot be used together");
        // a showcase plays on its own save in memory: nothing that reads or writes the player's save goes with it
        if (o.showcase != 0 && (o.exportSave != null || o.importSave != null || o.autoplay || o.script != null || o.doCommands.Count > 0))
            throw new ArgumentException("--showcase cannot be used with --export-save, --import-save, --autoplay, --script or --do");
        return o;
    }
}

public sealed class HelpRequested : Exception
{
}
