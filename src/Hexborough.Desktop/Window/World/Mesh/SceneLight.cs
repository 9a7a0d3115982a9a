using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexborough.Desktop.Window.World.Mesh;

/// <summary>
/// The world's one light rig: a cool ambient, a warm sun from behind the viewer's shoulder and a
/// cool bounce from the other side. Meshes that do not turn are lit once, into their vertex colours,
/// with the same sum the lit effect makes per vertex, so both paths show the same colour.
/// </summary>
public static class SceneLight
{
    public static readonly Vector3 Ambient = new(0.43f, 0.46f, 0.54f);
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.55f, -1.0f, 0.45f));
    public static readonly Vector3 SunColor = new(0.66f, 0.61f, 0.52f);
    public static readonly Vector3 BounceDirection = Vector3.Normalize(new Vector3(-0.7f, -0.35f, -0.5f));
    public static readonly Vector3 BounceColor = new(0.13f, 0.16f, 0.22f);

    /// <summary>Sets an effect up to light per vertex with this rig (for meshes that turn or glow).</summary>
    public static void Apply(BasicEffect effect)
    {
        effect.LightingEnabled = true;
        effect.AmbientLightColor = Ambient;
        effect.SpecularColor = Vector3.Zero;
        effect.SpecularPower = 16f;
        effect.DirectionalLight0.Enabled = true;
        effect.DirectionalLight0.Direction = SunDirection;
        effect.DirectionalLight0.DiffuseColor = SunColor;
        effect.DirectionalLight0.SpecularColor = Vector3.Zero;
        effect.DirectionalLight1.Enabled = true;
        effect.DirectionalLight1.Direction = BounceDirection;
        effect.DirectionalLight1.DiffuseColor = BounceColor;
        effect.DirectionalLight1.SpecularColor = Vector3.Zero;
        effect.DirectionalLight2.Enabled = false;
    }

    /// <summary>The light falling on a face with world normal <paramref name="normal"/>.</summary>
    public static Vector3 At(Vector3 normal) =>
        Ambient
        + SunColor * MathF.Max(0f, -Vector3.Dot(SunDirection, normal))
        + BounceColor * MathF.Max(0f, -Vector3.Dot(BounceDirection, normal));

    /// <summary>A vertex colour lit as the lit effect would light it (clamped as the screen clamps it).</summary>
    public static Color Bake(Color color, Vector3 normal)
    {
        Vector3 light = At(normal);
        return new Color(
            (int)MathF.Round(MathHelper.Clamp(color.R * light.X, 0f, 255f)),
            (int)MathF.Round(MathHelper.Clamp(color.G * light.Y, 0f, 255f)),
            (int)MathF.Round(MathHelper.Clamp(color.B * light.Z, 0f, 255f)),
            color.A);
    }
}
