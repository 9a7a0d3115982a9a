/*
 * Holds the option table that drives command line parsing, with the helpers that build its rows
 * and read their values. Options.Parse looks up each argument with Find, takes a value if the row
 * wants one, and calls the row's Apply, which stores the result in the Options object. The row's
 * modes are tested only after all arguments are read, in CheckModes, so options may come in any
 * order. A value that cannot be accepted is reported by throwing ArgumentException, whose text the
 * launcher prints above the usage.
 */
using System.Globalization;

namespace Hexborough.Desktop.CommandLine;

// Every option: its name, the modes it belongs to, and how its value is read. A new option is one row.
public sealed partial class Options
{
    /// <summary>What a run does; an option given to a mode it does not belong to is refused.</summary>
    [Flags]
    private enum Mode
    {
        /// <summary>
        /// Each mode is its own bit, so a row can join several with | and CheckModes can test it
        /// with &amp;. For example, Playing is 1 + 2 = 3: with Headless (2) the &amp; gives 2 and
        /// the option is accepted, with Export (8) it gives 0 and it is refused. A new mode needs
        /// the next free bit, a place in Any and a branch in Describe.
        /// </summary>
        Window = 1,
        Headless = 2,
        Autoplay = 4,
        Export = 8,
        Import = 16,
        Playing = Window | Headless,
        Any = Window | Headless | Autoplay | Export | Import,
    }

    /// <summary>
    /// Apply receives the options being filled, the option's name for use in error messages, and
    /// the raw value, which is null when TakesValue is false. Unless Repeatable is set, Parse
    /// refuses a second use of the same row.
    /// </summary>
    private sealed record Option(string Name, Mode Modes, bool TakesValue, Action<Options, string, string?> Apply, bool Repeatable = false);

    private static Option Flag(string name, Mode modes, Action<Options> set) => new(name, modes, false, (o, _, _) => set(o));

    /// <summary>
    /// The value cannot be null here: Parse refuses a missing or blank one before it calls Apply on
    /// a row that takes a value.
    /// </summary>
    private static Option Text(string name, Mode modes, Action<Options, string> set, bool repeatable = false) =>
        new(name, modes, true, (o, _, v) => set(o, v!), repeatable);

    /// <summary>
    /// The lower bound is fixed at 0, and 0 itself passes. That is why --session-minutes, which
    /// must be above 0, has a row of its own in the table.
    /// </summary>
    private static Option Number(string name, Mode modes, double max, Action<Options, double> set) =>
        new(name, modes, true, (o, a, v) => set(o, ReadNumber(a, v!, max)));

    /// <summary>
    /// Both bounds must lie within int, because ReadWhole narrows the result to int after testing
    /// them.
    /// </summary>
    private static Option Whole(string name, Mode modes, long min, long max, Action<Options, int> set) =>
        new(name, modes, true, (o, a, v) => set(o, ReadWhole(a, v!, min, max)));

    /// <summary>
    /// Names must be unique, as Find stops at the first match; otherwise the order of rows is free.
    /// Limits on play time derive from MaxPlaySeconds, 7,200,000: --hours stops at 7,200,000 / 3600
    /// = 2000 and --session-minutes at 7,200,000 / 60 = 120,000. A row names the mode of the whole
    /// run, so --seconds is refused with "--autoplay --headless", which counts as autoplay.
    /// </summary>
    private static readonly Option[] Table =
    [
        Flag("--headless", Mode.Headless | Mode.Autoplay, static o => o.Headless = true),
        Number("--seconds", Mode.Headless, MaxPlaySeconds, static (o, v) => o.Seconds = v),
        Flag("--dump-state", Mode.Headless, static o => o.DumpState = true),
        Text("--dump-layout", Mode.Playing, static (o, v) => o.DumpLayout = v),
        Text("--export-save", Mode.Export, static (o, v) => o.ExportSave = v),
        Text("--import-save", Mode.Import, static (o, v) => o.ImportSave = v),
        Text("--data-dir", Mode.Any, static (o, v) => o.DataDir = v),
        Text("--content-dir", Mode.Any, static (o, v) => o.ContentDir = v),
        Text("--language", Mode.Playing, static (o, v) => o.Language = v),
        Text("--script", Mode.Playing, static (o, v) => o.Script = v),
        Text("--do", Mode.Playing, static (o, v) => o.DoCommands.Add(v), repeatable: true),
        Flag("--autoplay", Mode.Autoplay, static o => o.Autoplay = true),
        Number("--hours", Mode.Autoplay, MaxPlaySeconds / 3600, static (o, v) => o.Hours = v),
        Whole("--seed", Mode.Autoplay, int.MinValue, int.MaxValue, static (o, v) => o.Seed = v),
        Text("--report", Mode.Autoplay, static (o, v) => o.Report = v),
        Flag("--tutorial", Mode.Autoplay, static o => o.Tutorial = true),
        Whole("--sessions", Mode.Autoplay, 1, 100_000, static (o, v) => o.Sessions = v),
        new("--session-minutes", Mode.Autoplay, true, static (o, a, v) => o.SessionMinutes = ReadNumber(a, v!, MaxPlaySeconds / 60) is > 0 and var m
            ? m : throw new ArgumentException($"{a} needs more than 0 minutes, not '{v}'")),
        Number("--away-hours", Mode.Autoplay, 24 * 365, static (o, v) => o.AwayHours = v),
        new("--bot", Mode.Autoplay, true, static (o, _, v) => o.Bot = v is "payback" or "careless" or "literal" or "advisor"
            ? v : throw new ArgumentException($"--bot needs payback, careless, literal or advisor, not '{v}'")),
        Text("--screenshot", Mode.Window, static (o, v) => o.Screenshot = v),
        Whole("--frames", Mode.Window, 1, 1_000_000, static (o, v) => o.Frames = v),
        Flag("--verbose", Mode.Any, static o => o.Verbose = true),
        Whole("--log-frames", Mode.Window, 0, 1_000_000, static (o, v) => o.LogFrames = v),
        Text("--frame-log", Mode.Window, static (o, v) => o.FrameLog = v),
        new("--showcase", Mode.Playing, true, static (o, a, v) => o.Showcase = v == "all"
            ? AllShowcases
            : int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 3
                ? n : throw new ArgumentException($"--showcase needs 1, 2, 3 or all, not '{v}'")),
    ];

    /// <summary>
    /// The match is exact and case-sensitive, so "--seconds=5" finds nothing. Parse turns the null
    /// into the unknown option error.
    /// </summary>
    private static Option? Find(string name)
    {
        foreach (Option option in Table)
            if (option.Name == name)
                return option;
        return null;
    }

    /// <summary>
    /// Parsing is culture-independent: the decimal mark is a point on any machine, "1e3" is read as
    /// 1000 and "1,5" is refused. Both ends of the range are allowed.
    /// </summary>
    private static double ReadNumber(string option, string text, double max)
    {
        // NaN and the infinities parse as numbers: the range test below must not be fooled by NaN
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !(d >= 0 && d <= max))
            throw new ArgumentException($"{option} needs a number from 0 to {max.ToString("0.##", CultureInfo.InvariantCulture)}, not '{text}'");
        return d;
    }

    private static int ReadWhole(string option, string text, long min, long max)
    {
        // Read as long so that a number too big for int, such as 3000000000, still parses and is
        // then refused by the range test. Only a leading sign is allowed, so "5.0" and "1e3" fail.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) || n < min || n > max)
        {
            // A minimum of int.MinValue marks an option with no range worth telling, which is
            // --seed in the table.
            throw new ArgumentException(min == int.MinValue
                ? $"{option} needs a whole number, not '{text}'"
                : $"{option} needs a whole number from {min} to {max}, not '{text}'");
        }
        return (int)n;
    }

    /// <summary>
    /// Words a set of modes for the errors of CheckModes, which calls it for the option's modes and
    /// for the run's. With --seconds and no --headless, the player reads that it is an option of
    /// --headless and does nothing in the window.
    /// </summary>
    private static string Describe(Mode modes)
    {
        var names = new List<string>();
        if (modes.HasFlag(Mode.Window))
            names.Add("the window");
        if (modes.HasFlag(Mode.Headless))
            names.Add("--headless");
        if (modes.HasFlag(Mode.Autoplay))
            names.Add("--autoplay");
        if (modes.HasFlag(Mode.Export))
            names.Add("--export-save");
        if (modes.HasFlag(Mode.Import))
            names.Add("--import-save");
        return string.Join(" or ", names);
    }
}
