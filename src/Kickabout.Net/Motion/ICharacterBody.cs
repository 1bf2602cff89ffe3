using System.Numerics;

namespace Kickabout.Net.Motion;

/// <summary>What the character mover moves: it slides by a displacement and says whether it stands on ground.</summary>
internal interface ICharacterBody
{
    /// <summary>Moves by at most <paramref name="displacement"/>; returns the displacement made.</summary>
    Vector3 Move(Vector3 displacement);

    bool IsGrounded { get; }
}
