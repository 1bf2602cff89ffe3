namespace Kickabout.Engine.Effects;

/// <summary>A tween between two values of one type.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    protected sealed override void Apply(float progress) => Set(Lerp(From, To, progress));

    /// <summary>The value a share <paramref name="progress"/> of the way, not clamped, so overshooting eases overshoot.</summary>
    protected abstract T Lerp(T from, T to, float progress);

    protected abstract void Set(T value);
}
