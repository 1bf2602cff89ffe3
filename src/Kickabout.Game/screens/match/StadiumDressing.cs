using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The stadium parts each side's dressing shows on: <see cref="lMREstadioP1"/> for side 1 (the −X half of the
/// bowl: the end stand behind its goal, the −X halves of both long stands and of the boards), <see cref="lMREstadioP2"/>
/// for side 2 (the +X half). Every renderer in a list takes the side's stadium material whole.
/// </summary>
public sealed class StadiumDressing : Component
{
    public List<MeshRenderer> lMREstadioP1 = [];

    public List<MeshRenderer> lMREstadioP2 = [];

    /// <summary>The renderers of side 1 or 2.</summary>
    public List<MeshRenderer> Side(int side) => side switch
    {
        1 => lMREstadioP1,
        2 => lMREstadioP2,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "A side is 1 or 2."),
    };

    /// <summary>Shows <paramref name="material"/> (a team's <c>matCampo1</c> or <c>matCampo2</c>) on every dressed part of a side.</summary>
    public void Dress(int side, Material material)
    {
        foreach (var renderer in Side(side)) renderer.Material = material;
    }
}
