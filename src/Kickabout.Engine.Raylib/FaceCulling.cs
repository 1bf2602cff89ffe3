using System.Numerics;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Which side of the triangles the 3D pass culls, changed only when a draw needs another. Meshes are uploaded wound
/// counter-clockwise seen from outside (their normals' side); the view's mirror in Z turns that clockwise on screen,
/// and a world matrix that mirrors turns it back.
/// </summary>
internal sealed class FaceCulling
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private State state = State.Unknown;

    /// <summary>Culls for a draw placed by <paramref name="world"/>; returns whether the front (counter-clockwise) side on screen is the mesh's outside.</summary>
    public bool Set(in Matrix4x4 world, bool twoSided)
    {
        var frontIsOutside = world.GetDeterminant() < 0f;
        Apply(twoSided ? State.Off : frontIsOutside ? State.Back : State.Front);
        return frontIsOutside;
    }

    /// <summary>Leaves rlgl as it expects to be: back faces culled.</summary>
    public void Restore()
    {
        Apply(State.Back);
        state = State.Unknown;
    }

    private void Apply(State wanted)
    {
        if (wanted == state) return;
        if (wanted == State.Off) Rlgl.DisableBackfaceCulling();
        else
        {
            if (state is State.Off or State.Unknown) Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(wanted == State.Front ? CullFront : CullBack);
        }

        state = wanted;
    }

    private enum State
    {
        Unknown,
        Off,
        Front,
        Back,
    }
}
