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
    public ShowcaseSession? ShowcaseSession => showcase;

    /// <summary>The scene the window steps and draws: the showcase's or the game's.</summary>
    private Platform.Core.Scene? ActiveScene => showcase?.scene ?? Session?.scene;

    /// <summary>Starts the showcase asked for; false when the window is to show the game.</summary>
    private bool StartShowcase()
    {
        if (options.Showcase == 0)
            return false;
        try
        {
            showcase = ShowcaseSession.Start(options.Showcase, new SessionOptions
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
            options.Log.Log($"Window: playing showcase {options.Showcase}");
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
            Session?.Step(dt);
    }
}
