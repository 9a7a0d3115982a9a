using System.Numerics;

namespace Hexborough.Platform.Physics;

/// <summary>A half-line from an origin along a normalised direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}

/// <summary>What a ray cast hit.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public float distance;
    public Core.Transform transform => collider.transform;
    public Core.GameObject gameObject => collider.gameObject;
}
