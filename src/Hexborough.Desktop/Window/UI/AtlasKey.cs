namespace Hexborough.Desktop.Window.UI;

/// <summary>Names a rasterised picture: a sprite or a shape, at a pixel size, with its variant numbers.</summary>
internal readonly record struct AtlasKey(string name, int size, int variant = 0, int a = 0, int b = 0, int c = 0);
