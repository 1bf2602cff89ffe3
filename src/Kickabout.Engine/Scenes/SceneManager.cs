using Kickabout.Engine.App;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Scenes;

/// <summary>Scenes by name: each is built by a registered builder when it is loaded.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to prepare before it can activate.</summary>
    public const int BackgroundLoadFrames = 3;

    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly Runtime runtime;
    private SceneLoad? pendingLoad;
    private int pendingFrames;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene("KeptAcrossLoads");
        Active = new Scene("");
        SceneForNewObjects = Active;
    }

    /// <summary>Raised once a scene has been built and has taken over.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    internal Scene SceneForNewObjects { get; private set; }

    /// <summary>
    /// Whether each load ends with a full compacting collection that hands unused memory back to the system: loads
    /// (and the start-up work before the first ones) leave a lot behind, and the screen is hidden while they run. The C
    /// heap's free pages go back too.
    /// </summary>
    public bool CompactsMemoryOnLoad { get; set; }

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public void LoadScene(string name) => pendingLoad = Request(name, frames: 0);

    /// <summary>Loads a scene in the background; it takes over once done and allowed to.</summary>
    public SceneLoad LoadSceneAsync(string name) => pendingLoad = Request(name, BackgroundLoadFrames);

    private SceneLoad Request(string name, int frames)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        pendingFrames = frames;
        return new SceneLoad(name);
    }

    /// <summary>The frame's scene step: advances a background load and activates what is due.</summary>
    internal void RunDueLoads()
    {
        if (pendingLoad is not { } load) return;
        if (pendingFrames > 0)
        {
            pendingFrames--;
            load.Progress = 0.9f * (BackgroundLoadFrames - pendingFrames) / BackgroundLoadFrames;
            return;
        }

        load.Progress = 0.9f;
        if (!load.AllowSceneActivation) return;
        pendingLoad = null;
        Activate(load);
    }

    private void Activate(SceneLoad load)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray()) runtime.Lifecycle.DestroyLater(root);
        runtime.Lifecycle.FlushDestroys();

        var scene = new Scene(load.SceneName);
        Active = scene;
        SceneForNewObjects = scene;
        try
        {
            builders[load.SceneName](scene);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{scene.Name}' failed: {e}");
        }

        if (CompactsMemoryOnLoad)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
        load.Progress = 1f;
        load.IsDone = true;
        Log.Info($"Scene loaded: {scene.Name}");
        SceneLoaded?.Invoke(scene);
    }

    public GameObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var scene in new[] { Active, Persistent })
        {
            foreach (var o in parts.Length == 1 ? scene.AllObjects() : scene.Roots)
            {
                if (o.Name != parts[0] || !o.ActiveInHierarchy) continue;
                if (parts.Length == 1) return o;
                var found = o.Transform.Find(parts[1]);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
        }

        return null;
    }

    public IEnumerable<GameObject> FindAllWithTag(string tag) =>
        Active.AllObjects().Concat(Persistent.AllObjects()).Where(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>
    /// Components of type <typeparamref name="T"/> on active objects, in the order they were added.
    /// Reads the runtime's list of live components of that type instead of walking every hierarchy, since the
    /// renderer, the mixer, the pointer and the camera brain ask for them every frame; a foreach over it allocates nothing.
    /// </summary>
    public ComponentsOfType<T> FindObjectsOfType<T>() where T : class => new(runtime.Lifecycle.OfType<T>());
}
