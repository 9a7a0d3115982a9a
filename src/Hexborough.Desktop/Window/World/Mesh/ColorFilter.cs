using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>How a baked mesh is tinted: a multiply, a desaturation, a fade towards a colour and a lift.</summary>
public readonly struct ColorFilter
{
    public static readonly ColorFilter None = new(Color.White, 0f, Color.White, 0f, Vector3.Zero);

    public ColorFilter(Color tint, float desaturate, Color fadeTo, float fade, Vector3 offset)
    {
        this.tint = tint;
        this.desaturate = desaturate;
        this.fadeTo = fadeTo;
        this.fade = fade;
        this.offset = offset;
    }

    public Color tint { get; }
    public float desaturate { get; }
    public Color fadeTo { get; }
    public float fade { get; }
    public Vector3 offset { get; }

    public Color Apply(Color c)
    {
        float r = c.R * tint.R / 255f, g = c.G * tint.G / 255f, b = c.B * tint.B / 255f;
        if (desaturate > 0f)
        {
            float l = r * 0.3f + g * 0.59f + b * 0.11f;
            r += (l - r) * desaturate;
            g += (l - g) * desaturate;
            b += (l - b) * desaturate;
        }
        if (fade > 0f)
        {
            r += (fadeTo.R - r) * fade;
            g += (fadeTo.G - g) * fade;
            b += (fadeTo.B - b) * fade;
        }
        return new Color((int)r, (int)g, (int)b, c.A);
    }
}
