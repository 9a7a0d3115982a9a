using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Hexborough.Desktop.Window.Host;

public sealed partial class HexGame
{
    private KeyboardState lastKeys;
    private bool resizing;

    /// <summary>F11 and Alt+Enter switch fullscreen; F12 saves a screenshot into the data folder.</summary>
    private void HandleHostKeys()
    {
        KeyboardState keys = Keyboard.GetState();
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (IsActive && options.Screenshot == null)
        {
            if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)))
                ToggleFullscreen();
            if (Pressed(keys, Keys.F12))
                captureRequested = true;
        }
        lastKeys = keys;
    }

    /// <summary>
    /// MSAA "auto" (the default) means x4 on a graphics card and none on a software renderer (llvmpipe,
    /// softpipe), where it costs a large share of the frame. The device was created as
    /// <see cref="MultiSampleChoice.AtCreation"/> said; a first start on a card raises it here, once.
    /// </summary>
    private void SettleMultiSample()
    {
        string renderer = GraphicsAdapter.DefaultAdapter.Description ?? "";
        settings.Renderer = renderer;
        int wanted = MultiSampleChoice.OnceKnown(settings.MultiSample, multiSample, renderer);
        if (wanted == multiSample)
            return;
        multiSample = wanted;
        resizing = true;
        graphics.PreferMultiSampling = wanted > 0;
        graphics.ApplyChanges();
        resizing = false;
        MultiSampleResets++;
        options.Log.Log($"Window: renderer {renderer}; anti-aliasing x{wanted} (set multiSample in {WindowSettings.FileName} to force it)");
    }

    /// <summary>How many times the device was reset to settle multisampling (0 where the last start knew the renderer).</summary>
    public int MultiSampleResets { get; private set; }

    private bool Pressed(in KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !lastKeys.IsKeyDown(key);

    public void ToggleFullscreen()
    {
        resizing = true;
        if (!graphics.IsFullScreen)
        {
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            ScreenArea fit = FitSaved(Window.Handle);
            graphics.PreferredBackBufferWidth = fit.Width;
            graphics.PreferredBackBufferHeight = fit.Height;
        }
        graphics.ApplyChanges();
        resizing = false;
        settings.Fullscreen = graphics.IsFullScreen;
        options.Log.Log("Window: " + (settings.Fullscreen ? "fullscreen" : $"windowed {settings.Width}x{settings.Height}"));
        if (options.RememberWindow)
            settings.Save(options.DataDir, options.Log);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (resizing)
            return;
        Microsoft.Xna.Framework.Rectangle bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return; // minimised
        // the fit's own resize (the window came up smaller than saved) keeps the saved size for a larger display
        if (IsFittedSize(bounds.Width, bounds.Height))
            return;
        resizing = true;
        // below the minimum the window is sized back up, so the HUD is never cut off
        graphics.PreferredBackBufferWidth = graphics.IsFullScreen ? bounds.Width : Math.Max(MinFit.Width, bounds.Width);
        graphics.PreferredBackBufferHeight = graphics.IsFullScreen ? bounds.Height : Math.Max(MinFit.Height, bounds.Height);
        graphics.ApplyChanges();
        resizing = false;
        if (!graphics.IsFullScreen)
        {
            settings.Width = Math.Max(WindowSettings.MinWidth, bounds.Width);
            settings.Height = Math.Max(WindowSettings.MinHeight, bounds.Height);
            fitKnown = false; // the player's size from now on
        }
    }
}
