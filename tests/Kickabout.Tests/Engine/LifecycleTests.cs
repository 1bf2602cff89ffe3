/*
 * Checks when components get their lifecycle hooks, and how scenes and objects come and go, by
 * recording hook calls as text and comparing the order. NewRuntime empties the shared record and
 * gives a runtime with scene A loaded. Tests then build objects, step frames and read
 * Recorder.Calls, often clearing it first to look at one stage alone. Thrower and Meddler disturb
 * a frame from within, by failing and by adding and destroying components during Update.
 */
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Writes each hook as "Id.Hook" into one list, so calls from several objects can be compared
    /// in a single order.
    /// </summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, hence shared by the recorders of all objects and left filled from one test to
        /// the next until NewRuntime clears it.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Can be set only after AddComponent returns. On an active object Awake and OnEnable have
        /// run by then and are recorded with an empty Id, so tests that check those two switch the
        /// object off first.
        /// </summary>
        public string Id = "";

        protected internal override void Awake() => Calls.Add($"{Id}.Awake");
        protected internal override void OnEnable() => Calls.Add($"{Id}.OnEnable");
        protected internal override void Start() => Calls.Add($"{Id}.Start");
        protected internal override void Update() => Calls.Add($"{Id}.Update");
        protected internal override void FixedUpdate() => Calls.Add($"{Id}.FixedUpdate");
        protected internal override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");
        protected internal override void OnDisable() => Calls.Add($"{Id}.OnDisable");
        protected internal override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"{Id}.Pause({paused})");
        protected internal override void OnApplicationFocus(bool focused) => Calls.Add($"{Id}.Focus({focused})");
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>In its first Update, adds a recorder on a new object and destroys another object's recorder.</summary>
    private sealed class Meddler : Component
    {
        /// <summary>
        /// Doubles as the once-only flag: Update sets it to null after its work and returns early
        /// from then on.
        /// </summary>
        public Recorder? Victim;

        protected internal override void Update()
        {
            if (Victim is null) return;
            var late = new GameObject("late");
            // Kept inactive until the Id is set, so that Awake and OnEnable are recorded as
            // "late.Awake" and "late.OnEnable".
            late.SetActive(false);
            late.AddComponent<Recorder>().Id = "late";
            late.SetActive(true);
            // Destroys the component and not its object, which the test later finds still alive.
            Destroy(Victim);
            Victim = null;
        }
    }

    private static Runtime NewRuntime()
    {
        Recorder.Calls.Clear();
        var runtime = new Runtime();
        runtime.Scenes.Register("A", _ => { });
        runtime.Scenes.Register("B", _ => { });
        runtime.Scenes.LoadScene("A");
        // Gives the load of A its frame before the test makes objects, since a scene load destroys
        // those not kept across loads.
        runtime.Step();
        return runtime;
    }

    [Fact]
    public void HooksRunInFrameOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var runtime = NewRuntime();
        var o = new GameObject("o");
        o.SetActive(false);
        o.AddComponent<Recorder>().Id = "r";
        Assert.Empty(Recorder.Calls);
        o.SetActive(true);
        // No step has run yet: Awake and OnEnable come from SetActive itself, while Start waits
        // for the next frame.
        Assert.Equal(["r.Awake", "r.OnEnable"], Recorder.Calls);

        runtime.Step();
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.FixedUpdate", "r.LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        GameObject.Destroy(o);
        // Destroy only marks the object; it stays usable until the end of the coming frame.
        Assert.False(o.IsDestroyed);
        runtime.Step();
        Assert.True(o.IsDestroyed);
        // Update, FixedUpdate and LateUpdate all end in "Update", so the filter leaves just the
        // teardown hooks, whatever else the last frame ran.
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], Recorder.Calls.Where(c => !c.EndsWith("Update")));
    }

    [Fact]
    public void PauseAndFocusReachOnlyRunningComponents()
    {
        var runtime = NewRuntime();
        var shown = new GameObject("shown");
        shown.AddComponent<Recorder>();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Recorder>();
        runtime.Step();
        // Hidden after a step in which both components ran, so it is being inactive, not being
        // unstarted, that keeps the broadcast away.
        hidden.SetActive(false);
        Recorder.Calls.Clear();

        runtime.Lifecycle.BroadcastPause(true);
        runtime.Lifecycle.BroadcastFocus(false);

        // One entry for each broadcast, with the empty Id in front. A call to the hidden recorder
        // would show as a second copy.
        Assert.Equal([".Pause(True)", ".Focus(False)"], Recorder.Calls);
    }

    [Fact]
    public void AnInactiveParentHoldsBackItsChildrenUntilItIsShown()
    {
        var runtime = NewRuntime();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child is active itself; it is the parent that holds it back, and not even Awake
        // runs.
        new GameObject("child", parent.Transform).AddComponent<Recorder>().Id = "c";
        runtime.Step();
        Assert.Empty(Recorder.Calls);

        parent.SetActive(true);
        runtime.Step();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update"], Recorder.Calls.Take(4));

        Recorder.Calls.Clear();
        parent.SetActive(false);
        // Checked without a step in between: hiding the parent calls OnDisable on the child's
        // component at once.
        Assert.Equal(["c.OnDisable"], Recorder.Calls);
    }

    [Fact]
    public void ASceneLoadDestroysItsObjectsButKeepsThoseKeptAcrossLoads()
    {
        var runtime = NewRuntime();
        var kept = new GameObject("kept");
        kept.KeepAcrossLoads();
        var dropped = new GameObject("dropped");
        var loaded = new List<string>();
        // Subscribed after NewRuntime has loaded A, so the list should hold B alone.
        runtime.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        runtime.Scenes.LoadScene("B");
        runtime.Step();

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Equal(["B"], loaded);
        Assert.Same(kept, GameObject.Find("kept"));
    }

    [Fact]
    public void ObjectsAreFoundByNamePathAndTagOnlyWhileActive()
    {
        NewRuntime();
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("Panel", canvas.Transform);
        var play = new GameObject("Play", panel.Transform) { Tag = "Button" };

        Assert.Same(play, GameObject.Find("Play"));
        Assert.Same(play, GameObject.Find("Canvas/Panel/Play"));
        // The first two parts name real objects, but a path must match down to its last part.
        Assert.Null(GameObject.Find("Panel/Play/Missing"));
        Assert.Same(play, GameObject.FindWithTag("Button"));

        // Hides the parent and not the button, so the searches must heed inactive ancestors too.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("Canvas/Panel/Play"));
        Assert.Null(GameObject.FindWithTag("Button"));
    }

    [Fact]
    public void AComponentThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        var runtime = NewRuntime();
        using var log = new LogCapture(runtime);
        var o = new GameObject("o");
        o.SetActive(false);
        // Added before the recorder on the same object, so that the failure comes ahead of the
        // Update that must still run.
        o.AddComponent<Thrower>();
        o.AddComponent<Recorder>().Id = "r";
        o.SetActive(true);
        runtime.Step();
        Assert.Contains("r.Update", Recorder.Calls);
        Assert.Equal(1, runtime.Lifecycle.ErrorCount);
        // The logged line starts with the exception type, the component type, the object's name
        // and the message; StartsWith allows for more text after them.
        Assert.Contains(log.Texts, l => l.StartsWith("InvalidOperationException in Thrower on 'o': boom", StringComparison.Ordinal));
    }

    [Fact]
    public void AComponentAddedDuringUpdateStartsNextFrameAndOneDestroyedRunsOutItsFrameThenIsGone()
    {
        var runtime = NewRuntime();
        new GameObject("a").AddComponent<Recorder>().Id = "a";
        var meddler = new GameObject("m").AddComponent<Meddler>();
        var victim = new GameObject("v").AddComponent<Recorder>();
        victim.Id = "v";
        meddler.Victim = victim;

        runtime.Step();
        // Skips the Awake and OnEnable entries made while building the objects, which carry an
        // empty Id because the Ids were set afterwards.
        var first = Recorder.Calls.SkipWhile(c => c != "a.Start").ToArray();
        // The meddler sits between a and v, so late wakes after a.Update and before v.Update. Late
        // gets no Start, FixedUpdate or LateUpdate in this frame, while v, though destroyed, runs
        // through to its LateUpdate and then gets OnDisable and OnDestroy.
        Assert.Equal(
            ["a.Start", "v.Start", "a.Update", "late.Awake", "late.OnEnable", "v.Update", "a.FixedUpdate", "v.FixedUpdate",
             "a.LateUpdate", "v.LateUpdate", "v.OnDisable", "v.OnDestroy"],
            first);

        Recorder.Calls.Clear();
        runtime.Step();
        // Late is started ahead of the frame's first Update and then takes its place after a in
        // each phase.
        Assert.Equal(["late.Start", "a.Update", "late.Update", "a.FixedUpdate", "late.FixedUpdate", "a.LateUpdate", "late.LateUpdate"], Recorder.Calls);
        // The object lives on without its recorder: a search no longer finds it.
        Assert.False(victim.GameObject.IsDestroyed);
        Assert.Equal(["a", "late"], runtime.Scenes.FindObjectsOfType<Recorder>().Select(r => r.Id));
    }
}
