/*
 * Sorts its keys once, then finds the pair around a position and blends them with Color.Lerp;
 * positions beyond the keys take the nearest end's colour.
 */
namespace Kickabout.Engine.Rendering;

/// <summary>Colours spread over 0..1, evaluated by linear blending between neighbouring keys.</summary>
public sealed class Gradient
{
    private readonly (float At, Color Color)[] keys;

    public Gradient(params (float At, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        // The sort is stable, so two keys at one position make a hard step: the first ends the
        // blend below it, the second starts the one above.
        this.keys = keys.OrderBy(k => k.At).ToArray();
    }

    public IReadOnlyList<(float At, Color Color)> Keys => keys;

    public Color Evaluate(float t)
    {
        if (t <= keys[0].At) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].At)
            {
                var (a, b) = (keys[i - 1], keys[i]);
                // With keys at 0 and 0.5, t = 0.125 blends by 0.25.
                return Color.Lerp(a.Color, b.Color, (t - a.At) / MathF.Max(1e-6f, b.At - a.At));
            }
        }

        return keys[^1].Color;
    }
}
