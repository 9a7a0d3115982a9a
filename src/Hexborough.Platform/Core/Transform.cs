/*
 * Keeps the parent and child links of a scene object and converts its pose between local and world
 * space. Only the local pose is settable state: world setters convert through the parent and end
 * in the local setters, which raise localVersion when the bits differ. World getters on a child
 * call UpdateWorld, which compares that count and the parent's version to decide whether to
 * recompute. Every local access first flushes values a tween holds back.
 */
using System.Numerics;

namespace Hexborough.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent.
/// World values are derived on demand; the hierarchies of this game are shallow.
/// </summary>
public sealed partial class Transform
{
    private readonly List<Transform> childList = new();
    private Transform? parentTransform;

    internal Transform(GameObject gameObject) => this.gameObject = gameObject;

    public GameObject gameObject { get; }

    public Vector3 localPosition
    {
        get { if (deferredBy != null) ApplyDeferred(); return localPos; }
        // The flush comes before the write; a held tween value applied afterwards would overwrite
        // the newer one.
        set { if (deferredBy != null) ApplyDeferred(); if (!Same(localPos, value)) { localPos = value; localVersion++; } }
    }

    public Quaternion localRotation
    {
        get { if (deferredBy != null) ApplyDeferred(); return localRot; }
        set { if (deferredBy != null) ApplyDeferred(); if (!Same(localRot, value)) { localRot = value; localVersion++; } }
    }

    public Vector3 localScale
    {
        get { if (deferredBy != null) ApplyDeferred(); return localScl; }
        set { if (deferredBy != null) ApplyDeferred(); if (!Same(localScl, value)) { localScl = value; localVersion++; } }
    }

    public Transform? parent => parentTransform;
    public IReadOnlyList<Transform> children => childList;
    public int childCount => childList.Count;
    public Transform GetChild(int index) => childList[index];

    /// <summary>Moves this transform to place <paramref name="index"/> among its siblings (layout and drawing follow that order).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
            return;
        List<Transform> list = parentTransform.childList;
        int from = list.IndexOf(this);
        // Out-of-range places go to the nearest end: with three siblings, 9 becomes 2 and -1
        // becomes 0.
        int to = Math.Clamp(index, 0, list.Count - 1);
        if (from == to)
            return;
        list.RemoveAt(from);
        // The index is the final place, counted after the removal: moving A to 2 in A, B, C leaves
        // B, C, then gives B, C, A.
        list.Insert(to, this);
        gameObject.OnHierarchyChanged();
    }

    /// <summary>Sets the parent; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
            return;
        // Starts at the new parent itself, so self-parenting is refused too. A cycle would make
        // the recursion in UpdateWorld endless, and checking first leaves the links untouched on a
        // throw.
        for (Transform? t = newParent; t != null; t = t.parent)
            if (t == this)
                throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant");
        // Read while the old parent is still linked, as both getters work through it.
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        parentTransform?.childList.Remove(this);
        parentTransform = newParent;
        newParent?.childList.Add(this);
        if (worldPositionStays)
        {
            // These setters now convert through the new parent. Scale is not compensated: local
            // scale 1 moved from the root to under a parent of scale 2 has world scale 2.
            position = worldPos;
            rotation = worldRot;
        }
        gameObject.OnHierarchyChanged();
    }

    public Vector3 position
    {
        get
        {
            // UpdateWorld leaves worldPos unfilled for a root, so a root must answer from its
            // local value.
            if (parent == null)
                return localPosition;
            UpdateWorld();
            return worldPos;
        }
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (parent == null)
                return localRotation;
            UpdateWorld();
            return worldRot;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left; the
        // order matters.
        set => localRotation = parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>Scale in world space, ignoring rotation skew (enough for uniform scales).</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (parent == null)
                return localScale;
            UpdateWorld();
            return worldScl;
        }
    }

    /// <summary>
    /// Angles may read back differently than set, since ToEuler wraps negatives: a yaw of -90
    /// returns as about 270.
    /// </summary>
    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>
    /// Scale, then rotate, then move: unrotated at (5,0,0) with scale 2, local (1,0,0) gives
    /// (7,0,0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => position + Vector3.Transform(local * lossyScale, rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse order: (7,0,0) becomes (2,0,0), then (1,0,0) after the
        // division.
        Vector3 local = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        Vector3 scale = lossyScale;
        return new Vector3(Div(local.X, scale.X), Div(local.Y, scale.Y), Div(local.Z, scale.Z));
    }

    /// <summary>World matrix (scale, rotation, translation) for the renderer.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // Row-vector convention: the leftmost matrix applies first, hence local before parent.
            Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return parent == null ? local : local * parent.localToWorldMatrix;
        }
    }

    /// <summary>Turns the object so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => rotation = MathUtil.LookRotation(target - position, Vector3.UnitY);

    /// <summary>Finds a direct child by name.</summary>
    public Transform? Find(string name)
    {
        // With duplicate names the first in sibling order wins.
        foreach (Transform child in childList)
            if (child.gameObject.name == name)
                return child;
        return null;
    }

    /// <summary>
    /// An axis scaled to zero yields 0 instead of infinity or NaN, which would otherwise spread
    /// into local positions.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
