using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.Showcase;
using Hexborough.Game.State;

namespace Hexborough.Desktop.Window.Host;

// --showcase N in the window: the showcase plays instead of the game, on its own save in memory,
// and the mouse and keyboard are not fed to it. --showcase all plays the three in turn.
public sealed partial class HexGame
{
    private ShowcaseSession? showcase;
    private int showcaseNumber;

    // the frame the current showcase started after (frame counts of --frames are the showcase's own)
    private long showcaseFrameBase;

    private bool AllShowcases => options.Showcase == CommandLine.Options.AllShowcases;

    /// <summary>The showcase being played, or null when the window shows the game.</summary>
    public ShowcaseSession? ShowcaseSession => showcase;

    /// <summary>The scene the window steps and draws: the showcase's or the game's.</summary>
    private Platform.Core.Scene? ActiveScene => showcase?.scene ?? Session?.scene;

    /// <summary>Starts the showcase asked for; false when the window is to show the game.</summary>
    private bool StartShowcase()
    {
        if (options.Showcase == 0)
            return false;
        if (showcaseNumber == 0)
            showcaseNumber = AllShowcases ? ShowcaseScenes.First : options.Showcase;
        try
        {
            showcase = ShowcaseSession.Start(showcaseNumber, new SessionOptions
            {
                contentDir = options.ContentDir,
                log = options.Log,
                language = options.Language,
                audio = AudioBridge.AsAudio(audio),
                screen = new Platform.Rendering.ScreenInfo
                {
                    width = GraphicsDevice.PresentationParameters.BackBufferWidth,
                    height = GraphicsDevice.PresentationParameters.BackBufferHeight,
                },
            });
            if (ui != null)
                showcase.scene.ui.textMeasurer = ui.Measurer;
            options.Log.Log($"Window: playing showcase {showcaseNumber}");
        }
        catch (ContentException e)
        {
            Fail(3, "The game's content is damaged", e.Message + "\nReinstall the game, or pass --content-dir with a good copy. Close this window to quit.");
        }
        return true;
    }

    /// <summary>A showcase of --showcase all played to its end gives way to the next (a screenshot run moves on after its frame).</summary>
    private void NextShowcaseWhenFinished()
    {
        if (showcase is { finished: true } && options.Screenshot == null)
            NextShowcase();
    }

    /// <summary>With --showcase all, ends the showcase playing and starts the next; false after the last.</summary>
    private bool NextShowcase()
    {
        if (!AllShowcases || showcase == null || showcaseNumber >= ShowcaseScenes.Last)
            return false;
        showcase.Dispose();
        showcase = null;
        showcaseNumber++;
        showcaseFrameBase = FrameNumber;
        started = false; // the next showcase's first frame runs its start-up only
        StartShowcase();
        return showcase != null;
    }

    /// <summary>The file of a --screenshot: FILE itself, or FILE-N.png for showcase N of --showcase all.</summary>
    private string ScreenshotFile(string file) => AllShowcases
        ? Path.Combine(Path.GetDirectoryName(file) ?? "", Path.GetFileNameWithoutExtension(file) + "-" + showcaseNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + Path.GetExtension(file))
        : file;

    private void StepActive(float dt)
    {
        if (showcase != null)
            showcase.Step(dt);
        else
            Session?.Step(dt);
        if (Session?.game.endPanelController.newCountryRequested == true)
            StartNewCountry();
    }

    // the finished country is kept already: the session ends, its save is emptied and the game starts again
    private void StartNewCountry()
    {
        GameSession old = Session!;
        string? dir = old.game.endPanelController.dataDir;
        old.Dispose();
        Session = null;
        if (dir != null)
            Countries.ClearSave(dir, options.Log);
        preload?.Dispose();
        preload = null;
        StartSession();
        // a script's commands after "New country" play the new one
        if (runner != null && Session != null)
            runner.ContinueOn(Session);
    }
}
