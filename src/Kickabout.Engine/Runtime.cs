using Kickabout.Engine.App;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Prefs;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.Scenes;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.Timing;
using Kickabout.Engine.UI;

namespace Kickabout.Engine;

/// <summary>
/// One running engine: clock, scenes, components, sequences, input, interface pointer, audio mix and
/// preference stores. The game reaches the live one through <see cref="Current"/>; one process (or
/// load context) runs one device.
/// </summary>
public sealed class Runtime
{
    private readonly List<ITickSystem> tickSystems = new();
    private readonly List<ITickSystem> ticking = new();
    private double tickAccumulator;

    public Runtime(PrefsFile? prefs = null)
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
        Current = this;
    }

    public static Runtime Current { get; private set; } = null!;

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

    public void AddTickSystem(ITickSystem system) => tickSystems.Add(system);

    public void RemoveTickSystem(ITickSystem system) => tickSystems.Remove(system);

    /// <summary>
    /// Runs one frame: input (the pointer, the actions, the focus ring), work posted from other threads, due scene loads, Update, sequences and timer calls, fixed ticks,
    /// LateUpdate, drawing, end-of-frame sequences, destruction, and audio when there is no device.
    /// </summary>
    public void RunFrame(float deltaTime, InputFeed feed, Action<Runtime>? draw = null, bool audioDevice = false)
    {
        Current = this;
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
}
