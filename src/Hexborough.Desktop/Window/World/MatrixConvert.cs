using Microsoft.Xna.Framework;

namespace Hexborough.Desktop.Window.World;

/// <summary>System.Numerics and MonoGame matrices share the row-vector layout: a field-by-field copy.</summary>
public static class MatrixConvert
{
    public static Matrix ToXna(in System.Numerics.Matrix4x4 m) => new(
        m.M11, m.M12, m.M13, m.M14,
        m.M21, m.M22, m.M23, m.M24,
        m.M31, m.M32, m.M33, m.M34,
        m.M41, m.M42, m.M43, m.M44);

    public static Vector3 ToXna(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Mirrors z, turning the platform's left-handed camera space into the right-handed one BasicEffect's fog expects.</summary>
    public static readonly Matrix FlipZ = Matrix.CreateScale(1f, 1f, -1f);
}
