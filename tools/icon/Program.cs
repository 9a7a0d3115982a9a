using System.Globalization;
using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Tools.Icon;

// game-icon FILE.png [SIZE] | game-icon FILE.ico: the game's icon (the capital on its plinth, as the
// building menu paints it) as a PNG, or as a Windows icon holding the sizes Windows shows
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: game-icon FILE.png [SIZE] | game-icon FILE.ico");
    return 2;
}

static PixelCanvas Paint(int size)
{
    var canvas = new PixelCanvas(size, size);
    IconPainter.Paint(new SpriteKey(SpriteKind.Building, "Capital", 2), canvas);
    return canvas;
}

if (args[0].EndsWith(".ico", StringComparison.OrdinalIgnoreCase))
{
    var images = new List<(int, byte[])>();
    foreach (int s in new[] { 16, 24, 32, 48, 64, 128, 256 })
        images.Add((s, PngFile.Encode(Paint(s))));
    IcoFile.Write(args[0], images);
    Console.WriteLine($"icon written to {args[0]} ({images.Count} sizes, 16 to 256)");
    return 0;
}
int size = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 256;
PngFile.Write(args[0], Paint(size));
Console.WriteLine($"icon written to {args[0]} ({size}x{size})");
return 0;
