using Kickabout.Engine.App;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Prefs;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Scenes;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.Timing;
using Kickabout.Engine.UI;

namespace Kickabout.Engine;

/// <summary>
/// One running engine, one device: clock, scenes, components, sequences, input, interface pointer, audio mix,
/// preference stores, log and the registry behind the game's single instances. The code of a frame reaches its
/// runtime through <see cref="Current"/>, so several runtimes live side by side in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    // Flows with the async context, so work a frame starts on the thread pool still sees its runtime.
    private static readonly AsyncLocal<Runtime?> current = new();
    private readonly List<ITickSystem> tickSystems = new();
    private readonly List<ITickSystem> ticking = new();
    private double tickAccumulator;

    /// <param name="log">This device's log, when the program opened it before the runtime; its clock becomes this runtime's.</param>
    public Runtime(PrefsFile? prefs = null, LogSink? log = null)
    {
        Clock = new GameClock();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(Clock, Lifecycle);
        Timers = new TimerCalls(Clock, Lifecycle);
        Input = new InputState();
        Pointer = new UiPointer(this);
        Focus = new UiFocus(this);
        Audio = new AudioMixer(this);
        PrefsFile = prefs ?? PrefsFile.InMemory();
        Prefs = new PlainPrefs(PrefsFile);
        SecurePrefs = new EncryptedPrefs(PrefsFile);
        Render = new RenderSettings(Prefs);
        Physics = new PhysicsWorld(Lifecycle);
        AddTickSystem(Physics);
        Log = log ?? new LogSink();
        Log.Clock = () => Clock.UnscaledTime;
        MakeCurrent(this);
    }

    /// <summary>
    /// The runtime of the running code: the one whose frame runs (or last ran) on this thread, the one entered with
    /// <see cref="Enter"/>, the one whose frame started this work, or the one made last on this thread.
    /// </summary>
    public static Runtime Current => current.Value ?? throw new InvalidOperationException("No runtime runs here: run one of its frames or enter it.");

    /// <summary>The current runtime, or null where none runs.</summary>
    public static Runtime? CurrentOrNull => current.Value;

    /// <summary>The single instances and per-device services of the layers above the engine.</summary>
    public RuntimeRegistry Registry { get; } = new();

    /// <summary>This device's log; silent and without a file until the program opens it.</summary>
    public LogSink Log { get; }

    public GameClock Clock { get; }

    public Lifecycle Lifecycle { get; }

    public SceneManager Scenes { get; }

    public SequenceRunner Sequences { get; }

    public TimerCalls Timers { get; }

    public InputState Input { get; }

    public UiPointer Pointer { get; }

    /// <summary>The actions the game defines (run, dash, back …) with their keys, gamepad and on-screen bindings.</summary>
    public InputActions Actions { get; } = new();

    /// <summary>The keys' and gamepad's way through the interface: the focus ring, its moves, confirm and back.</summary>
    public UiFocus Focus { get; }

    public AudioMixer Audio { get; }

    public PhysicsWorld Physics { get; }

    public PrefsFile PrefsFile { get; }

    /// <summary>The plain preference store.</summary>
    public PlainPrefs Prefs { get; }

    /// <summary>The encrypted preference store.</summary>
    public EncryptedPrefs SecurePrefs { get; }

    /// <summary>The player's drawing choices (anti-aliasing), kept in the plain store.</summary>
    public RenderSettings Render { get; }

    public Random Random { get; set; } = new();

    public DeepLinkReceiver DeepLinks { get; } = new();

    /// <summary>Opens web addresses; only logs them unless the program lets it launch the browser.</summary>
    public UrlOpener Urls { get; } = new();

    /// <summary>The platform's clipboard; without a window, one that only logs.</summary>
    public IClipboard Clipboard { get; set; } = new HeadlessClipboard();

    /// <summary>Work off the frame loop that closing waits for.</summary>
    public BackgroundWork Background { get; } = new();

    /// <summary>Runs work from other threads on the frame loop.</summary>
    public FrameDispatcher MainThread { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>Frames must follow the wall clock, even where the platform could run them faster: a link to another device is open.</summary>
    public bool WallClockPaced { get; set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Makes this the current runtime until the scope is disposed (for tests and tools driving a device from outside).</summary>
    public RuntimeScope Enter()
    {
        var previous = current.Value;
        if (previous == this) return default;
        MakeCurrent(this);
        return new RuntimeScope(previous, changed: true);
    }

    internal static void MakeCurrent(Runtime? runtime) => current.Value = runtime;

    public void AddTickSystem(ITickSystem system) => tickSystems.Add(system);

    public void RemoveTickSystem(ITickSystem system) => tickSystems.Remove(system);

    /// <summary>
    /// Runs one frame: input (the pointer, the actions, the focus ring), work posted from other threads, due scene loads, Update, sequences and timer calls, fixed ticks,
    /// LateUpdate, drawing, end-of-frame sequences, destruction, and audio when there is no device.
    /// </summary>
    public void RunFrame(float deltaTime, InputFeed feed, Action<Runtime>? draw = null, bool audioDevice = false)
    {
        if (current.Value != this) MakeCurrent(this);
        Clock.Advance(deltaTime);
        Input.Apply(feed);
        Pointer.Process(Input);
        Actions.Update(Input);
        Focus.Process(Input);
        DeepLinks.RaiseArrived();
        MainThread.RunPending(Lifecycle);
        Scenes.RunDueLoads();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Sequences.RunFrame();
        Timers.RunDue();
        RunTicks();
        Lifecycle.RunLateUpdate();
        draw?.Invoke(this);
        Sequences.RunEndOfFrame();
        Lifecycle.FlushDestroys();
        if (!audioDevice) Audio.AdvanceSilently(deltaTime);
    }

    private void RunTicks()
    {
        tickAccumulator += Clock.DeltaTime;
        // Never let a long stall queue up a burst of ticks.
        tickAccumulator = Math.Min(tickAccumulator, GameClock.FixedDeltaTime * 8);
        while (tickAccumulator >= GameClock.FixedDeltaTime - 1e-6)
        {
            tickAccumulator -= GameClock.FixedDeltaTime;
            // A copy, so a system may add or remove systems from its tick.
            ticking.Clear();
            ticking.AddRange(tickSystems);
            foreach (var system in ticking) system.Tick(GameClock.FixedDeltaTime);
            Lifecycle.RunFixedUpdate();
        }
    }

    /// <summary>Ends the device: destroys every object (so every single instance lets go), then empties the registry and closes the log.</summary>
    public void Dispose()
    {
        using (Enter())
        {
            foreach (var o in Scenes.Active.Roots.Concat(Scenes.Persistent.Roots).ToArray()) GameObject.Destroy(o);
            Lifecycle.FlushDestroys();
            Registry.Dispose();
        }

        Log.Dispose();
    }
}
