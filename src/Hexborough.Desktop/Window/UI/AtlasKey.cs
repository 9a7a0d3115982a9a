namespace Hexborough.Desktop.Window.UI;

/// <summary>Names a rasterised picture: a sprite or a shape, at a pixel size, with its variant numbers.</summary>
internal readonly record struct AtlasKey(string Name, int Size, int Variant = 0, int A = 0, int B = 0, int C = 0);
