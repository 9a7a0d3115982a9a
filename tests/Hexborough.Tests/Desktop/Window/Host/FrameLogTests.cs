/*
 * Covers the frame log at three levels: the FrameLog writer itself, the option that asks for it,
 * and a real window run that produces one. The file is tab-separated, with a header and then one
 * row per frame: number, four figures and the events noted since the row before. The window test
 * imports a save, plays a short script with the log on, and then reuses the same data folder for
 * two paths that must be refused.
 */
using Hexborough.Desktop.CommandLine;
using Hexborough.Desktop.Window.Host;
using Hexborough.Tests.Support;
using Xunit;

namespace Hexborough.Tests.Desktop.Window.Host;

public sealed class FrameLogTests
{
    [Fact]
    public void Each_frame_is_one_line_in_any_culture_with_its_events_joined()
    {
        string path = Path.Combine(WindowRunner.FreshDataDir(), "frames.tsv");
        System.Globalization.CultureInfo saved = System.Globalization.CultureInfo.CurrentCulture;
        // Russian uses a decimal comma, so a writer that followed the current culture would give
        // 0,500 where 0.500 is expected.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
        try
        {
            using (var log = new FrameLog(path))
            {
                log.Write(1, 0.5, 12.25, 3, 16.0004);
                // Notes wait for the next Write: both end up in row 2, joined by a semicolon, and
                // row 3 is empty again.
                log.Note("opened Menu Study");
                log.Note("language ru");
                log.Write(2, 0, 1, 2, 3);
                log.Write(3, 0, 1, 2, 3);
            }
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
        // Read only after the using block has disposed the log, which closes the file. The figures
        // have three decimals, so 16.0004 becomes 16.000, and a row without events still ends in a
        // tab.
        Assert.Equal(new[]
        {
            FrameLog.Header,
            "1\t0.500\t12.250\t3.000\t16.000\t",
            "2\t0.000\t1.000\t2.000\t3.000\topened Menu Study; language ru",
            "3\t0.000\t1.000\t2.000\t3.000\t",
        }, File.ReadAllLines(path));
    }

    /// <summary>
    /// A null error means the arguments must parse, any other text must be part of the exception's
    /// message. The last case splits into one argument, leaving the option without a value.
    /// </summary>
    [Theory]
    [InlineData("--frame-log f.tsv", null)]
    [InlineData("--frame-log f.tsv --headless", "--frame-log is an option of")]
    [InlineData("--frame-log f.tsv --autoplay", "--frame-log is an option of")]
    [InlineData("--frame-log", "needs a value")]
    public void The_frame_log_belongs_to_the_window(string args, string? error)
    {
        string[] argv = args.Split(' ');
        if (error == null)
        {
            Assert.Equal("f.tsv", Options.Parse(argv).FrameLog);
            return;
        }
        ArgumentException e = Assert.ThrowsAny<ArgumentException>(() => Options.Parse(argv));
        Assert.Contains(error, e.Message);
    }

    [SkippableFact]
    [Trait("Category", "Window")]
    public void A_windowed_run_logs_every_frame_with_the_map_and_the_panel_it_opened()
    {
        string? why = WindowRunner.Unavailable();
        Skip.If(why != null, why);
        string dir = WindowRunner.FreshDataDir();
        Assert.Equal(0, WindowRunner.Run(TimeSpan.FromMinutes(1), "--import-save", WindowRunner.TutorialOverSave(), "--data-dir", dir).code);
        string log = Path.Combine(dir, "frames.tsv");

        (int code, string output) = WindowRunner.Run(TimeSpan.FromMinutes(2), "--data-dir", dir, "--do", "wait 0.5; tap 1; wait 0.2", "--frame-log", log);

        Assert.True(code == 0, $"exit {code}: {output}");
        string[] lines = File.ReadAllLines(log);
        Assert.Equal(FrameLog.Header, lines[0]);
        string[][] rows = lines.Skip(1).Select(l => l.Split('\t')).ToArray();
        // Split keeps the empty text after a trailing tab, so rows without events have six fields
        // too.
        Assert.All(rows, r => Assert.Equal(6, r.Length));
        Assert.Equal(Enumerable.Range(1, rows.Length).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), rows.Select(r => r[0]));
        int shown = Array.FindIndex(rows, r => r[5].Contains("map shown", StringComparison.Ordinal));
        int opened = Array.FindIndex(rows, r => r[5].Contains("opened Open Tile Panel", StringComparison.Ordinal));
        // FindIndex gives -1 for an event that is not found. Requiring shown above 0 rules that
        // out along with the first row, and opened above shown then rules out a missing panel.
        Assert.True(shown > 0 && opened > shown, $"map shown at {shown}, tile panel opened at {opened}");

        // a log that cannot be written is refused before the window opens: a folder, a folder that is not there
        (code, output) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--data-dir", dir, "--frame-log", dir);
        Assert.Equal(ExitCodes.FileRefused, code);
        Assert.Contains("cannot be written", output);
        (code, output) = WindowRunner.Run(TimeSpan.FromMinutes(1), "--data-dir", dir, "--frame-log", Path.Combine(dir, "none", "f.tsv"));
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains("cannot write the frame log", output);
    }
}
