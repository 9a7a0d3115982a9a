/*
 * Runs a window that does nothing but clear, and reports its frame times to a Measure. Update
 * leaves its time in updateMs, Draw adds its own and passes both on, and the loop ends when
 * Measure.Frame returns false.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Bench.Window;

/// <summary>The floor: a MonoGame window of the same size and settings that only clears and presents.</summary>
public sealed class EmptyGame : Microsoft.Xna.Framework.Game
{
    private readonly Measure measure;
    private readonly Stopwatch watch = new();
    private double updateMs;

    public EmptyGame(Measure measure, int msaa)
    {
        this.measure = measure;
        var graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferMultiSampling = msaa > 0,
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        // PreferMultiSampling is only on or off; the exact sample count is set here, when the
        // device is prepared.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.MultiSampleCount = msaa;
        IsFixedTimeStep = false;
    }

    protected override void Update(GameTime gameTime)
    {
        watch.Restart();
        // Nothing runs between start and reading, so this is the cost of the timing itself.
        updateMs = watch.Elapsed.TotalMilliseconds;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        watch.Restart();
        GraphicsDevice.Clear(new Color(191, 227, 242));
        // Covers the Clear call on the CPU; base.Draw and the present fall outside.
        double drawMs = watch.Elapsed.TotalMilliseconds;
        base.Draw(gameTime);
        if (!measure.Frame(updateMs, drawMs))
            Exit();
    }
}
