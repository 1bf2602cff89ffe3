namespace Kickabout.Engine.Animation;

/// <summary>
/// Motions placed along one float parameter; the value blends the two neighbours around it. The children share one
/// cycle, so feet and arms stay in step while the blend changes, and the cycle's length blends with them. A tree is
/// content that the animators of every runtime share, so it keeps no pose of its own between calls.
/// </summary>
public sealed class BlendTree1D : Motion
{
    // Poses to sample the children into, per thread (runtimes may run side by side) and reused within it (trees nest).
    [ThreadStatic]
    private static Stack<Pose>? scratch;

    private readonly (float Threshold, Motion Motion)[] children;

    public BlendTree1D(string parameter, params (float Threshold, Motion Motion)[] children)
    {
        if (children.Length == 0) throw new ArgumentException("A blend tree needs at least one motion.", nameof(children));
        Parameter = parameter;
        this.children = children.OrderBy(c => c.Threshold).ToArray();
    }

    public string Parameter { get; }

    public override bool Loop => children.All(c => c.Motion.Loop);

    public override float Length(AnimatorParameters parameters)
    {
        var (a, b, t) = Neighbours(parameters);
        return a.Motion.Length(parameters) * (1f - t) + b.Motion.Length(parameters) * t;
    }

    public override void Sample(float normalizedTime, AnimatorParameters parameters, Pose pose)
    {
        var (a, b, t) = Neighbours(parameters);
        var free = scratch ??= new Stack<Pose>();
        var lower = free.Count > 0 ? free.Pop() : new Pose();
        var upper = free.Count > 0 ? free.Pop() : new Pose();
        try
        {
            a.Motion.Sample(normalizedTime, parameters, lower);
            b.Motion.Sample(normalizedTime, parameters, upper);
            pose.Blend(lower, upper, t);
        }
        finally
        {
            lower.Clear();
            upper.Clear();
            free.Push(upper);
            free.Push(lower);
        }
    }

    /// <summary>The children below and above the parameter's value and how far it lies between them.</summary>
    private ((float Threshold, Motion Motion) Lower, (float Threshold, Motion Motion) Upper, float T) Neighbours(AnimatorParameters parameters)
    {
        var value = parameters.GetFloat(Parameter);
        if (value <= children[0].Threshold) return (children[0], children[0], 0f);
        for (var i = 1; i < children.Length; i++)
        {
            if (value > children[i].Threshold) continue;
            var (a, b) = (children[i - 1], children[i]);
            return (a, b, (value - a.Threshold) / (b.Threshold - a.Threshold));
        }

        return (children[^1], children[^1], 0f);
    }
}
