namespace Hexborough.Desktop.Window.Host;

/// <summary>A rectangle of the desktop in pixels, from the top-left of the primary display.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public int OverlapWith(ScreenArea o)
    {
        int w = Math.Min(Right, o.Right) - Math.Max(X, o.X), h = Math.Min(Bottom, o.Bottom) - Math.Max(Y, o.Y);
        return w <= 0 || h <= 0 ? 0 : w * h;
    }
}

/// <summary>The window's frame around its drawing area (title bar, borders), in pixels.</summary>
public readonly record struct WindowBorders(int Top, int Left, int Bottom, int Right);

/// <summary>
/// Where a windowed game opens: the saved size when the display can hold it (frame included), else the
/// largest that fits; the saved place when the window lies whole on a display there, else centred on it.
/// The saved size is not changed by this: it comes back once a display is large enough.
/// </summary>
public static class WindowFit
{
    /// <summary>The client size and the client's top-left corner on the desktop.</summary>
    public static ScreenArea Fit(int width, int height, int? x, int? y, IReadOnlyList<ScreenArea> displays, WindowBorders borders)
    {
        if (displays.Count == 0)
            return new ScreenArea(x ?? 0, y ?? 0, width, height);
        ScreenArea display = DisplayOf(width, height, x, y, displays);
        // the frame belongs to the window too: the title bar must stay on screen to drag it
        int w = Math.Max(1, Math.Min(width, display.Width - borders.Left - borders.Right));
        int h = Math.Max(1, Math.Min(height, display.Height - borders.Top - borders.Bottom));
        int minX = display.X + borders.Left, maxX = display.Right - borders.Right - w;
        int minY = display.Y + borders.Top, maxY = display.Bottom - borders.Bottom - h;
        int left = x is int sx ? Math.Clamp(sx, minX, Math.Max(minX, maxX)) : (minX + maxX) / 2;
        int top = y is int sy ? Math.Clamp(sy, minY, Math.Max(minY, maxY)) : (minY + maxY) / 2;
        return new ScreenArea(left, top, w, h);
    }

    // the display under most of the saved window, the first (primary) one when it is under none
    private static ScreenArea DisplayOf(int width, int height, int? x, int? y, IReadOnlyList<ScreenArea> displays)
    {
        if (x is not int sx || y is not int sy)
            return displays[0];
        var saved = new ScreenArea(sx, sy, width, height);
        ScreenArea best = displays[0];
        int most = 0;
        foreach (ScreenArea d in displays)
        {
            int o = d.OverlapWith(saved);
            if (o > most)
            {
                most = o;
                best = d;
            }
        }
        return best;
    }
}
