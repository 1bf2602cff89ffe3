namespace Kickabout.Engine.Effects;

/// <summary>The easing functions: progress 0..1 in, eased progress out (0 at 0, 1 at 1, in between it may overshoot).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (ease == Ease.Linear) return t;
        // After Linear the enumeration runs in threes per curve: In, Out, InOut.
        var curve = ((int)ease - 1) / 3;
        var form = ((int)ease - 1) % 3;
        return form switch
        {
            0 => In(curve, t),
            1 => 1f - In(curve, 1f - t),
            _ => t < 0.5f ? In(curve, 2f * t) / 2f : 1f - In(curve, 2f - 2f * t) / 2f,
        };
    }

    private static float In(int curve, float t) => curve switch
    {
        0 => t * t,
        1 => t * t * t,
        2 => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        3 => t is 0f or 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        _ => 1f - BounceOut(1f - t),
    };

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
