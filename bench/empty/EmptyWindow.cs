/*
 * Opens a window that clears to one colour for a set number of frames and can save the last one as
 * a PNG. Run parses the arguments, builds the window and blocks in the game loop until Draw calls
 * Exit. LoadContent may switch multisampling off before the first Draw. The msaa field links the
 * two steps, because the device settings handler reads it whenever the device is prepared.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Bench.Empty;

/// <summary>
/// The floor the window benchmarks compare against: a MonoGame window of the game's size and device
/// settings that only clears and presents, uncapped, and saves frame N as a PNG the way the game's
/// --screenshot does. empty-window [--frames N] [--screenshot FILE] [--msaa auto|0|2|4|8]
/// </summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private readonly int frames;
    private readonly string? screenshot;
    private readonly bool autoMsaa;
    private int msaa;
    private int frame;
    private readonly GraphicsDeviceManager graphics;
    private RenderTarget2D? target;

    private EmptyWindow(int frames, string? screenshot, string msaaArg)
    {
        // At least one frame is drawn, so --frames 0 acts as 1.
        this.frames = Math.Max(1, frames);
        this.screenshot = screenshot;
        autoMsaa = msaaArg == "auto";
        // "auto" starts at 4 samples and LoadContent may drop it to 0; text that is not a number
        // throws.
        msaa = autoMsaa ? 4 : int.Parse(msaaArg, CultureInfo.InvariantCulture);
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
        // The lambda reads the field, not a copy, so ApplyChanges in LoadContent picks up the
        // lowered count.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = msaa;
        IsFixedTimeStep = false;
        Window.Title = "empty";
    }

    public static int Run(string[] args)
    {
        int frames = 1;
        string? shot = null;
        string msaa = "auto";
        // A flag needs a value after it, so one standing last is ignored, as are unknown words;
        // ++i steps over the value.
        for (int i = 0; i + 1 < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--screenshot": shot = args[++i]; break;
                case "--msaa": msaa = args[++i]; break;
            }
        }
        using var game = new EmptyWindow(frames, shot, msaa);
        game.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        // the game's "auto": no multisampling on a software rasterizer, where it costs the most
        if (!autoMsaa || msaa == 0 || !IsSoftware())
            return;
        msaa = 0;
        graphics.PreferMultiSampling = false;
        graphics.ApplyChanges();
    }

    private static bool IsSoftware()
    {
        // An adapter without a description counts as hardware and keeps its multisampling.
        string renderer = GraphicsAdapter.DefaultAdapter.Description ?? "";
        return renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
    }

    protected override void Draw(GameTime gameTime)
    {
        frame++;
        // Equality, unlike the >= below, lets only one frame write the file.
        bool capture = screenshot != null && frame == frames;
        if (capture)
        {
            PresentationParameters pp = GraphicsDevice.PresentationParameters;
            // Takes the back buffer's size and sample count, so the picture matches what the
            // window would show.
            target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false,
                SurfaceFormat.Color, DepthFormat.Depth24Stencil8, pp.MultiSampleCount, RenderTargetUsage.PreserveContents);
            GraphicsDevice.SetRenderTarget(target);
        }
        GraphicsDevice.Clear(new Color(191, 227, 242));
        if (capture)
        {
            // The target must be unbound before its pixels are read; this also resolves a
            // multisampled one.
            GraphicsDevice.SetRenderTarget(null);
            using (FileStream stream = File.Create(screenshot!))
                target!.SaveAsPng(stream, target.Width, target.Height);
            target.Dispose();
        }
        base.Draw(gameTime);
        if (frame >= frames)
            Exit();
    }
}
