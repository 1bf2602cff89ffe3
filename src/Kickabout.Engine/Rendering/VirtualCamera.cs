using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>
/// A view a <see cref="CameraBrain"/> can take: its object's position and rotation and a field of view.
/// Of the live ones, the highest priority wins, and on a tie the one enabled last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static long enableCount;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    public int Priority { get; set; }

    /// <summary>Grows every time a virtual camera is enabled, so the latest one wins a tie.</summary>
    internal long EnabledOrder { get; private set; }

    protected internal override void OnEnable() => EnabledOrder = Interlocked.Increment(ref enableCount);

    /// <summary>Whether this one wins over <paramref name="other"/>.</summary>
    internal bool Outranks(VirtualCamera? other) =>
        other is null || Priority > other.Priority || (Priority == other.Priority && EnabledOrder > other.EnabledOrder);
}
