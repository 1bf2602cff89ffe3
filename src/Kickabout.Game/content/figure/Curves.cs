namespace Kickabout.Game.Content.Figure;

/// <summary>Shapes of motion over time that the clips are written with.</summary>
internal static class Curves
{
    private const float Tau = 2f * MathF.PI;

    /// <summary>A sine of the given period, −1..1, shifted by <paramref name="phase"/> cycles.</summary>
    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin(Tau * (t / period + phase));

    /// <summary>A hump 0 → 1 → 0 between <paramref name="start"/> and <paramref name="end"/>, 0 outside.</summary>
    public static float Bell(float t, float start, float end) =>
        t <= start || t >= end ? 0f : MathF.Sin(MathF.PI * (t - start) / (end - start));

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="end"/>, eased between.</summary>
    public static float Ease(float t, float start, float end)
    {
        var x = Math.Clamp((t - start) / (end - start), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Eases in over <paramref name="fade"/> from <paramref name="start"/> and out over it before <paramref name="end"/>.</summary>
    public static float Hold(float t, float start, float end, float fade) => Ease(t, start, start + fade) * (1f - Ease(t, end - fade, end));

    /// <summary>Where <paramref name="t"/> falls in a cycle of <paramref name="period"/>, 0..period.</summary>
    public static float Repeat(float t, float period) => t - MathF.Floor(t / period) * period;

    /// <summary>A hop's height at <paramref name="t"/> seconds into a cycle: up in an arc between the two times.</summary>
    public static float Hop(float t, float start, float end, float height)
    {
        if (t <= start || t >= end) return 0f;
        var x = (t - start) / (end - start);
        return 4f * height * x * (1f - x);
    }
}
