/*
 * Carries one run from raw arguments to the process's exit code. Run passes a series of gates in a
 * fixed order: parse the options, settle the data folder, check the output files, claim the folder
 * for this copy, open the log. A gate that fails returns its own code at once, and as the log is
 * opened last, those failures are told only on the console or in a message box. Dispatch then
 * hands over to the one mode the options chose and turns exceptions from it into exit codes.
 */
using System.Reflection;
using Hexborough.Game.Content;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.CommandLine;

/// <summary>Picks what this run does (window, headless, save export or import) and reports failures.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        Options options;
        try
        {
            // Arguments are read left to right and the first one that throws decides the outcome.
            // So --help after an unknown option still ends as a usage error, and in "--data-dir
            // --help" the word --help is taken as the folder.
            options = Options.Parse(args);
        }
        catch (HelpRequested)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        catch (VersionRequested)
        {
            Console.WriteLine("Hexborough " + Game.GameVersion.Text);
            return 0;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Hexborough: " + e.Message);
            Console.Error.WriteLine(Options.Usage);
            return ExitCodes.Usage;
        }

        DataPaths paths;
        try
        {
            // A null DataDir means --data-dir was not given. This has to come before the log,
            // because the log's own path is taken from the result.
            paths = new DataPaths(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Hexborough: cannot use the data folder: {e.Message}");
            return ExitCodes.DataFolder;
        }

        // every file this run will write is asked about before anything is written, the save included
        if (Outputs.Refusal(options, paths.DataDir) is { } outputRefusal)
        {
            Console.Error.WriteLine("Hexborough: " + outputRefusal);
            return ExitCodes.FileRefused;
        }

        // one game per data folder: two copies writing one save would interleave their progress
        using SingleInstance? instance = SingleInstance.TryAcquire(paths.DataDir, out string? folderProblem);
        // Tested before the null check below, so a folder that cannot be used gets its own advice
        // and exit code and is not reported as another running copy.
        if (folderProblem != null)
        {
            string refusal = $"The game cannot start: {folderProblem}. Make it writable, or pass --data-dir with a folder you can write.";
            Console.Error.WriteLine("Hexborough: " + refusal);
            // The box is shown only when the run would have opened the window and a display
            // exists. A headless, autoplay, export or import run gets the console line alone, so a
            // script is not held up by a dialog.
            if (options.OpensWindow && Window.WindowHost.HasDisplay())
                Window.Host.MessageBox.ShowError("Hexborough cannot start", refusal);
            return ExitCodes.DataFolder;
        }
        if (instance == null)
        {
            string refusal = $"Another copy of the game is using {paths.DataDir}. Close it first (or pass --data-dir).";
            Console.Error.WriteLine("Hexborough: " + refusal);
            // started from a desktop icon there is no terminal: say it where the player looks
            if (options.OpensWindow && Window.WindowHost.HasDisplay())
                Window.Host.MessageBox.ShowError("Hexborough is already running", refusal);
            return ExitCodes.AnotherCopy;
        }

        // Opened only once this copy holds the folder: a second copy has returned by now and
        // leaves the running copy's log alone. Using declarations unwind in reverse, so the log is
        // closed before the hold on the folder is released.
        using var log = new FileLog(paths.LogFile, paths.PreviousLogFile) { echo = options.Verbose };
        log.Log($"Hexborough {Version()} on .NET {Environment.Version}");
        log.Log("Arguments: " + (args.Length == 0 ? "(none)" : string.Join(' ', args)));
        log.Log($"Data folder: {paths.DataDir}");
        log.Log($"Content folder: {options.ContentDir ?? ContentLoader.DefaultDirectory()}");

        // Exceptions caught in Dispatch come back as a code, so the exit line below is written
        // after a crash too.
        int code = Dispatch(options, paths, log, args);
        // the next start keeps this log as previous.log when this run failed (FileLog reads this line)
        log.Log(FileLog.ExitLine + code.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return code;
    }

    /// <summary>
    /// The order of the tests matches Options.RunMode, which decided which options were accepted.
    /// Change the two together, or a run could be checked as one mode and played as another.
    /// </summary>
    private static int Dispatch(Options options, DataPaths paths, FileLog log, string[] args)
    {
        try
        {
            // Done inside the try on purpose: the check loads the content, and a ContentException
            // from it must end as BrokenContent, like one from the run itself.
            if (options.Language != null && LanguageRefusal(options) is { } language)
            {
                Console.Error.WriteLine("Hexborough: " + language);
                Console.Error.WriteLine(Options.Usage);
                return ExitCodes.Usage;
            }
            if (options.ExportSave != null)
                return SaveTransfer.Export(paths, options.ExportSave, options.ContentDir, log);
            if (options.ImportSave != null)
                return SaveTransfer.Import(paths, options.ImportSave, options.ContentDir, log);
            // Must stay ahead of the headless test, since --headless is also accepted with
            // --autoplay and the pair means an autoplay run.
            if (options.Autoplay)
                return AutoplayRun.Run(options, paths, log);
            if (options.Headless)
                return HeadlessRun.Run(options, paths, log);
            return Window.WindowHost.Run(options, paths, log);
        }
        catch (ContentException e)
        {
            log.Log(e.Message);
            Console.Error.WriteLine("Hexborough: " + e.Message);
            return ExitCodes.BrokenContent;
        }
        catch (SaveStoreUnavailableException e)
        {
            log.Log(e.Message);
            Console.Error.WriteLine("Hexborough: the save cannot be used right now: " + e.Message);
            return ExitCodes.SaveUnavailable;
        }
        catch (Exception e)
        {
            // The report is written first because its path goes into both the log line and the
            // message to the player.
            string report = CrashReport.Write(paths, e, args);
            log.Log($"Crash: {e.GetType().Name}: {e.Message} (report: {report})");
            Console.Error.WriteLine($"Hexborough stopped on an error: {e.Message}");
            // only a save whose last commit went through may be called saved
            Console.Error.WriteLine(SaveWatch.Saved
                ? $"A crash report was written to {report}. Your progress up to the last second is saved."
                : SaveWatch.Problem != SaveProblem.None
                    ? $"A crash report was written to {report}. {SaveProblems.Message(SaveWatch.Problem)}"
                    : $"A crash report was written to {report}.");
            return ExitCodes.Crash;
        }
    }

    /// <summary>
    /// Gives null when the content knows the language, otherwise a reason that lists the codes it
    /// does have. The caller must have checked that Language is not null.
    /// </summary>
    private static string? LanguageRefusal(Options options)
    {
        // the languages are the content's: read them where the game will
        var table = ContentLoader.Load(options.ContentDir).localization;
        return table.IsLanguage(options.Language!) ? null
            : $"--language needs one of {string.Join(", ", table.Languages.Select(static l => l.code))}, not '{options.Language}'";
    }

    /// <summary>The game's version (Directory.Build.props), for the log and the crash report.</summary>
    public static string Version() => Game.GameVersion.Text;
}
