using Kickabout.Engine.Sequences;

namespace Kickabout.Engine.Core;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>. The engine calls the virtual hooks
/// in the frame's order; a derived class overrides only those it needs.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public Runtime Runtime => GameObject.Runtime;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>Whether the component runs; turning it off calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Runtime.Lifecycle.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject gameObject) => GameObject.Destroy(gameObject);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component component) => GameObject.Destroy(component);

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    // Lifecycle hooks, in the order the engine calls them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnCollisionEnter(Contact contact) { }
    protected internal virtual void OnCollisionExit(Contact contact) { }
    protected internal virtual void OnTriggerEnter(Contact contact) { }
    protected internal virtual void OnTriggerExit(Contact contact) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Starts a timed sequence owned by this component; it ends with the object.</summary>
    public Sequence StartCoroutine(System.Collections.IEnumerator routine) =>
        Runtime.Sequences.Start(this, routine);

    public void StopCoroutine(Sequence sequence) => Runtime.Sequences.Stop(sequence);

    public void StopAllCoroutines() => Runtime.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action method, float delay) => Runtime.Timers.Schedule(this, method, delay);

    public void CancelInvoke(Action method) => Runtime.Timers.Cancel(this, method.Method.Name);

    public void CancelInvoke() => Runtime.Timers.CancelAll(this);

    public bool IsInvoking(Action method) => Runtime.Timers.IsPending(this, method.Method.Name);
}
