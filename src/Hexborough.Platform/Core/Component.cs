using System.Collections;
using System.Numerics;
using Hexborough.Platform.Timing;

namespace Hexborough.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. The scene calls, in order: Awake once the object is
/// live and active, Start before its first frame, Update every frame, FixedUpdate every fixed step
/// (one second of play), LateUpdate after all updates, and OnDestroy when it goes away.
/// </summary>
public abstract class Component
{
    private bool enabledSelf = true;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public Scene scene => gameObject.scene;
    public string name => gameObject.name;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            gameObject?.scene.UpdateListChanged();
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabled && gameObject.activeInHierarchy;

    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    /// <summary>Set while it waits for its object to be shown (not yet awoken, or awoken and not yet started).</summary>
    internal bool waitsForShow;

    /// <summary>
    /// Set while this component's Update would do nothing (it waits for something that clears it
    /// again); the scene's loop then passes over it without calling it.
    /// </summary>
    protected bool updateIdle
    {
        get => idle;
        set
        {
            if (idle == value)
                return;
            idle = value;
            gameObject?.scene.UpdateListChanged();
        }
    }

    internal bool idle;

    /// <summary>
    /// Set by a component whose Update does nothing while the input is quiet (no key or button down, held
    /// or released, the wheel still); the scene's loop passes over it in such frames.
    /// </summary>
    protected bool updatesOnInput
    {
        get => onInput;
        set
        {
            if (onInput == value)
                return;
            onInput = value;
            gameObject?.scene.UpdateListChanged();
        }
    }

    internal bool onInput;

    internal void Attach(GameObject owner) => gameObject = owner;

    // Lifecycle hooks; each component overrides the ones it needs.
    internal protected virtual void Awake() { }
    internal protected virtual void Start() { }
    internal protected virtual void Update() { }
    internal protected virtual void FixedUpdate() { }
    internal protected virtual void LateUpdate() { }
    internal protected virtual void OnDestroy() { }


    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Starts a timed routine owned by this component; it stops when the component is destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => scene.routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => scene.routines.Stop(routine);

    public void StopAllCoroutines() => scene.routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of play.</summary>
    public void Invoke(Action action, float delaySeconds) => scene.routines.Start(this, DelayedCall(action, delaySeconds));

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        scene.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(Template template, Transform? parent = null) => scene.Instantiate(template, parent);

    public void Destroy(GameObject target, float delaySeconds = 0f) => scene.Destroy(target, delaySeconds);

    private static IEnumerator DelayedCall(Action action, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        action();
    }
}
