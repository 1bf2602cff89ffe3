using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>
/// Puts its object, and the field of view of the camera on it, where the live virtual camera with the
/// highest priority is. It follows in <c>LateUpdate</c>, after the frame's moves, so the picture shows
/// this frame's pose; it also follows at its start, so the first frame's <c>Update</c> already sees the view.
/// </summary>
public sealed class CameraBrain : Component
{
    /// <summary>The virtual camera followed last; null when none was live.</summary>
    public VirtualCamera? Live { get; private set; }

    protected internal override void Start() => Follow();

    protected internal override void LateUpdate() => Follow();

    private void Follow()
    {
        Live = null;
        foreach (var candidate in Runtime.Scenes.FindObjectsOfType<VirtualCamera>())
        {
            if (candidate.IsActiveAndEnabled && candidate.Outranks(Live)) Live = candidate;
        }

        if (Live is null) return;
        Transform.Position = Live.Transform.Position;
        Transform.Rotation = Live.Transform.Rotation;
        if (GetComponent<Camera>() is { } lens) lens.FieldOfView = Live.FieldOfView;
    }
}
