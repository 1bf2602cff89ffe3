using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Net.Motion;

/// <summary>A character body for an object without a character collider: nothing stops it and it never stands on ground.</summary>
internal sealed class FreeBody(Transform transform) : ICharacterBody
{
    public Vector3 Move(Vector3 displacement)
    {
        transform.Position += displacement;
        return displacement;
    }

    public bool IsGrounded => false;
}
