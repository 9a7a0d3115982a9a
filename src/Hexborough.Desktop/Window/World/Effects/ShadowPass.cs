/*
 * Collects a flat 16-sided disc for each shadow and draws them together as one triangle list.
 * Begin empties the list, Add appends discs, and Draw submits them without clearing, so Begin has
 * to run before each new set. The vertex array is kept between frames and doubles when full.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Effects;

/// <summary>Soft blob shadows under buildings: dark cool discs fading to nothing at the rim, one draw for all.</summary>
public sealed class ShadowPass
{
    private const int Sides = 16;
    private readonly GraphicsDevice device;
    private VertexPositionColor[] vertices = new VertexPositionColor[Sides * 3 * 64];
    private int count;

    public ShadowPass(GraphicsDevice device) => this.device = device;

    public void Begin() => count = 0;

    /// <summary>A shadow of <paramref name="radius"/> on the ground at <paramref name="ground"/>, nudged away from the sun.</summary>
    public void Add(Vector3 ground, float radius, float strength)
    {
        if (strength <= 0.01f || radius <= 0f)
            return;
        if (count + Sides * 3 > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        // The offset grows with the radius: a radius of 2 shifts the centre by 0.36 in X and 0.32
        // in Z, and lifts it 0.07 so the disc doesn't flicker against the ground.
        Vector3 c = ground + new Vector3(0.18f, 0.035f, 0.16f) * radius;
        // Strength 1 gives a centre alpha of 110 out of 255, so the ground still shows through.
        var core = new Color(Palette.ShadowTone.R, Palette.ShadowTone.G, Palette.ShadowTone.B, (byte)(110 * strength));
        var rim = new Color(Palette.ShadowTone.R, Palette.ShadowTone.G, Palette.ShadowTone.B, (byte)0);
        for (int i = 0; i < Sides; i++)
        {
            float a0 = MathHelper.TwoPi * i / Sides, a1 = MathHelper.TwoPi * (i + 1) / Sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            vertices[count++] = new VertexPositionColor(c, core);
            vertices[count++] = new VertexPositionColor(c + d0 * radius * 1.15f, rim);
            vertices[count++] = new VertexPositionColor(c + d1 * radius * 1.15f, rim);
        }
    }

    public void Draw(BasicEffect effect, ref int draws)
    {
        if (count == 0)
            return;
        // Depth is tested but not written, so overlapping discs blend.
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.BlendState = BlendState.NonPremultiplied;
        device.RasterizerState = RasterizerState.CullNone;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        draws++;
    }
}
