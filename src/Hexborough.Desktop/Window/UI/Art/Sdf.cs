namespace Hexborough.Desktop.Window.UI.Art;

/// <summary>Signed distance in pixels from a point to a shape: negative inside.</summary>
public delegate float Sdf(float x, float y);
