using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Game.Showcase;
using Hexborough.Game.State;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Desktop.CommandLine;

/// <summary>--headless: the same game without a window, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    /// <summary>Exit code of a script command that could not be done.</summary>
    public const int ScriptFailed = ExitCodes.ScriptFailed;

    /// <summary>The largest script read; a script is commands typed by a person.</summary>
    public const long MaxScriptBytes = 1 << 20;

    public static int Run(Options options, DataPaths paths, ILogSink log)
    {
        if (options.Showcase != 0)
            return RunShowcase(options, log);
        List<ScriptLine> script;
        try
        {
            script = ReadScript(options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Hexborough: cannot read the script: {e.Message}");
            return ExitCodes.Usage;
        }

        int code;
        ISaveStore store;
        using (ShutdownSignals signals = ShutdownSignals.Catch())
        {
            var playing = new Playing { session = Start(options, paths.DataDir, log) };
            try
            {
                signals.OnRequest = () => playing.session.stopRequested = true;
                code = Play(playing, options, script, paths.DataDir, log);
            }
            finally
            {
                store = playing.session.store;
                playing.session.Dispose();
            }
            if (signals.Requested)
                log.Log($"Stopping on {signals.Signal}: the normal shutdown follows");
        }

        // the session is closed: its last commit and exit backup are done, so the save's state is final
        if (store.WriteProblem != SaveProblem.None)
        {
            string message = SaveProblems.Message(store.WriteProblem);
            log.Log("Exit: " + message);
            Console.Error.WriteLine("Hexborough: " + message);
            return code == ExitCodes.Ok ? ExitCodes.NotSaved : code;
        }
        return code;
    }

    /// <summary>The session being played: another one after "New country".</summary>
    private sealed class Playing
    {
        public GameSession session = null!;
    }

    private static GameSession Start(Options options, string dataDir, ILogSink log)
    {
        GameSession session = GameSession.Start(new SessionOptions
        {
            dataDir = dataDir,
            contentDir = options.ContentDir,
            log = log,
            language = options.Language,
            // headless play runs far faster than real time: one synced commit per step would bound it
            groupCommits = true,
        });
        SaveWatch.Watch(session.store);
        if (session.notice != null)
            Console.Error.WriteLine(session.notice);
        // without a window there is no pointer until a script's hover or tap puts one somewhere
        session.scene.input.pointerPresent = false;
        // the first frame runs the start-up (no fixed step); then whole frames at 60 per second of play
        session.Step(0f);
        return session;
    }

    private static int Play(Playing playing, Options options, List<ScriptLine> script, string dataDir, ILogSink log)
    {
        if (script.Count > 0)
        {
            var runner = new ScriptRunner(playing.session, Console.Out);
            // "New country": the finished session ends (its country kept already), the save is emptied and
            // the commands after it play the new country, as the window does
            runner.startNewCountry = () =>
            {
                bool stop = playing.session.stopRequested;
                playing.session.Dispose();
                Countries.ClearSave(dataDir, log);
                playing.session = Start(options, dataDir, log);
                playing.session.stopRequested = stop;
                return playing.session;
            };
            try
            {
                runner.Run(script);
            }
            catch (ScriptException e)
            {
                log.Log("Script stopped: " + e.Message);
                Console.Error.WriteLine("Hexborough: script stopped at " + e.Message);
                return ScriptFailed;
            }
        }
        GameSession session = playing.session;
        // the seconds after the script play on with nobody looking; the dump below asks for the advice itself
        session.game.adviceController.unattended = true;
        session.Run(options.Seconds ?? 0);

        if (options.DumpState)
            Console.WriteLine(StateDump.Write(session.game));
        if (options.DumpLayout != null && !WriteLayout(session, options.DumpLayout, dataDir, log))
            return ExitCodes.FileRefused;
        return ExitCodes.Ok;
    }

    /// <summary>
    /// --showcase N (or all, one after another): the showcase on its own save in memory; the player's
    /// save is never opened.
    /// </summary>
    private static int RunShowcase(Options options, ILogSink log)
    {
        bool all = options.Showcase == Options.AllShowcases;
        for (int number = all ? ShowcaseScenes.First : options.Showcase; number <= (all ? ShowcaseScenes.Last : options.Showcase); number++)
        {
            using ShowcaseSession showcase = ShowcaseSession.Start(number, new SessionOptions
            {
                contentDir = options.ContentDir,
                log = log,
                language = options.Language,
            });
            showcase.scene.input.pointerPresent = false;
            showcase.Step(0f);
            showcase.Run(options.Seconds ?? 0);
            if (options.DumpState)
                Console.WriteLine(ShowcaseDump.Write(showcase));
        }
        return 0;
    }

    /// <summary>--dump-layout FILE: the widgets as the last frame laid them out.</summary>
    public static bool WriteLayout(GameSession session, string path, string? dataDir, ILogSink log)
    {
        Platform.UI.UISystem ui = session.scene.ui;
        ui.Invalidate();
        var tiles = new List<Platform.UI.LayoutWidget>();
        Game.Scripting.TileLayout.Collect(session.game, tiles);
        string? error = OutputGuard.Refusal(path, dataDir);
        if (error == null && Platform.UI.LayoutDump.TryWriteFile(ui, path, out error, tiles))
            return true;
        log.Log($"Layout dump: cannot write {path}: {error}");
        Console.Error.WriteLine($"Hexborough: cannot write the layout to {path}: {error}");
        return false;
    }

    /// <summary>The commands of --script FILE, then those of every --do, in that order.</summary>
    public static List<ScriptLine> ReadScript(Options options)
    {
        var lines = new List<ScriptLine>();
        if (options.Script != null)
            lines.AddRange(ScriptLine.Parse(InputFile.ReadText(options.Script, MaxScriptBytes)));
        foreach (string commands in options.DoCommands)
            lines.AddRange(ScriptLine.ParseInline(commands));
        return lines;
    }
}
