using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.UI;

/// <summary>A rectangle of an atlas page, in texels.</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Rect)
{
    public float U(float texelX) => (Rect.X + texelX) / Texture.Width;
    public float V(float texelY) => (Rect.Y + texelY) / Texture.Height;
}
