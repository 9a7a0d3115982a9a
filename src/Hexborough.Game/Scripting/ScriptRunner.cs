using System.Globalization;
using System.Text.Json;
using Hexborough.Game.Scene;

namespace Hexborough.Game.Scripting;

/// <summary>
/// Plays a script of player commands on a session, through the same input path as the mouse:
/// <c>tap TILE</c>, <c>press ID</c>, <c>wait SECONDS</c>, <c>debug KIND</c>, <c>language CODE</c>, <c>key NAME</c>, <c>drag DX DY</c>,
/// <c>expect FIELD VALUE</c>, <c>dump</c> and <c>screenshot FILE</c>. A command that cannot be done throws
/// <see cref="ScriptException"/> before it changes anything, so the save keeps the last good step.
/// </summary>
public sealed partial class ScriptRunner
{
    /// <summary>Frames per second of play; <c>wait 1</c> is this many frames.</summary>
    public const int FramesPerSecond = 60;

    private GameSession session;
    private readonly TextWriter output;
    private readonly IScreenshotter? screenshotter;
    private readonly Queue<ScriptLine> pending = new();
    private IEnumerator<bool>? current;
    private ScriptLine currentLine;

    public ScriptRunner(GameSession session, TextWriter? output = null, IScreenshotter? screenshotter = null)
    {
        this.session = session;
        this.output = output ?? TextWriter.Null;
        this.screenshotter = screenshotter;
    }

    public static float frameTime => 1f / FramesPerSecond;

    /// <summary>
    /// For a host that steps through <see cref="Run(IEnumerable{ScriptLine})"/>: once the player chose a new
    /// country, ends the finished session and returns the one started on the emptied save, which the
    /// commands after it act on.
    /// </summary>
    public Func<GameSession>? startNewCountry;

    /// <summary>The session the commands act on now (a new one after "New country").</summary>
    public GameSession activeSession => session;

    /// <summary>For a host that started the new country itself: the commands still to come act on it.</summary>
    public void ContinueOn(GameSession next) => session = next;

    private GameScene game => session.game;
    private Platform.Core.Scene scene => session.scene;

    /// <summary>Runs the commands one after the other, stepping the session itself (headless).</summary>
    public void Run(IEnumerable<ScriptLine> lines)
    {
        foreach (ScriptLine l in lines)
        {
            if (session.stopRequested)
                return;
            IEnumerator<bool> steps = Execute(l);
            while (Next(steps, l) && !session.stopRequested)
            {
                session.Step(frameTime);
                NewCountryIfChosen();
            }
            NewCountryIfChosen();
        }
    }

    private void NewCountryIfChosen()
    {
        if (startNewCountry != null && game.endPanelController.newCountryRequested)
            session = startNewCountry();
    }

    /// <summary>Runs one command headless ("tap 3").</summary>
    public void Run(string command) => Run(ScriptLine.ParseInline(command));

    /// <summary>Queues commands for <see cref="Tick"/>, for a host that steps the scene itself.</summary>
    public void Enqueue(IEnumerable<ScriptLine> lines)
    {
        foreach (ScriptLine l in lines)
            pending.Enqueue(l);
    }

    /// <summary>
    /// For the window: call once before every frame. Advances the script by what fits before the
    /// next frame; returns false once every queued command is done. Throws <see cref="ScriptException"/>.
    /// </summary>
    public bool Tick()
    {
        while (true)
        {
            if (current == null)
            {
                if (pending.Count == 0)
                    return false;
                currentLine = pending.Dequeue();
                current = Execute(currentLine);
            }
            if (Next(current, currentLine))
                return true; // the command needs a frame to pass
            current = null;
        }
    }

    private static bool Next(IEnumerator<bool> steps, ScriptLine l)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (ScriptException)
        {
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ScriptException(l.line, l.text, $"failed inside the game: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The frames of one command; each yielded value is a frame that must pass.</summary>
    private IEnumerator<bool> Execute(ScriptLine l)
    {
        string[] words = l.text.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        string verb = words.Length > 0 ? words[0].ToLowerInvariant() : "";
        string argument = words.Length > 1 ? words[1].Trim() : "";
        return verb switch
        {
            "tap" => Tap(l, argument),
            "press" => Press(l, argument),
            "wait" => Wait(l, argument),
            "debug" => Debug(l, argument),
            "language" => Language(l, argument),
            "key" => Key(l, argument),
            "hover" => Hover(l, argument),
            "drag" => Drag(l, argument),
            "expect" => Expect(l, argument),
            "dump" => Dump(),
            "screenshot" => Screenshot(l, argument),
            _ => Fail(l, $"unknown command '{verb}' (known: tap, press, key, hover, drag, wait, debug, language, expect, dump, screenshot)"),
        };
    }

    private static IEnumerator<bool> Fail(ScriptLine l, string reason) => throw new ScriptException(l.line, l.text, reason);

    private static ScriptException Error(ScriptLine l, string reason) => new(l.line, l.text, reason);

    /// <summary>The frames a player waits while the loading cover is up (it takes every touch).</summary>
    private IEnumerable<bool> WhileLoading()
    {
        for (int guard = 0; game.uIController.loadingWrap is { activeSelf: true } && guard < 10 * FramesPerSecond; guard++)
            yield return true;
    }

    private IEnumerator<bool> Press(ScriptLine l, string id)
    {
        if (id.Length == 0)
            throw Error(l, "needs a button identifier");
        foreach (bool frame in WhileLoading())
            yield return frame;
        string? refused = scene.ui.Press(id);
        if (refused != null)
            throw Error(l, refused);
        output.WriteLine($"pressed {id}");
        yield return true;
    }

    /// <summary>The longest wait of one command (as the command line's longest run, about 83 days of play).</summary>
    public const double MaxWaitSeconds = 2000 * 3600;

    private IEnumerator<bool> Wait(ScriptLine l, string argument)
    {
        // written so that NaN fails too
        if (!double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || !(seconds >= 0 && seconds <= MaxWaitSeconds))
            throw Error(l, $"needs a number of seconds from 0 to {MaxWaitSeconds.ToString(CultureInfo.InvariantCulture)}, not '{argument}'");
        long frames = (long)Math.Round(seconds * FramesPerSecond);
        for (long i = 0; i < frames; i++)
            yield return true;
    }

    private IEnumerator<bool> Debug(ScriptLine l, string kind)
    {
        if (kind is not ("Money" or "Food" or "Wood" or "Stone" or "Era"))
            throw Error(l, $"knows Money, Food, Wood, Stone and Era, not '{kind}'");
        game.playerData.DebugAddResource(kind);
        yield return true;
    }

    private IEnumerator<bool> Language(ScriptLine l, string code)
    {
        var table = scene.localization;
        if (!table.IsLanguage(code))
        {
            var codes = new List<string>();
            foreach (var (c, _) in table.Languages)
                codes.Add(c);
            throw Error(l, $"no language '{code}' (the game has {string.Join(", ", codes)})");
        }
        table.currentLanguage = code;
        game.gameHelper.SetupLocalization();
        game.uIController.SetupLocalization();
        yield return true;
    }

    private IEnumerator<bool> Expect(ScriptLine l, string argument)
    {
        string[] parts = argument.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
            throw Error(l, "needs a field and a value: expect money 100");
        string field = parts[0];
        string expected = parts[1].Trim();
        if (expected.Length >= 2 && expected[0] == '"' && expected[^1] == '"')
            expected = expected[1..^1];
        using JsonDocument doc = JsonDocument.Parse(StateDump.Write(game));
        string? actual = StatePath.Find(doc.RootElement, field, out string? reason);
        if (actual == null)
            throw Error(l, reason!);
        if (!StatePath.Matches(actual, expected))
            throw Error(l, $"expected {field} to be {expected}, but it is {actual}");
        output.WriteLine($"ok {field} = {actual}");
        yield break;
    }

    private IEnumerator<bool> Dump()
    {
        output.WriteLine(StateDump.Write(game));
        yield break;
    }

    private IEnumerator<bool> Screenshot(ScriptLine l, string path)
    {
        if (path.Length == 0)
            throw Error(l, "needs a file name");
        if (screenshotter == null)
            throw Error(l, "screenshots need the window; this run is headless");
        // the capture waits for a drawn frame with the latest layout
        yield return true;
        string? refused = screenshotter.Capture(path);
        if (refused != null)
            throw Error(l, refused);
        int guard = 0;
        while (!screenshotter.captureDone && guard++ < 600)
            yield return true;
        if (!screenshotter.captureDone)
            throw Error(l, "the window did not draw a frame to capture");
        if (screenshotter.captureError != null)
            throw Error(l, screenshotter.captureError);
        output.WriteLine($"saved {path}");
    }
}
