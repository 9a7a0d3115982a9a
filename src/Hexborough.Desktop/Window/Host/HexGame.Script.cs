using Hexborough.Game.Scripting;

namespace Hexborough.Desktop.Window.Host;

// --script / --do in the window: the runner acts for the player, one command step per frame, and
// `screenshot FILE` saves a drawn frame through the same off-screen target as --screenshot.
public sealed partial class HexGame : IScreenshotter
{
    /// <summary>Exit code of a script command that could not be done (the same as headless).</summary>
    public const int ScriptFailed = CommandLine.ExitCodes.ScriptFailed;

    private ScriptRunner? runner;
    private bool scriptRunning;
    private double scriptSecondsLeft = -1;
    private string? scriptFile;
    private string? scriptError;
    private bool scriptCaptureDone = true;

    // frames drawn when the script's last command had run; -1 while it plays
    private long scriptEndFrame = -1;

    /// <summary>True while a script plays: the real mouse and keyboard are not fed to the scene then.</summary>
    public bool ScriptActive => scriptRunning || scriptSecondsLeft > 0;

    private void StartScript()
    {
        if (Session == null || options.Script == null || options.Script.Count == 0)
            return;
        runner = new ScriptRunner(Session, Console.Out, this);
        runner.Enqueue(options.Script);
        scriptRunning = true;
        options.Log.Log($"Window: playing a script of {options.Script.Count} commands");
    }

    /// <summary>Advances the script before a frame; a refused command closes the window with its reason.</summary>
    private void TickScript(float dt)
    {
        if (runner == null)
            return;
        if (scriptRunning)
        {
            try
            {
                scriptRunning = runner.Tick();
            }
            catch (ScriptException e)
            {
                options.Log.Log("Script stopped: " + e.Message);
                Console.Error.WriteLine("Hexborough: script stopped at " + e.Message);
                ExitCode = ScriptFailed;
                runner = null;
                scriptRunning = false;
                Exit();
                return;
            }
            if (scriptRunning)
                return;
            scriptEndFrame = FrameNumber;
            scriptSecondsLeft = options.ScriptSeconds;
            options.Log.Log("Window: the script is done" + (scriptSecondsLeft > 0 ? $"; {scriptSecondsLeft:0.#} s more of play" : ""));
        }
        // after the script, --seconds more of play (or none), then the run ends as headless does
        scriptSecondsLeft -= dt;
        if (scriptSecondsLeft <= 0)
        {
            runner = null;
            // a --screenshot still to be taken ends the run itself
            if (options.Screenshot == null)
                Exit();
        }
    }

    /// <summary>
    /// Whether this frame is the --screenshot's: frame N of the run, or with a script frame N after its
    /// last command, so the picture shows what the commands did.
    /// </summary>
    private bool ScreenshotFrameDue()
    {
        long from = showcaseFrameBase;
        if (options.Script is { Count: > 0 } && Session != null && errorTitle == null)
        {
            if (scriptEndFrame < 0)
                return false;
            from = scriptEndFrame;
        }
        return FrameNumber - from == Math.Max(1, options.Frames);
    }

    /// <inheritdoc />
    public string? Capture(string path)
    {
        if (!scriptCaptureDone)
            return "a screenshot is still being written";
        if (errorTitle != null)
            return "the game did not start: " + errorTitle;
        if (Platform.Save.OutputGuard.Refusal(path, options.DataDir) is { } why)
            return $"{path} cannot be written: {why}";
        scriptFile = path;
        scriptError = null;
        scriptCaptureDone = false;
        return null;
    }

    /// <inheritdoc />
    public bool captureDone => scriptCaptureDone;

    /// <inheritdoc />
    public string? captureError => scriptError;
}
