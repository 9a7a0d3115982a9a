using System.Numerics;

namespace Hexborough.Platform.Core;

/// <summary>A named object of the scene: a transform, flags and a list of components.</summary>
public sealed class GameObject
{
    private readonly List<Component> componentList = new();
    private bool isActiveSelf = true;
    private int layerNumber;

    public GameObject(Scene scene, string name = "GameObject", Transform? parent = null)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
        scene.Register(this);
        if (parent != null)
            transform.SetParent(parent, worldPositionStays: false);
    }

    public Scene scene { get; }
    public string name { get; set; }
    public string tag { get; set; } = Tags.Untagged;
    public Transform transform { get; }
    public bool destroyed { get; private set; }

    /// <summary>Bumped whenever the layer or activity of this object changes; the renderer caches on it.</summary>
    public int version { get; private set; }

    public int layer
    {
        get => layerNumber;
        set
        {
            if (layerNumber == value)
                return;
            layerNumber = value;
            version++;
        }
    }

    public bool activeSelf => isActiveSelf;

    // PERF: asked for every component every frame; it can only change when the scene's hierarchy did
    private int activeCheckedAt = -1;
    private bool activeCached;

    /// <summary>
    /// Walks up the parents at most once per hierarchyVersion; one hidden ancestor makes the answer
    /// false. Whatever alters activity or parentage must raise that count, or the old answer is
    /// returned.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            int now = scene.hierarchyVersion;
            if (activeCheckedAt == now)
                return activeCached;
            bool active = !destroyed;
            for (Transform? t = transform; t != null && active; t = t.parent)
                if (!t.gameObject.activeSelf)
                    active = false;
            activeCached = active;
            activeCheckedAt = now;
            return active;
        }
    }

    public IReadOnlyList<Component> components => componentList;

    public void SetActive(bool value)
    {
        if (isActiveSelf == value)
            return;
        isActiveSelf = value;
        version++;
        // Must come before OnActivated, which reads activeInHierarchy: without a new count, the
        // false cached while hidden would come back and waiting components would stay asleep.
        scene.HierarchyChanged();
        if (value)
            scene.OnActivated(this);
    }

    /// <summary>
    /// Shows or hides the object for the UI's warm-up only: the hierarchy's caches see it, but no
    /// component is woken or started, as <see cref="SetActive"/> would.
    /// </summary>
    internal void SetShownQuietly(bool value)
    {
        if (isActiveSelf == value)
            return;
        isActiveSelf = value;
        scene.HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        componentList.Add(component);
        scene.HierarchyChanged();
        // Attach has to come first, because waking reads the component's gameObject. Outside a
        // scene build, Awake runs inside this call if the object is active, so values the caller
        // sets on the returned component come too late for it.
        scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in componentList)
            if (c is T match)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when this returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the whole chain of parents, so an object that is itself active but sits under a
        // hidden one finds nothing.
        if (!includeInactive && !activeInHierarchy)
            return null;
        T? own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (Transform child in transform.children)
        {
            T? found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>All components of the type on this object and below it, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>
    /// Appends to the list without clearing it, own components before those of the children.
    /// </summary>
    public void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (Component c in componentList)
            if (c is T match)
                result.Add(match);
        foreach (Transform child in transform.children)
            child.gameObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>Sets the layer of this object and of everything below it, inactive objects included.</summary>
    public void SetLayerRecursively(int newLayer)
    {
        // Goes through the property, so version rises only on objects whose layer really differs.
        layer = newLayer;
        foreach (Transform child in transform.children)
            child.gameObject.SetLayerRecursively(newLayer);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        transform.position = position;
        transform.rotation = rotation;
    }

    public override string ToString() => name;

    internal void OnHierarchyChanged()
    {
        version++;
        scene.HierarchyChanged();
        // Read after the count has risen, so the answer reflects the changed hierarchy.
        if (activeInHierarchy)
            scene.OnActivated(this);
    }

    /// <summary>
    /// Called after the children are destroyed and before the components' OnDestroy, so those hooks
    /// see an inactive object whose component list is still filled.
    /// </summary>
    internal void MarkDestroyed()
    {
        destroyed = true;
        version++;
        scene.HierarchyChanged();
    }

    /// <summary>
    /// Only unlinks: it neither calls OnDestroy nor sets the component's destroyed flag. Don't call
    /// it while the component list is being enumerated.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        componentList.Remove(component);
        scene.HierarchyChanged();
    }
}
