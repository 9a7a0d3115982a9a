using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Physics;

/// <summary>Sphere overlaps and ray casts over the scene's colliders, filtered by layer mask.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();

    public int count => colliders.Count;

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Forget(GameObject go) => colliders.RemoveAll(c => c.gameObject == go);

    /// <summary>Every collider on the masked layers that touches the sphere, in the order they were added.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = Layers.AllLayers)
    {
        var result = new List<Collider>();
        OverlapSphere(centre, radius, layerMask, result);
        return result.ToArray();
    }

    public void OverlapSphere(Vector3 centre, float radius, int layerMask, List<Collider> result)
    {
        foreach (Collider c in colliders)
            if (Counts(c, layerMask) && c.OverlapsSphere(centre, radius))
                result.Add(c);
    }

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the masked layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        foreach (Collider c in colliders)
        {
            if (!Counts(c, layerMask))
                continue;
            float? t = c.Intersect(ray);
            if (t is float d && d <= best)
            {
                best = d;
                hit = new RaycastHit { collider = c, distance = d, point = ray.GetPoint(d) };
                found = true;
            }
        }
        return found;
    }

    private static bool Counts(Collider c, int layerMask) =>
        !c.destroyed && c.enabled && (layerMask & (1 << c.gameObject.layer)) != 0 && c.gameObject.activeInHierarchy;
}
