/*
 * Answers sphere overlaps and ray casts for three shapes, which register with the scene's physics
 * world when they awake. Each query works out the world geometry from the transform at that
 * moment, so a moved object needs no refresh here. Overlaps count mere touching. Intersect returns
 * the ray parameter of the nearest hit that is not behind the origin, which is a distance only for
 * a direction of unit length. From inside, a box answers 0, while a sphere or cylinder answers
 * where the ray leaves.
 */
using System.Numerics;
using Hexborough.Platform.Core;

namespace Hexborough.Platform.Physics;

/// <summary>A shape for sphere overlaps and ray casts. It counts while enabled and active.</summary>
public abstract class Collider : Component
{
    /// <summary>
    /// A shape that overrides Awake must call this one, or it is not registered here.
    /// </summary>
    protected internal override void Awake() => scene.physics.Add(this);

    /// <summary>Whether a sphere at <paramref name="centre"/> with <paramref name="radius"/> touches the shape.</summary>
    public abstract bool OverlapsSphere(Vector3 centre, float radius);

    /// <summary>Distance along the ray to the shape's surface, or null when missed.</summary>
    public abstract float? Intersect(Ray ray);

    /// <summary>Centre of the shape in world space.</summary>
    public abstract Vector3 worldCentre { get; }
}

/// <summary>An axis-aligned box (the object's rotation is ignored); size scaled by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>
    /// In local space: the object's rotation and scale do move this point, although the box itself
    /// stays axis-aligned.
    /// </summary>
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override Vector3 worldCentre => transform.TransformPoint(center);

    public (Vector3 min, Vector3 max) bounds
    {
        get
        {
            Vector3 half = size * transform.lossyScale * 0.5f;
            // A negative scale would otherwise swap min and max, and both queries rely on min <=
            // max.
            half = Vector3.Abs(half);
            Vector3 c = worldCentre;
            return (c - half, c + half);
        }
    }

    public override bool OverlapsSphere(Vector3 centre, float radius)
    {
        (Vector3 min, Vector3 max) = bounds;
        // The nearest point of the box; a centre inside is its own nearest point, at distance 0.
        // For a box from 0 to 1, a centre at x = 3 (y and z inside) is 2 away, so radius 2
        // touches.
        Vector3 closest = Vector3.Clamp(centre, min, max);
        return Vector3.DistanceSquared(closest, centre) <= radius * radius;
    }

    public override float? Intersect(Ray ray)
    {
        (Vector3 min, Vector3 max) = bounds;
        // The stretch of the ray inside the box, narrowed axis by axis. Starting at 0 drops what
        // lies behind the origin.
        float tMin = 0f, tMax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Axis(ray.origin, axis), d = Axis(ray.direction, axis);
            float lo = Axis(min, axis), hi = Axis(max, axis);
            // Parallel to this pair of faces: dividing would blow up, and the ray can only hit if
            // it already runs between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi)
                    return null;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            // A negative direction meets the high face first, so the two are put in entry, exit
            // order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
                return null;
        }
        return tMin;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}

/// <summary>A sphere around the object's position plus <see cref="center"/>.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    public override Vector3 worldCentre => transform.TransformPoint(center);
    /// <summary>
    /// Takes the X scale alone, so the shape stays a sphere under uneven scaling.
    /// </summary>
    private float worldRadius => radius * MathF.Abs(transform.lossyScale.X);

    public override bool OverlapsSphere(Vector3 c, float r)
    {
        float reach = r + worldRadius;
        return Vector3.DistanceSquared(worldCentre, c) <= reach * reach;
    }

    public override float? Intersect(Ray ray)
    {
        Vector3 oc = ray.origin - worldCentre;
        // Solves t² + 2bt + c = 0, which holds only for a direction of unit length. With radius
        // 0.5 and a ray aimed at the centre from 2 away, b = -2, c = 3.75 and disc = 0.25, so t =
        // 2 - 0.5 = 1.5.
        float b = Vector3.Dot(oc, ray.direction);
        float c = oc.LengthSquared() - worldRadius * worldRadius;
        float disc = b * b - c;
        if (disc < 0f)
            return null;
        float t = -b - MathF.Sqrt(disc);
        // The near hit is behind the origin; the far one is ahead only if the ray starts inside.
        if (t < 0f)
            t = -b + MathF.Sqrt(disc);
        return t < 0f ? null : t;
    }
}

/// <summary>
/// An upright cylinder: the shape of a hex tile for touches and neighbour searches
/// (radius = the hex's inner radius, so a sphere reaches a neighbour exactly across an edge).
/// </summary>
public sealed class CylinderCollider : Collider
{
    public Vector3 center;
    /// <summary>
    /// Radius and height are used as world units, without the object's scale; only center is
    /// scaled.
    /// </summary>
    public float radius = 1f;
    public float height = 1f;

    public override Vector3 worldCentre => transform.TransformPoint(center);

    public override bool OverlapsSphere(Vector3 c, float r)
    {
        Vector3 centre = worldCentre;
        float halfH = height * 0.5f;
        // The gap is split into a vertical and a horizontal part, each 0 within the cylinder's
        // extent. With radius 1, a centre 2 away at the same height leaves a gap of 1.
        float dy = MathF.Max(0f, MathF.Abs(c.Y - centre.Y) - halfH);
        float dx = c.X - centre.X, dz = c.Z - centre.Z;
        float dh = MathF.Max(0f, MathF.Sqrt(dx * dx + dz * dz) - radius);
        return dy * dy + dh * dh <= r * r;
    }

    public override float? Intersect(Ray ray)
    {
        Vector3 centre = worldCentre;
        float halfH = height * 0.5f;
        // Stays at MaxValue until a cap or the side is hit; the smallest t wins.
        float best = float.MaxValue;
        // caps
        if (MathF.Abs(ray.direction.Y) > 1e-9f)
        {
            foreach (float capY in stackalloc float[] { centre.Y + halfH, centre.Y - halfH })
            {
                float t = (capY - ray.origin.Y) / ray.direction.Y;
                if (t < 0f) continue;
                Vector3 p = ray.GetPoint(t);
                float dx = p.X - centre.X, dz = p.Z - centre.Z;
                if (dx * dx + dz * dz <= radius * radius) best = MathF.Min(best, t);
            }
        }
        // side
        float ox = ray.origin.X - centre.X, oz = ray.origin.Z - centre.Z;
        // Squared horizontal length of the direction. It is near 0 for a vertical ray, which only
        // the caps can stop: from 5 above the centre straight down at height 1, they give 4.5 and
        // 5.5.
        float a = ray.direction.X * ray.direction.X + ray.direction.Z * ray.direction.Z;
        if (a > 1e-12f)
        {
            float b = ox * ray.direction.X + oz * ray.direction.Z;
            float c = ox * ox + oz * oz - radius * radius;
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float sq = MathF.Sqrt(disc);
                foreach (float t in stackalloc float[] { (-b - sq) / a, (-b + sq) / a })
                {
                    if (t < 0f) continue;
                    float y = ray.origin.Y + ray.direction.Y * t;
                    // The formula describes an endless tube, so a hit counts only between the
                    // caps.
                    if (MathF.Abs(y - centre.Y) <= halfH) best = MathF.Min(best, t);
                }
            }
        }
        return best == float.MaxValue ? null : best;
    }
}
