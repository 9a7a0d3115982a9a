namespace Hexborough.Desktop.Window.UI;

/// <summary>
/// The sizes of the picture atlas's pages: the first is square; the ones after it are half as tall unless
/// a picture needs the height, since what spills over the first is usually a few rows of icons.
/// </summary>
public static class AtlasPaging
{
    public const int Width = 1024;
    public const int OverflowHeight = Width / 2;
    public const int Padding = 2;

    /// <summary>What all pages together may hold before everything is dropped and drawn again.</summary>
    public const long MaxPixels = 6L * Width * Width;

    /// <summary>The height of a page opened after the first for a picture <paramref name="pictureHeight"/> pixels tall.</summary>
    public static int HeightFor(int pictureHeight) =>
        pictureHeight + 2 * Padding <= OverflowHeight ? OverflowHeight : Width;
}
