using Hexborough.Game.Content;
using Hexborough.Game.Scene;
using Hexborough.Game.Showcase;

namespace Hexborough.Desktop.Window.Host;

// --showcase N in the window: the showcase plays instead of the game, on its own save in memory,
// and the mouse and keyboard are not fed to it.
public sealed partial class HexGame
{
    private ShowcaseSession? showcase;

    /// <summary>The showcase being played, or null when the window shows the game.</summary>
    public ShowcaseSession? showcaseSession => showcase;

    /// <summary>The scene the window steps and draws: the showcase's or the game's.</summary>
    private Platform.Core.Scene? activeScene => showcase?.scene ?? session?.scene;

    /// <summary>Starts the showcase asked for; false when the window is to show the game.</summary>
    private bool StartShowcase()
    {
        if (options.showcase == 0)
            return false;
        try
        {
            showcase = ShowcaseSession.Start(options.showcase, new SessionOptions
            {
                contentDir = options.contentDir,
                log = options.log,
                language = options.language,
                audio = AudioBridge.AsAudio(audio),
                screen = new Platform.Rendering.ScreenInfo
                {
                    width = GraphicsDevice.PresentationParameters.BackBufferWidth,
                    height = GraphicsDevice.PresentationParameters.BackBufferHeight,
                },
            });
            if (ui != null)
                showcase.scene.ui.textMeasurer = ui.measurer;
            options.log.Log($"Window: playing showcase {options.showcase}");
        }
        catch (ContentException e)
        {
            Fail(3, "The game's content is damaged", e.Message + "\nReinstall the game, or pass --content-dir with a good copy. Close this window to quit.");
        }
        return true;
    }

    private void StepActive(float dt)
    {
        if (showcase != null)
            showcase.Step(dt);
        else
            session?.Step(dt);
    }
}
