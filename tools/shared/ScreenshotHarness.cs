using Hexborough.Desktop.Window.Host;
using Hexborough.Game.Scene;
using Hexborough.Game.Scripting;
using Hexborough.Platform.Save;
using Hexborough.Platform.Services;

namespace Hexborough.Tools.Shared;

/// <summary>
/// The start-up every screenshot tool shares: the real window on a throw-away data folder, a game past
/// the tutorial (the panels are shown to such a player), the commands a player would give, then the
/// window's eighth frame saved as a PNG.
/// </summary>
public static class ScreenshotHarness
{
    /// <summary>
    /// Plays <paramref name="script"/> (the language of docs/commands.md) and saves the frame into
    /// <paramref name="file"/>. <paramref name="before"/> and <paramref name="after"/> set up what a
    /// script cannot. Returns the window's exit code, or 5 when a command was refused.
    /// </summary>
    public static int Run(string tool, string name, string language, string file, string script,
        Action<GameSession>? before = null, Action<GameSession>? after = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"hexborough-{tool}-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        using var log = new FileLog(Path.Combine(dir, "shot.log"), Path.Combine(dir, "shot.previous.log"));
        PastTheTutorial(dir);
        string? failure = null;
        using var game = new HexGame(new HostOptions
        {
            DataDir = dir,
            ContentDir = Environment.GetEnvironmentVariable("HEXBOROUGH_CONTENT"),
            Log = log,
            Language = language,
            Screenshot = file,
            Frames = 8,
            RememberWindow = false,
            OnStarted = s =>
            {
                s.game.tutorialController.stageTutorial = 16;
                s.game.playerData.compliteAllTutorial = true;
                try
                {
                    before?.Invoke(s);
                    // the camera glides to a selected tile in 0.4 s
                    new ScriptRunner(s).Run(ScriptLine.ParseInline(script + "; wait 0.6"));
                    after?.Invoke(s);
                }
                catch (ScriptException e)
                {
                    failure = e.Message;
                }
            },
        });
        game.Run();
        if (failure != null)
        {
            Console.Error.WriteLine($"{tool} {name}: {failure}");
            return 5;
        }
        return game.ExitCode;
    }

    // the save a player has after the tutorial, consent given: the menus it hides are shown from the start
    private static void PastTheTutorial(string dir)
    {
        using ISaveStore store = SaveStoreOpener.Open(dir, backupAtOpen: false).Store;
        store.SaveInt(Hexborough.Game.State.SaveKeys.StageTutorial, 16);
        store.SaveInt(Hexborough.Game.State.SaveKeys.IsGDRPAccepted, 1);
    }
}
