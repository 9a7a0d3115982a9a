/*
 * Measures what a bare clear and present costs. Run turns the arguments into one window and blocks
 * in the game loop until the frame limit is reached. On each pass Draw counts the frame, clears
 * and leaves its own time in drawMs; EndDraw, which the framework calls after it, times the
 * present and passes both figures to the frame log. UnloadContent closes that log when the window
 * shuts down.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Bench.Empty;

/// <summary>
/// The floor the window benchmarks compare against: a MonoGame window of the game's size, created plainly
/// (no multisampling, no device reset), that only clears and presents, uncapped, and saves frame N as a
/// PNG the way the game's --screenshot does; --frame-log writes one line per frame as the game's does.
/// empty-window [--frames N] [--screenshot FILE] [--msaa 0|2|4|8] [--frame-log FILE]
/// </summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private readonly int frames;
    private readonly string? screenshot;
    private readonly int msaa;
    private readonly FrameLogWriter? frameLog;
    private int frame;
    private readonly GraphicsDeviceManager graphics;
    private RenderTarget2D? target;

    private EmptyWindow(int frames, string? screenshot, int msaa, string? frameLog)
    {
        // At least one frame is drawn: the counter reaches 1 before its first comparison, so a
        // limit of 0 could never equal it and no screenshot would be taken.
        this.frames = Math.Max(1, frames);
        this.screenshot = screenshot;
        this.msaa = msaa;
        if (frameLog != null)
            this.frameLog = new FrameLogWriter(frameLog);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferMultiSampling = msaa > 0,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            HardwareModeSwitch = false,
        };
        // PreferMultiSampling only switches multisampling on or off; the exact sample count goes
        // in here, hooked up before Run creates the device.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = msaa;
        IsFixedTimeStep = false;
        Window.Title = "empty";
    }

    public static int Run(string[] args)
    {
        int frames = 1;
        string? shot = null;
        int msaa = 0;
        string? frameLog = null;
        // Stopping one short of the end guarantees that a matched option has a value to read, so
        // with "--frames 5 --msaa" the frames become 5 and msaa stays 0. Unknown words are
        // skipped.
        for (int i = 0; i + 1 < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--screenshot": shot = args[++i]; break;
                case "--msaa": msaa = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--frame-log": frameLog = args[++i]; break;
            }
        }
        using var game = new EmptyWindow(frames, shot, msaa, frameLog);
        game.Run();
        return 0;
    }

    /// <summary>
    /// Carries the time from Draw to the EndDraw of the same frame.
    /// </summary>
    private double drawMs;

    protected override void EndDraw()
    {
        long before = Stopwatch.GetTimestamp();
        base.EndDraw();
        frameLog?.Write(drawMs, before, Stopwatch.GetTimestamp());
    }

    protected override void UnloadContent()
    {
        // Disposing flushes the lines still buffered; without it the end of the log would be lost.
        frameLog?.Dispose();
        base.UnloadContent();
    }

    protected override void Draw(GameTime gameTime)
    {
        long started = Stopwatch.GetTimestamp();
        frame++;
        // The count starts at 1, so --frames 3 captures the third Draw, which is also the last.
        bool capture = screenshot != null && frame == frames;
        if (capture)
        {
            PresentationParameters pp = GraphicsDevice.PresentationParameters;
            target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false,
                SurfaceFormat.Color, DepthFormat.Depth24Stencil8, pp.MultiSampleCount, RenderTargetUsage.PreserveContents);
            GraphicsDevice.SetRenderTarget(target);
        }
        GraphicsDevice.Clear(new Color(191, 227, 242));
        if (capture)
        {
            // The target has to be unbound before its pixels are read; this also resolves its
            // samples.
            GraphicsDevice.SetRenderTarget(null);
            using (FileStream stream = File.Create(screenshot!))
                target!.SaveAsPng(stream, target.Width, target.Height);
            target.Dispose();
        }
        // On the captured frame this includes creating the target and writing the PNG, so that
        // frame's draw time is not comparable with the others.
        drawMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        base.Draw(gameTime);
        if (frame >= frames)
            Exit();
    }
}
