/*
 * Turns a list of effects into two vertex buffers per frame and submits each with at most one draw
 * call. Begin stores the camera axes and empties the buffers, Add then picks an emitter by kind,
 * and Draw sends what was collected, so the calls have to come in that order. The emitters work
 * out position, size and opacity for each particle index and pass them to Puff, which appends the
 * triangles. Dust and smoke go to the blended buffer, the other kinds to the additive one.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Effects;

/// <summary>
/// Draws the particle effects by kind from their age alone (no particle state is kept): each
/// particle is a soft camera-facing hexagon whose path is a function of its index and the time.
/// </summary>
public sealed class ParticlePass
{
    private const int Sides = 6;
    /// <summary>
    /// A particle is a fan of six triangles around its centre, written out without an index buffer:
    /// 6 * 3 = 18 vertices.
    /// </summary>
    private const int VertsPerParticle = Sides * 3;

    private readonly GraphicsDevice device;
    /// <summary>
    /// Both buffers start with room for 256 particles, are reused from frame to frame and grow in
    /// Puff. Only the first alphaCount and additiveCount vertices belong to the current frame.
    /// </summary>
    private VertexPositionColor[] alpha = new VertexPositionColor[VertsPerParticle * 256];
    private VertexPositionColor[] additive = new VertexPositionColor[VertsPerParticle * 256];
    private int alphaCount, additiveCount;
    private Vector3 right, up;

    public ParticlePass(GraphicsDevice device) => this.device = device;

    /// <summary>
    /// Counts the puffs added since Begin; those Puff drops as too faint are not included.
    /// </summary>
    public int Particles { get; private set; }

    public void Begin(Vector3 cameraRight, Vector3 cameraUp)
    {
        right = cameraRight;
        up = cameraUp;
        alphaCount = additiveCount = 0;
        Particles = 0;
    }

    /// <summary>Adds one effect of <paramref name="kind"/> at <paramref name="at"/>, <paramref name="age"/> seconds old.</summary>
    public void Add(string kind, Vector3 at, float scale, float age, bool loop, double time)
    {
        // Only the burst looks at loop. Sparkles run on the shared time instead of the effect's
        // age, and an unknown kind falls back to them.
        switch (kind)
        {
            case "dust": Dust(at, scale, age); break;
            case "burst": Burst(at, scale, age, loop); break;
            case "fireworks": Fireworks(at, scale, age); break;
            case "smoke": Smoke(at, scale, age); break;
            case "sparkles": Sparkles(at, scale, (float)time); break;
            default: Sparkles(at, scale, (float)time); break;
        }
    }

    /// <summary>
    /// Maps an index and a salt to a repeatable number from 0 to 1. Since the result never changes,
    /// a particle keeps its angle, speed and period between frames with nothing stored; a different
    /// salt gives it another, unrelated-looking property. The integer products are meant to wrap on
    /// overflow.
    /// </summary>
    private static float Hash(int i, int salt)
    {
        uint h = (uint)(i * 374761393 + salt * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private void Dust(Vector3 at, float scale, float age)
    {
        for (int i = 0; i < 18; i++)
        {
            float period = 1.4f + Hash(i, 1) * 0.8f;
            // The hashed offset spreads the particles over their cycle so they don't pulse
            // together. With a period of 1.4, no offset and age 3, the remainder is 0.2 and t is
            // about 0.14.
            float t = (age + Hash(i, 2) * period) % period / period;
            float a = Hash(i, 3) * MathHelper.TwoPi;
            float r = (0.9f + Hash(i, 4) * 0.9f) * (0.6f + t * 0.6f);
            var p = at + new Vector3(MathF.Sin(a) * r, 0.1f + t * 0.9f, MathF.Cos(a) * r) * scale;
            // The sine is zero at both ends of the cycle, which hides the jump back to the start
            // when t wraps.
            float fade = MathF.Sin(t * MathHelper.Pi);
            Puff(ref alpha, ref alphaCount, p, (0.22f + t * 0.35f) * scale, new Color(196, 170, 130), 0.55f * fade);
        }
    }

    private void Burst(Vector3 at, float scale, float age, bool loop)
    {
        // A looping burst restarts every 1.6 seconds, while a single one draws nothing after that.
        // At age 2 the looping one is at t = 0.4 with life 0.75.
        float t = loop ? age % 1.6f : age;
        if (t > 1.6f)
            return;
        for (int i = 0; i < 40; i++)
        {
            float a = Hash(i, 5) * MathHelper.TwoPi, e = 0.3f + Hash(i, 6) * 1.0f;
            float speed = 2.5f + Hash(i, 7) * 2.5f;
            var v = new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e) + 0.4f, MathF.Cos(a) * MathF.Cos(e)) * speed;
            Vector3 p = at + new Vector3(0, 0.8f, 0) + (v * t - new Vector3(0, 3.2f * t * t, 0)) * scale * 0.5f;
            float life = 1f - t / 1.6f;
            Color c = i % 3 == 0 ? new Color(255, 236, 140) : i % 3 == 1 ? new Color(255, 255, 255) : new Color(140, 220, 255);
            Puff(ref additive, ref additiveCount, p, 0.13f * scale * (0.6f + life), c, life);
        }
    }

    private void Fireworks(Vector3 at, float scale, float age)
    {
        Color[] colors = { new(255, 90, 90), new(255, 210, 63), new(120, 200, 255), new(160, 255, 140), new(255, 130, 220) };
        for (int rocket = 0; rocket < 5; rocket++)
        {
            float period = 2.2f;
            // Rockets start 0.45 seconds apart and then repeat every 2.2 seconds. At age 3, rocket
            // 1 has local = 2.55, so it is 0.35 seconds into its second flight (seed 1). The seed
            // moves the launch point and changes the colour from one flight to the next.
            float local = age - rocket * 0.45f;
            if (local < 0f)
                continue;
            float t = local % period;
            float seed = (int)(local / period);
            var origin = at + new Vector3((Hash(rocket, 8 + (int)seed) - 0.5f) * 3f, 0, (Hash(rocket, 9 + (int)seed) - 0.5f) * 3f) * scale;
            float apex = (5.5f + Hash(rocket, 10) * 2.5f) * scale;
            Color c = colors[(rocket + (int)seed) % colors.Length];
            if (t < 0.7f)
            {
                // The climb eases out towards the apex: halfway through its 0.7 seconds the rocket
                // is already at 75% of the height.
                float k = t / 0.7f;
                Puff(ref additive, ref additiveCount, origin + new Vector3(0, apex * (1 - (1 - k) * (1 - k)), 0), 0.12f * scale, new Color(255, 230, 180), 1f);
                continue;
            }
            float b = t - 0.7f;
            float life = 1f - b / (period - 0.7f);
            for (int i = 0; i < 28; i++)
            {
                float a = Hash(i, 11) * MathHelper.TwoPi, e = (Hash(i, 12) - 0.5f) * MathHelper.Pi;
                var dir = new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
                // The exponential throws the sparks out fast and then slows them, reaching about
                // 78% of the full spread after half a second, while the squared term pulls them
                // down.
                Vector3 p = origin + new Vector3(0, apex, 0) + dir * (1 - MathF.Exp(-b * 3f)) * 2.2f * scale - new Vector3(0, b * b * 1.2f, 0);
                Puff(ref additive, ref additiveCount, p, 0.14f * scale, c, life);
            }
        }
    }

    private void Smoke(Vector3 at, float scale, float age)
    {
        for (int i = 0; i < 8; i++)
        {
            float period = 3.2f;
            // Eight puffs evenly spaced over 3.2 seconds, so a new one leaves the source every 0.4
            // seconds.
            float t = (age + i * period / 8f) % period / period;
            float drift = Hash(i, 13) - 0.5f;
            var p = at + new Vector3(drift * 0.3f + t * 0.5f, t * 2.4f, t * 0.35f) * scale;
            // Fades in over the first sixth of the cycle, then thins out to zero before the puff
            // starts again at the bottom.
            float fade = MathF.Min(1f, t * 6f) * (1f - t);
            Puff(ref alpha, ref alphaCount, p, (0.14f + t * 0.42f) * scale, new Color(208, 210, 214), 0.75f * fade);
        }
    }

    private void Sparkles(Vector3 at, float scale, float time)
    {
        for (int i = 0; i < 10; i++)
        {
            float phase = (time * (0.8f + Hash(i, 14)) + Hash(i, 15)) % 1f;
            float a = Hash(i, 16) * MathHelper.TwoPi;
            float r = 0.4f + Hash(i, 17) * 1.0f;
            var p = at + new Vector3(MathF.Sin(a + time * 0.3f) * r, 0.4f + Hash(i, 18) * 1.8f + phase * 0.3f, MathF.Cos(a + time * 0.3f) * r) * scale;
            float glow = MathF.Sin(phase * MathHelper.Pi);
            Puff(ref additive, ref additiveCount, p, 0.1f * scale * (0.5f + glow), new Color(255, 240, 170), glow);
        }
    }

    /// <summary>
    /// The buffer and its count are passed by ref because growing replaces the array and each
    /// vertex advances the count.
    /// </summary>
    private void Puff(ref VertexPositionColor[] target, ref int count, Vector3 centre, float size, Color color, float opacity)
    {
        if (opacity <= 0.01f)
            return;
        if (count + VertsPerParticle > target.Length)
            Array.Resize(ref target, target.Length * 2);
        Particles++;
        var core = new Color(color.R, color.G, color.B, (byte)(255 * MathHelper.Clamp(opacity, 0f, 1f)));
        // The rim keeps the core's colour with zero alpha, so interpolation across the triangle
        // gives the soft edge without a texture.
        var rim = new Color(color.R, color.G, color.B, (byte)0);
        for (int i = 0; i < Sides; i++)
        {
            float a0 = MathHelper.TwoPi * i / Sides, a1 = MathHelper.TwoPi * (i + 1) / Sides;
            Vector3 p0 = centre + (right * MathF.Cos(a0) + up * MathF.Sin(a0)) * size;
            Vector3 p1 = centre + (right * MathF.Cos(a1) + up * MathF.Sin(a1)) * size;
            target[count++] = new VertexPositionColor(centre, core);
            target[count++] = new VertexPositionColor(p1, rim);
            target[count++] = new VertexPositionColor(p0, rim);
        }
    }

    /// <summary>Draws the collected particles: smoke and dust blended, sparks added.</summary>
    public void Draw(BasicEffect effect, ref int draws)
    {
        // Particles are tested against the scene's depth but don't write it, so they can't cut
        // holes in one another. The effect is applied as it comes: the caller sets its matrices
        // and vertex colours beforehand.
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        if (alphaCount > 0)
        {
            device.BlendState = BlendState.NonPremultiplied;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, alpha, 0, alphaCount / 3);
            draws++;
        }
        if (additiveCount > 0)
        {
            device.BlendState = BlendState.Additive;
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawUserPrimitives(PrimitiveType.TriangleList, additive, 0, additiveCount / 3);
            draws++;
        }
    }
}
