namespace Kickabout.Engine.Effects;

/// <summary>Numbers spread over 0..1, evaluated by linear blending between neighbouring keys and constant beyond them.</summary>
public sealed class Curve
{
    private readonly (float At, float Value)[] keys;

    public Curve(params (float At, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.At).ToArray();
    }

    /// <summary>A straight line from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Curve Line(float start, float end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float At, float Value)> Keys => keys;

    public float Evaluate(float t)
    {
        if (t <= keys[0].At) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].At)
            {
                var (a, b) = (keys[i - 1], keys[i]);
                return a.Value + (b.Value - a.Value) * (t - a.At) / MathF.Max(1e-6f, b.At - a.At);
            }
        }

        return keys[^1].Value;
    }
}
