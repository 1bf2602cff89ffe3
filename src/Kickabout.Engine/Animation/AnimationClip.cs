namespace Kickabout.Engine.Animation;

/// <summary>Poses the rig at a time, in seconds from the start of the clip.</summary>
public delegate void ClipFunction(float time, Pose pose);

/// <summary>A procedural motion: a function of time over <see cref="Duration"/> seconds, repeated or held at its end.</summary>
public sealed class AnimationClip(string name, float duration, bool loop, ClipFunction function) : Motion
{
    public string Name { get; } = name;

    public float Duration { get; } = duration > 0f ? duration : throw new ArgumentOutOfRangeException(nameof(duration));

    public override bool Loop { get; } = loop;

    public override float Length(AnimatorParameters parameters) => Duration;

    public override void Sample(float normalizedTime, AnimatorParameters parameters, Pose pose)
    {
        var cycle = Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);
        function(cycle * Duration, pose);
    }

    public override string ToString() => Name;
}
