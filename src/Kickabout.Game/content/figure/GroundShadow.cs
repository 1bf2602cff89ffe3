using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Content.Figure;

/// <summary>A blot on the ground under the body that it follows across the ground, smaller the higher the body goes.</summary>
public sealed class GroundShadow : Component
{
    /// <summary>The body's root bone, a sibling of this object.</summary>
    public Transform body = null!;

    protected override void LateUpdate()
    {
        var p = body.LocalPosition;
        var lift = MathF.Max(0f, p.Y);
        Transform.LocalPosition = new Vector3(p.X, 0.004f, p.Z);
        Transform.LocalScale = Vector3.One * (1f - 0.5f * lift / (0.4f + lift));
    }
}
