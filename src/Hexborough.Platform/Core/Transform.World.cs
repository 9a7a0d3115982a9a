using System.Numerics;

namespace Hexborough.Platform.Core;

// The world pose is kept from the last time it was asked for and worked out again only when this
// transform, its parent or any ancestor changed since: most of the map stands still while the labels and
// the camera ask for it every frame. The arithmetic is the same as working it out afresh.
public sealed partial class Transform
{
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private int localVersion;

    private Vector3 worldPos;
    private Quaternion worldRot;
    private Vector3 worldScl;

    /// <summary>Counts the changes of this transform's world pose (its children compare it with what they saw).</summary>
    private int worldVersion;

    private Transform? seenParent;
    private int seenLocalVersion = -1, seenParentVersion;

    /// <summary>Set while a tween of this transform has moved on without writing its value here yet.</summary>
    internal Tweening.TweenManager? deferredBy;

    /// <summary>
    /// Brings the world pose up to date and tells which it is: the same stamp as before, the same world
    /// pose (a new stamp may still be the same pose, worked out again).
    /// </summary>
    public int worldStamp
    {
        get
        {
            UpdateWorld();
            return worldVersion;
        }
    }

    /// <summary>Counts the writes that changed the local pose; a held tween's value is not in it yet (see <see cref="localPoseHeld"/>).</summary>
    internal int localStamp => localVersion;

    /// <summary>Whether a tween holds a value of this pose back that it has not written yet.</summary>
    internal bool localPoseHeld => deferredBy != null;

    /// <summary>Writes the values the scene's tweens hold back, before anyone reads or writes this pose.</summary>
    private void ApplyDeferred()
    {
        Tweening.TweenManager? m = deferredBy;
        deferredBy = null;
        m?.ApplyDeferred();
    }

    // PERF: many updates write the pose they found every frame; a write of the very same bits is no
    // change, so what was worked out from the pose stays valid (and -0 against 0 still counts)
    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool Same(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private void UpdateWorld()
    {
        if (deferredBy != null)
            ApplyDeferred();
        Transform? p = parentTransform;
        if (p == null)
        {
            if (seenParent != null || seenLocalVersion != localVersion)
            {
                seenParent = null;
                seenLocalVersion = localVersion;
                worldVersion++;
            }
            return;
        }
        p.UpdateWorld();
        if (ReferenceEquals(p, seenParent) && seenLocalVersion == localVersion && seenParentVersion == p.worldVersion)
            return;
        Vector3 parentPos = p.parentTransform == null ? p.localPos : p.worldPos;
        Quaternion parentRot = p.parentTransform == null ? p.localRot : p.worldRot;
        Vector3 parentScl = p.parentTransform == null ? p.localScl : p.worldScl;
        worldPos = parentPos + Vector3.Transform(localPos * parentScl, parentRot);
        worldRot = Quaternion.Normalize(parentRot * localRot);
        worldScl = parentScl * localScl;
        seenParent = p;
        seenLocalVersion = localVersion;
        seenParentVersion = p.worldVersion;
        worldVersion++;
    }
}
