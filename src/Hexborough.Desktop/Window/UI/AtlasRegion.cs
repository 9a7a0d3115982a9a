using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.UI;

/// <summary>A rectangle of an atlas page, in texels.</summary>
internal readonly record struct AtlasRegion(Texture2D texture, Rectangle rect)
{
    public float U(float texelX) => (rect.X + texelX) / texture.Width;
    public float V(float texelY) => (rect.Y + texelY) / texture.Height;
}
