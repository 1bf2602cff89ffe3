namespace Kickabout.Engine;

/// <summary>
/// One typed place in every runtime's <see cref="RuntimeRegistry"/>. A static property such as a manager's
/// <c>Instance</c> reads and writes its slot in <see cref="Runtime.Current"/>, so each device sees its own.
/// </summary>
public sealed class RuntimeSlot<T> where T : class
{
    internal int Index { get; } = RuntimeRegistry.NewSlot();

    /// <summary>The value in the current runtime; null where no runtime runs or none was set.</summary>
    public T? Current
    {
        get => Runtime.CurrentOrNull?.Registry.Get(this);
        set => Runtime.Current.Registry.Set(this, value);
    }

    /// <summary>The value in a given runtime.</summary>
    public T? this[Runtime runtime]
    {
        get => runtime.Registry.Get(this);
        set => runtime.Registry.Set(this, value);
    }
}
