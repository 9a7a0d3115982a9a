using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.Host;

// The window opens whole on its display; the size the player chose stays saved for a larger one.
public sealed partial class HexGame
{
    // the client area the fit chose, so the resize it causes is not taken for the player's own
    private ScreenArea fitted;
    private bool fitKnown;

    /// <summary>The saved size and place brought onto the display the window opens on.</summary>
    private ScreenArea FitSaved(IntPtr handle)
    {
        List<ScreenArea> displays = SdlDisplays.UsableAreas();
        WindowBorders borders = SdlDisplays.Borders(handle);
        ScreenArea fit = WindowFit.Fit(settings.Width, settings.Height, settings.X, settings.Y, displays, borders);
        if ((fit.Width != settings.Width || fit.Height != settings.Height) && (fit.Width != fitted.Width || fit.Height != fitted.Height))
            options.Log.Log($"Window: the saved {settings.Width}x{settings.Height} does not fit the display ({Describe(displays)}); opened at {fit.Width}x{fit.Height}, the saved size kept");
        fitted = fit;
        fitKnown = displays.Count > 0;
        return fit;
    }

    /// <summary>
    /// Once the window is up its frame is known (a window manager adds a title bar): fits again with it,
    /// and puts the window in its place.
    /// </summary>
    private void PlaceWindow()
    {
        if (!fitKnown || graphics.IsFullScreen || options.Screenshot != null)
            return;
        ScreenArea fit = FitSaved(Window.Handle);
        if (fit.Width != graphics.PreferredBackBufferWidth || fit.Height != graphics.PreferredBackBufferHeight)
        {
            resizing = true;
            graphics.PreferredBackBufferWidth = fit.Width;
            graphics.PreferredBackBufferHeight = fit.Height;
            graphics.ApplyChanges();
            resizing = false;
        }
        Window.Position = new Point(fit.X, fit.Y);
    }

    /// <summary>True when the new client size is the one the fit chose, not one the player dragged to.</summary>
    private bool IsFittedSize(int width, int height) => fitKnown && width == fitted.Width && height == fitted.Height
        && (width != settings.Width || height != settings.Height);

    /// <summary>Keeps the window's place for the next start (its size is kept as it changes).</summary>
    private void RememberPlace()
    {
        if (graphics.IsFullScreen)
            return;
        Point p = Window.Position;
        settings.X = p.X;
        settings.Y = p.Y;
    }

    /// <summary>The smallest window the HUD needs, or the fitted one when the display is smaller still.</summary>
    private (int Width, int Height) MinFit => fitKnown
        ? (Math.Min(WindowSettings.MinWidth, fitted.Width), Math.Min(WindowSettings.MinHeight, fitted.Height))
        : (WindowSettings.MinWidth, WindowSettings.MinHeight);

    private static string Describe(List<ScreenArea> displays) =>
        displays.Count == 0 ? "none known" : string.Join(", ", displays.ConvertAll(d => $"{d.Width}x{d.Height} at {d.X},{d.Y}"));
}
