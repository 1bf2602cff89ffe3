using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Effects;

/// <summary>
/// Emits, moves and ages particles drawn as camera-facing pictures (on an interface object: flat in its
/// rectangle, in canvas units with y up). It plays when its object is shown, so switching the object off and on
/// again restarts the effect. Particles move on the scaled game clock, and so stand still while the game is paused,
/// unless <see cref="UnscaledTime"/> is set. Headless, the particles are simulated but not drawn.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private float duration = 5f;
    private Particle[] particles = [];
    private int count;
    private bool playing;
    private float cycleTime;
    private double rateCarry;
    private long emitted;
    private bool hasEmitterPosition;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A cycle must last some time.");
    }

    /// <summary>Whether a cycle starts again when one ends; otherwise emission ends after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Clears and plays from the start whenever the object is shown.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Runs on real time, also while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Emission beyond this many live particles is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Particles per second, spread evenly over the frames.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>Units per second along the direction the shape gives.</summary>
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>The picture's width in world units (canvas units on an interface object); its height keeps the picture's shape.</summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Degrees, clockwise on screen.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    /// <summary>Degrees per second of tumble about the particle's up axis, for paper that flutters.</summary>
    public FloatRange FlipSpeed { get; set; } = 0f;

    public ParticleColor StartColor { get; set; } = Color.White;

    /// <summary>Tints the start colour over each particle's life (0 at birth, 1 at death).</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Scales the start size over each particle's life.</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Units per second squared, pulling toward world −Y (on an interface object, down the screen).</summary>
    public float Gravity { get; set; }

    /// <summary>Share of the velocity lost per second, as air slows paper down; 0 for none.</summary>
    public float Drag { get; set; }

    public Texture2D Texture { get; set; } = EffectTextures.SoftDot;

    public EffectBlend Blend { get; set; } = EffectBlend.Alpha;

    /// <summary>0 draws upright pictures; above 0 lays them along their motion, lengthened by that share per unit of speed.</summary>
    public float Stretch { get; set; }

    /// <summary>Whether the system runs: from <see cref="Play"/> until <see cref="Stop"/>, or until a one-cycle system has emitted and its particles died.</summary>
    public bool IsPlaying => playing;

    /// <summary>Whether new particles are still coming.</summary>
    public bool IsEmitting => playing && (Looping || cycleTime < duration);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => cycleTime;

    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Starts from the beginning of a cycle unless already playing; particles alive stay.</summary>
    public void Play()
    {
        if (playing) return;
        playing = true;
        cycleTime = 0f;
        rateCarry = 0;
        emitted = 0;
        hasEmitterPosition = false;
    }

    /// <summary>Stops emitting; the particles alive live out their lives.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        if (!PlayOnEnable) return;
        Clear();
        Stop();
        Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void LateUpdate() => Simulate(EffectTime.Delta(Runtime.Clock, UnscaledTime));
}
