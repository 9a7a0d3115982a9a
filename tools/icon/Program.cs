using System.Globalization;
using Hexborough.Desktop.Window.UI.Art;
using Hexborough.Tools.Icon;

// game-icon FILE [SIZE]: the game's icon (the capital on its plinth, as the building menu paints it) as a PNG
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: game-icon FILE.png [SIZE]");
    return 2;
}
int size = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 256;
var canvas = new PixelCanvas(size, size);
IconPainter.Paint(new SpriteKey(SpriteKind.Building, "Capital", 2), canvas);
PngFile.Write(args[0], canvas);
Console.WriteLine($"icon written to {args[0]} ({size}x{size})");
return 0;
