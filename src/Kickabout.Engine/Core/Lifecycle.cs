using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Core;

/// <summary>Calls the components' hooks in order and destroys objects at the end of the frame.</summary>
public sealed class Lifecycle
{
    private readonly List<Component> components = new();
    private readonly HashSet<GameObject> pendingObjects = new();
    private readonly HashSet<Component> pendingComponents = new();
    private readonly Runtime runtime;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    /// <summary>Exceptions thrown by components; each is logged and the frame goes on.</summary>
    public int ErrorCount { get; private set; }

    public IReadOnlyList<Component> All => components;

    internal void Register(Component component)
    {
        components.Add(component);
        RefreshEnabled(component);
    }

    // Showing, hiding and adding run hooks at once, also when a test or a tool does it from outside a frame.
    internal void RefreshHierarchy(GameObject gameObject)
    {
        using var scope = runtime.Enter();
        foreach (var component in gameObject.Components.ToArray()) RefreshEnabled(component);
        foreach (var child in gameObject.Transform.Children.ToArray()) RefreshHierarchy(child.GameObject);
    }

    internal void RefreshEnabled(Component component)
    {
        if (component.Destroyed) return;
        using var scope = runtime.Enter();
        if (!component.Awoken && component.GameObject.ActiveInHierarchy)
        {
            component.Awoken = true;
            Call(component, static c => c.Awake());
        }

        var shouldRun = component.IsActiveAndEnabled;
        if (shouldRun && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            Call(component, static c => c.OnEnable());
        }
        else if (!shouldRun && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            runtime.Sequences.StopAll(component);
            Call(component, static c => c.OnDisable());
        }
    }

    internal void RunStarts()
    {
        foreach (var c in components.ToArray())
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, static x => x.Start());
        }
    }

    internal void RunUpdate() => ForEachRunning(static c => c.Update());

    internal void RunFixedUpdate() => ForEachRunning(static c => c.FixedUpdate());

    internal void RunLateUpdate() => ForEachRunning(static c => c.LateUpdate());

    public void BroadcastPause(bool paused) => ForEachRunning(c => c.OnApplicationPause(paused));

    public void BroadcastFocus(bool focused) => ForEachRunning(c => c.OnApplicationFocus(focused));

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
        while (pendingObjects.Count > 0 || pendingComponents.Count > 0)
        {
            var objects = pendingObjects.ToArray();
            var single = pendingComponents.ToArray();
            pendingObjects.Clear();
            pendingComponents.Clear();
            foreach (var c in single) DestroyComponent(c);
            foreach (var o in objects) DestroyNow(o);
        }
    }

    internal void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed) return;
        foreach (var child in gameObject.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in gameObject.Components.ToArray()) DestroyComponent(c);
        gameObject.MarkDestroyed();
        gameObject.Transform.SetParent(null);
        gameObject.Scene.RemoveRoot(gameObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Call(c, static x => x.OnDisable());
        }

        if (c.Awoken) Call(c, static x => x.OnDestroy());
        c.Destroyed = true;
        runtime.Sequences.StopAll(c);
        runtime.Timers.CancelAll(c);
        components.Remove(c);
        c.GameObject.RemoveComponent(c);
    }

    private void ForEachRunning(Action<Component> hook)
    {
        foreach (var c in components.ToArray())
        {
            if (c.Started && c.IsActiveAndEnabled) Call(c, hook);
        }
    }
}
