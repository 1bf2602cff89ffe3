using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// Shows a stand's roof only while the drawing camera is on the pitch's side of the roof's front edge: seen from
/// behind the stand, as side 2's view sees the roofed one, the roof would hide the near half of the pitch.
/// </summary>
public sealed class StadiumRoofView : Component
{
    /// <summary>The roof and the banners on its edge.</summary>
    public GameObject goTecho = null!;

    /// <summary>A point of the roof's front edge, in the stadium's frame.</summary>
    public Vector3 vBorde;

    /// <summary>The way from the pitch to the back of the stand, in the stadium's frame.</summary>
    public Vector3 vAtras;

    protected override void LateUpdate()
    {
        if (Camera.Main(Runtime) is not { } camera || !Matrix4x4.Invert(Transform.WorldMatrix, out var toStadium)) return;
        var eye = Vector3.Transform(camera.Transform.Position, toStadium);
        goTecho.SetActive(Vector3.Dot(eye - vBorde, vAtras) < 0);
    }
}
