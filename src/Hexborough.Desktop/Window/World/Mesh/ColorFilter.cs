/*
 * Recolours one vertex colour at a time while a mesh is copied or packed: Apply tints, then greys,
 * then fades, and keeps the alpha. Offset plays no part there; the mesh code adds it to the
 * position after the world transform.
 */
using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>How a baked mesh is tinted: a multiply, a desaturation, a fade towards a colour and a lift.</summary>
public readonly struct ColorFilter
{
    /// <summary>
    /// White tint and zero amounts leave a colour as it is, whereas a default struct has a black
    /// tint and turns every colour black.
    /// </summary>
    public static readonly ColorFilter None = new(Color.White, 0f, Color.White, 0f, Vector3.Zero);

    public ColorFilter(Color tint, float desaturate, Color fadeTo, float fade, Vector3 offset)
    {
        this.Tint = tint;
        this.Desaturate = desaturate;
        this.FadeTo = fadeTo;
        this.Fade = fade;
        this.Offset = offset;
    }

    public Color Tint { get; }
    public float Desaturate { get; }
    public Color FadeTo { get; }
    public float Fade { get; }
    public Vector3 Offset { get; }

    public Color Apply(Color c)
    {
        float r = c.R * Tint.R / 255f, g = c.G * Tint.G / 255f, b = c.B * Tint.B / 255f;
        if (Desaturate > 0f)
        {
            // The weights add up to 1, so a tinted colour that is already grey stays as it is.
            float l = r * 0.3f + g * 0.59f + b * 0.11f;
            r += (l - r) * Desaturate;
            g += (l - g) * Desaturate;
            b += (l - b) * Desaturate;
        }
        if (Fade > 0f)
        {
            r += (FadeTo.R - r) * Fade;
            g += (FadeTo.G - g) * Fade;
            b += (FadeTo.B - b) * Fade;
        }
        return new Color((int)r, (int)g, (int)b, c.A);
    }
}
