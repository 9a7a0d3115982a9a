/*
 * Saves a drawn frame as a PNG and still shows it in the window. CaptureStarts picks the file and,
 * when it returns true, leaves an off-screen target bound for the frame to be drawn into.
 * CaptureEnds must follow that drawing: it unbinds the target, writes the file, reports the
 * outcome and copies the picture to the back buffer. The two share captureFile and captureTarget,
 * so CaptureEnds is only valid after a CaptureStarts that returned true.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    private RenderTarget2D? captureTarget;
    private SpriteBatch? blit;
    private bool captureRequested;
    private string? captureFile;

    /// <summary>The PNG written by the last capture (F12 or --screenshot).</summary>
    public string? LastCapture { get; private set; }

    /// <summary>Redirects this frame into an off-screen target when it is to be saved: whole under any display driver.</summary>
    private bool CaptureStarts()
    {
        // One file per frame, in this order: a due --screenshot frame, then a waiting script
        // capture, then the F12 request.
        if (options.Screenshot != null && ScreenshotFrameDue())
            captureFile = ScreenshotFile(options.Screenshot);
        else if (!scriptCaptureDone && scriptFile != null)
            captureFile = scriptFile;
        else if (captureRequested)
            captureFile = Path.Combine(options.DataDir, "screenshots", "hexborough-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
        else
            return false;
        captureRequested = false;
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        // The target is kept between captures and rebuilt only when the back buffer size differs,
        // for example after going from 1280x720 to fullscreen.
        if (captureTarget == null || captureTarget.Width != pp.BackBufferWidth || captureTarget.Height != pp.BackBufferHeight)
        {
            captureTarget?.Dispose();
            captureTarget = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false,
                SurfaceFormat.Color, DepthFormat.Depth24Stencil8, pp.MultiSampleCount, RenderTargetUsage.PreserveContents);
        }
        GraphicsDevice.SetRenderTarget(captureTarget);
        GraphicsDevice.Viewport = new Viewport(0, 0, captureTarget.Width, captureTarget.Height);
        return true;
    }

    private void CaptureEnds()
    {
        // The target must be unbound before its pixels can be read for the PNG or drawn as a
        // texture below.
        GraphicsDevice.SetRenderTarget(null);
        string file = captureFile!;
        // Taken before scriptFile is cleared further down, since every later branch depends on it.
        bool forScript = !scriptCaptureDone && file == scriptFile;
        try
        {
            Platform.Save.OutputGuard.Check(file, options.DataDir);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (dir != null)
                Directory.CreateDirectory(dir);
            using (FileStream stream = File.Create(file))
                captureTarget!.SaveAsPng(stream, captureTarget.Width, captureTarget.Height);
            // Set only once the stream has closed, so after a failed write it still names the
            // previous picture.
            LastCapture = Path.GetFullPath(file);
            options.Log.Log($"Screenshot saved to {LastCapture} (frame {FrameNumber}, {captureTarget!.Width}x{captureTarget.Height})");
            if (options.Screenshot != null && !forScript)
                Console.WriteLine($"Screenshot saved to {LastCapture}");
            if (options.Screenshot == null && !forScript)
                Session?.game.noticeLine.Show(Hexborough.Game.UI.NoticeLine.ScreenshotSavedTerm, Path.GetFileName(file));
            // F12 with --dump-layout: the layout of the saved frame, so a picture and its widgets go together
            if (options.Screenshot == null && !forScript && options.DumpLayout != null && Session != null)
                CommandLine.HeadlessRun.WriteLayout(Session, options.DumpLayout, options.DataDir, options.Log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            options.Log.Log($"Screenshot could not be written to {file}: {e.Message}");
            Console.Error.WriteLine($"Hexborough: the screenshot could not be written to {file}: {e.Message}");
            // An unattended --screenshot run reports failure through the exit code, an F12 capture
            // through the notice line, and a script capture through scriptError.
            if (options.Screenshot != null && !forScript)
                ExitCode = 1;
            else if (!forScript)
                Session?.game.noticeLine.Show(Hexborough.Game.UI.NoticeLine.ScreenshotFailedTerm, Path.GetFileName(file));
            if (forScript)
                scriptError = $"could not be written to {file}: {e.Message}";
        }
        if (forScript)
        {
            // Marked done after a failure too, so the script's capture is not retried on the next
            // frame.
            scriptCaptureDone = true;
            scriptFile = null;
        }
        // show the captured frame in the window too, so the picture does not blink
        blit ??= new SpriteBatch(GraphicsDevice);
        blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque);
        blit.Draw(captureTarget, Vector2.Zero, Color.White);
        blit.End();
        // Reached after a failed write as well; NextShowcase is called only for --screenshot
        // captures, and the run ends when it returns false.
        if (options.Screenshot != null && !forScript && !NextShowcase())
            Exit();
    }

    private void DisposeCapture()
    {
        captureTarget?.Dispose();
        blit?.Dispose();
    }
}
