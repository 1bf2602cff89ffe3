/*
 * Takes each component from registration to destruction. Register files it in the lists and
 * RefreshEnabled runs Awake, OnEnable and OnDisable as its state changes; RunStarts then marks it
 * started, which the per-frame runs and the broadcasts require. Destruction is queued by
 * DestroyLater and carried out by FlushDestroys, and the hook lists are tidied once afterwards.
 * The flags on Component (Awoken, EnabledCalled, Started, Destroyed) record how far each one has
 * come and keep hooks from running twice.
 */
using System.Reflection;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Core;

/// <summary>
/// Calls the components' hooks in order and destroys objects at the end of the frame. Each per-frame hook walks its
/// own list of the components whose class overrides it, so a frame neither copies lists nor calls empty hooks.
/// </summary>
public sealed class Lifecycle
{
    private readonly List<Component> components = new();
    /// <summary>
    /// Components whose Start has not run, among them those on inactive objects, which stay here
    /// until they can run.
    /// </summary>
    private readonly ComponentList unstarted = new();
    private readonly ComponentList updates = new();
    private readonly ComponentList fixedUpdates = new();
    private readonly ComponentList lateUpdates = new();
    private readonly Dictionary<Type, FrameHooks> hooksByType = new();
    /// <summary>
    /// One list per type asked for through OfType, built at the first request and then kept current
    /// by Register and DestroyComponent.
    /// </summary>
    private readonly Dictionary<Type, ITypedComponents> byType = new();
    /// <summary>
    /// Sets, so marking the same object several times in a frame queues it once.
    /// </summary>
    private readonly HashSet<GameObject> pendingObjects = new();
    private readonly HashSet<Component> pendingComponents = new();
    private readonly Runtime runtime;
    /// <summary>
    /// Set by DestroyComponent and cleared by FlushDestroys, so the hook lists are scanned only
    /// after something was destroyed.
    /// </summary>
    private bool anyDestroyed;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>Exceptions thrown by components; each is logged and the frame goes on.</summary>
    public int ErrorCount { get; private set; }

    public IReadOnlyList<Component> All => components;

    internal void Register(Component component)
    {
        components.Add(component);
        unstarted.Add(component);
        var hooks = HooksOf(component.GetType());
        if (hooks.HasFlag(FrameHooks.Update)) updates.Add(component);
        if (hooks.HasFlag(FrameHooks.FixedUpdate)) fixedUpdates.Add(component);
        if (hooks.HasFlag(FrameHooks.LateUpdate)) lateUpdates.Add(component);
        foreach (var list in byType.Values) list.Added(component);
        // Comes last because it may run Awake and OnEnable, which can look up or add components:
        // this one must already be in the lists, and the loop over byType must be over, since
        // OfType may add to it.
        RefreshEnabled(component);
    }

    /// <summary>The live components of a type (or interface), in the order they were added, kept up to date from now on.</summary>
    internal List<T> OfType<T>() where T : class
    {
        // Hands out the kept list itself, not a copy, so it changes as components come and go and
        // callers must only read it.
        if (byType.TryGetValue(typeof(T), out var known)) return ((TypedComponents<T>)known).Items;
        var list = new TypedComponents<T>();
        foreach (var component in components) list.Added(component);
        byType.Add(typeof(T), list);
        return list.Items;
    }

    // Showing, hiding and adding run hooks at once, also when a test or a tool does it from outside a frame.
    internal void RefreshHierarchy(GameObject gameObject)
    {
        using var scope = runtime.Enter();
        // Works on copies, as the hooks may add components or move children during the walk.
        foreach (var component in gameObject.Components.ToArray()) RefreshEnabled(component);
        foreach (var child in gameObject.Transform.Children.ToArray()) RefreshHierarchy(child.GameObject);
    }

    internal void RefreshEnabled(Component component)
    {
        if (component.Destroyed) return;
        using var scope = runtime.Enter();
        // Awake depends only on the object being active, so a component with Enabled off still
        // gets it, once. The flag is set before the call, so a hook that leads back here does not
        // start Awake again.
        if (!component.Awoken && component.GameObject.ActiveInHierarchy)
        {
            component.Awoken = true;
            Call(component, static c => c.Awake());
        }

        // Read after Awake, which may switch the component off: then shouldRun is false,
        // EnabledCalled is still false, and neither OnEnable nor OnDisable runs.
        var shouldRun = component.IsActiveAndEnabled;
        if (shouldRun && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            Call(component, static c => c.OnEnable());
        }
        else if (!shouldRun && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            // Sequences end when a component is disabled; timers are cancelled only in
            // DestroyComponent.
            runtime.Sequences.StopAll(component);
            Call(component, static c => c.OnDisable());
        }
    }

    /// <summary>
    /// Returning false drops the component from the list, true keeps it for the next call.
    /// Components added by a Start wait for the next call too, as a walk covers only what was there
    /// when it began.
    /// </summary>
    internal void RunStarts() => unstarted.Walk(this, static (c, self) =>
    {
        if (c.Started) return false;
        if (!c.IsActiveAndEnabled) return true;
        // Set before the call, so a Start that throws is logged and not tried again, and the
        // component still gets its per-frame hooks.
        c.Started = true;
        self.Call(c, static x => x.Start());
        return false;
    });

    internal void RunUpdate() => ForEachRunning(updates, static c => c.Update());

    internal void RunFixedUpdate() => ForEachRunning(fixedUpdates, static c => c.FixedUpdate());

    internal void RunLateUpdate() => ForEachRunning(lateUpdates, static c => c.LateUpdate());

    public void BroadcastPause(bool paused)
    {
        // Walks a copy because a hook may add components to the list.
        foreach (var c in components.ToArray())
        {
            if (c.Started && c.IsActiveAndEnabled) Call(c, x => x.OnApplicationPause(paused));
        }
    }

    public void BroadcastFocus(bool focused)
    {
        foreach (var c in components.ToArray())
        {
            if (c.Started && c.IsActiveAndEnabled) Call(c, x => x.OnApplicationFocus(focused));
        }
    }

    /// <summary>Runs a hook, logging instead of throwing so one faulty component never stops the frame.</summary>
    public void Call(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            ReportError(e, $"{component.GetType().Name} on '{component.Name}'");
        }
    }

    /// <summary>Runs a hook that takes a value, without a closure, logging instead of throwing.</summary>
    public void Call<TState>(Component component, TState state, Action<Component, TState> hook)
    {
        try
        {
            hook(component, state);
        }
        catch (Exception e)
        {
            ReportError(e, $"{component.GetType().Name} on '{component.Name}'");
        }
    }

    internal void ReportError(Exception e, string where)
    {
        ErrorCount++;
        Log.Error($"{e.GetType().Name} in {where}: {e.Message}\n{e.StackTrace}");
    }

    internal void DestroyLater(GameObject gameObject) => pendingObjects.Add(gameObject);

    internal void DestroyLater(Component component) => pendingComponents.Add(component);

    /// <summary>Destroys what was marked this frame; also used when a scene is unloaded.</summary>
    internal void FlushDestroys()
    {
        // Hooks run below may mark more for destruction. The sets are copied and emptied first, so
        // new marks collect for another round: if A's OnDestroy marks B, the second round destroys
        // B within the same flush.
        while (pendingObjects.Count > 0 || pendingComponents.Count > 0)
        {
            var objects = pendingObjects.ToArray();
            var single = pendingComponents.ToArray();
            pendingObjects.Clear();
            pendingComponents.Clear();
            // A component marked both by itself and through its object is destroyed here; its
            // object then no longer lists it.
            foreach (var c in single) DestroyComponent(c);
            foreach (var o in objects) DestroyNow(o);
        }

        if (!anyDestroyed) return;
        anyDestroyed = false;
        ForgetDestroyed();
    }

    /// <summary>The hook lists let go of destroyed components (they skip them meanwhile).</summary>
    private void ForgetDestroyed()
    {
        unstarted.ForgetDestroyed();
        updates.ForgetDestroyed();
        fixedUpdates.ForgetDestroyed();
        lateUpdates.ForgetDestroyed();
    }

    internal void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        // Children go first, so their hooks run while the parent and its components are still
        // there. The copy is needed because each child detaches itself.
        foreach (var child in gameObject.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in gameObject.Components.ToArray()) DestroyComponent(c);
        // Marked only after the hooks, which still see a live object, and before detaching, so
        // that a refresh caused by the parent change finds it inactive.
        gameObject.MarkDestroyed();
        gameObject.Transform.SetParent(null);
        // Needed after the detaching, since OnParentChanged adds an object without a parent to its
        // scene's roots.
        gameObject.Scene.RemoveRoot(gameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        // Hooks come in pairs: OnDisable only after an OnEnable, OnDestroy only after an Awake. A
        // component that was never active gets neither.
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Call(c, static x => x.OnDisable());
        }

        if (c.Awoken) Call(c, static x => x.OnDestroy());
        // Follows the hooks, so they run on a component that still counts as live; stopping
        // sequences and timers after them also ends any that the hooks started.
        c.Destroyed = true;
        runtime.Sequences.StopAll(c);
        runtime.Timers.CancelAll(c);
        anyDestroyed = true;
        components.Remove(c);
        foreach (var list in byType.Values) list.Removed(c);
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>
    /// The list and the hook travel as state so that the lambda can be static. Disabled or
    /// unstarted components are skipped but kept, as they may run later; only destruction takes
    /// them out.
    /// </summary>
    private void ForEachRunning(ComponentList list, Action<Component> hook) => list.Walk((self: this, hook), static (c, state) =>
    {
        if (c.Started && c.IsActiveAndEnabled) state.self.Call(c, state.hook);
        return true;
    });

    private FrameHooks HooksOf(Type type)
    {
        // The reflection below is done once per class, not for each component.
        if (hooksByType.TryGetValue(type, out var hooks)) return hooks;
        hooks = FrameHooks.None;
        if (Overrides(type, nameof(Component.Update))) hooks |= FrameHooks.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) hooks |= FrameHooks.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) hooks |= FrameHooks.LateUpdate;
        hooksByType.Add(type, hooks);
        return hooks;
    }

    /// <summary>
    /// Finds the most derived parameterless method of that name; if Component declares it, nothing
    /// overrides it. An override inherited from a class in between counts, while an overload with
    /// parameters does not.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    [Flags]
    private enum FrameHooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private interface ITypedComponents
    {
        void Added(Component component);

        void Removed(Component component);
    }

    private sealed class TypedComponents<T> : ITypedComponents where T : class
    {
        public List<T> Items { get; } = new();

        public void Added(Component component)
        {
            if (component is T item) Items.Add(item);
        }

        public void Removed(Component component)
        {
            if (component is T item) Items.Remove(item);
        }
    }
}
