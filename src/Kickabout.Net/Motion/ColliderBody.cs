using System.Numerics;
using Kickabout.Engine.Physics;

namespace Kickabout.Net.Motion;

/// <summary>A character body that is the object's <see cref="CharacterCollider"/>: it slides along walls and the ball bounces off it.</summary>
internal sealed class ColliderBody(CharacterCollider collider) : ICharacterBody
{
    public Vector3 Move(Vector3 displacement) => collider.Move(displacement);

    public bool IsGrounded => collider.IsGrounded;
}
