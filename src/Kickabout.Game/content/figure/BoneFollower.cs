using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Content.Figure;

/// <summary>Keeps its object where a bone elsewhere in the model is, after the animator has posed it.</summary>
public sealed class BoneFollower : Component
{
    public Transform target = null!;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var world = target.WorldMatrix;
        var local = Transform.Parent is { } parent && Matrix4x4.Invert(parent.WorldMatrix, out var inverse) ? world * inverse : world;
        if (!Matrix4x4.Decompose(local, out var scale, out var rotation, out var position)) return;
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
        Transform.LocalScale = scale;
    }
}
