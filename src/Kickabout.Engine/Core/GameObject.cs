/*
 * Ties a name, a tag, a transform and a list of components to one scene. Whether an object is
 * active is worked out on demand from its own flag and its ancestors, and each change that can
 * affect it is passed to Lifecycle, which runs the hooks. Destroy only queues; the object stays
 * usable until Lifecycle takes it apart and calls MarkDestroyed.
 */
using Kickabout.Engine.Scenes;

namespace Kickabout.Engine.Core;

/// <summary>A named, tagged object in a scene's hierarchy that carries components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name, Transform? parent = null)
        : this(Runtime.Current, name, parent)
    {
    }

    public GameObject(Runtime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        // A child takes its parent's scene, and only an object without a parent becomes a root
        // here. Scene is set before the parent because OnParentChanged compares the two scenes.
        Scene = parent?.GameObject.Scene ?? runtime.Scenes.SceneForNewObjects;
        if (parent is null) Scene.AddRoot(this);
        else Transform.SetParent(parent);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Asks each ancestor in turn, so one inactive or destroyed ancestor makes everything below it
    /// inactive while their own flags stay as they were.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Set before the refresh, which reads ActiveInHierarchy to choose between the enabling and
        // the disabling hooks.
        activeSelf = value;
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // On an active object Awake and OnEnable have run by the time this returns, so a property
        // they read, such as AudioSource.PlayOnAwake, must be set beforehand on a component handed
        // to Attach.
        var component = new T();
        Attach(component);
        return component;
    }

    public T Attach<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed.");
        // The owner must be known before Register, which reads the object's active state and may
        // run hooks at once. On an inactive object Awake waits until the object is first active.
        component.GameObject = this;
        components.Add(component);
        Runtime.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed) return t;
        }

        return null;
    }

    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>The first such component on this object or, failing that, on its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        }

        return null;
    }

    /// <summary>
    /// Yields depth first, this object before its children, and includes inactive objects. Results
    /// are found as the caller asks for them, so an object's components must not be added or
    /// removed while the walk is still on that object.
    /// </summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.Destroyed) yield return t;
        }

        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var t in child.GameObject.GetComponentsInChildren<T>()) yield return t;
        }
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null) throw new InvalidOperationException("Only root objects can be kept across loads.");
        MoveToScene(Runtime.Scenes.Persistent);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject gameObject) => gameObject.Runtime.Lifecycle.DestroyLater(gameObject);

    public static void Destroy(Component component) => component.Runtime.Lifecycle.DestroyLater(component);

    /// <summary>Finds an active object by name or by a path such as "Canvas/Panel/Play".</summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current.Scenes.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Scenes.FindAllWithTag(tag).FirstOrDefault();

    public static IEnumerable<GameObject> FindGameObjectsWithTag(string tag) => Runtime.Current.Scenes.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.Scenes.FindObjectsOfType<T>().FirstOrDefault();

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            // Leaves the old scene's roots first, while Scene still names it; only then does the
            // whole subtree take the new parent's scene.
            Scene.RemoveRoot(this);
            if (parent.GameObject.Scene != Scene) SetSceneRecursive(parent.GameObject.Scene);
        }

        // The new ancestors may be active where the old ones were not, or the reverse, so the
        // whole subtree is checked again.
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>
    /// From here on ActiveInHierarchy is false and Attach throws.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RemoveComponent(Component component) => components.Remove(component);

    private void MoveToScene(Scene scene)
    {
        // Same order as in OnParentChanged: the old scene must let go before Scene is overwritten.
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.SetSceneRecursive(scene);
    }
}
