using Kickabout.Engine.Core;

namespace Kickabout.Engine.Effects;

/// <summary>
/// Animates one value of its object from a start to an end over <see cref="Duration"/> seconds, after a
/// <see cref="Delay"/>, shaped by an <see cref="Ease"/>, once or in loops. It restarts whenever its object is shown
/// (unless <see cref="PlayOnEnable"/> is off) and whenever <see cref="Restart"/> is called. Time is the scaled
/// game clock, so a paused game holds it, unless <see cref="UnscaledTime"/> is set.
/// </summary>
public abstract class Tween : Component
{
    /// <summary>A number of <see cref="Loops"/> that never ends.</summary>
    public const int Forever = -1;

    private float elapsed;
    private bool playing;

    public float Duration { get; set; } = 0.3f;

    /// <summary>Seconds at the start value before the first play; loops do not wait again.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.QuadOut;

    /// <summary>How many plays in all; below 1 it plays <see cref="Forever"/>.</summary>
    public int Loops { get; set; } = 1;

    public TweenLoop LoopType { get; set; } = TweenLoop.Restart;

    public bool PlayOnEnable { get; set; } = true;

    public bool UnscaledTime { get; set; }

    public bool IsPlaying => playing;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds since the last restart, the delay included.</summary>
    public float Elapsed => elapsed;

    /// <summary>Raised once each time the last play ends.</summary>
    public event Action? Completed;

    /// <summary>Jumps to the start value and plays from the beginning, delay included.</summary>
    public void Restart()
    {
        elapsed = 0f;
        playing = true;
        IsComplete = false;
        Apply(Easing.Evaluate(Ease, 0f));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }

    protected internal override void Update()
    {
        if (!playing) return;
        elapsed += EffectTime.Delta(Runtime.Clock, UnscaledTime);
        var t = elapsed - Delay;
        if (t < 0f) return;
        if (Duration <= 0f || (Loops >= 1 && t >= Duration * Loops))
        {
            Finish();
            return;
        }

        var plays = t / Duration;
        var play = (long)plays;
        var progress = plays - play;
        Apply(Easing.Evaluate(Ease, LoopType == TweenLoop.PingPong && play % 2 == 1 ? 1f - progress : progress));
    }

    /// <summary>Sets the value for an eased progress: 0 is the start value, 1 the end, beyond them an overshoot.</summary>
    protected abstract void Apply(float progress);

    private void Finish()
    {
        var endsBack = LoopType == TweenLoop.PingPong && Loops % 2 == 0;
        Apply(endsBack ? 0f : 1f);
        playing = false;
        IsComplete = true;
        Completed?.Invoke();
    }
}
