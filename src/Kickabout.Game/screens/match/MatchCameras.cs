using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// Builds the match's cameras: the drawing camera with its brain, and a broadcast view for each side from
/// behind a touchline, side 1's from −Z looking towards +Z (its goal, at −X, on the left) and side 2's the same
/// turned half a turn about Y. Each view starts low and its zoom raises it until the pitch's four corners show
/// below the top tenth of the screen. Heights are from the parent, which stands at grass level.
/// </summary>
public static class MatchCameras
{
    public const float FieldOfView = 48f;

    /// <summary>Where side 1's view starts, over the near stand: on a 16:9 screen it shows the whole pitch from there.</summary>
    private static readonly Vector3 Side1Start = new(0, 33, -PitchLayout.HalfWidth - 38);

    /// <summary>The way side 1's view looks: down at about 29 degrees, towards the middle of the pitch.</summary>
    private static readonly Vector3 Side1Look = new(0, -45, 82);

    public static MatchCameraRig Build(Transform parent)
    {
        var o = new GameObject("MainCamera", parent);
        o.SetActive(false);
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Background = StadiumSky.Horizon;
        o.AddComponent<CameraBrain>();
        o.SetActive(true);

        var corners = Corners(parent);
        var rig = new MatchCameraRig(
            [View("BroadcastDefault", 1, corners, parent), View("BroadcastSide1", 1, corners, parent), View("BroadcastSide2", 2, corners, parent)],
            camera);
        rig.SetCamera(1);
        return rig;
    }

    /// <summary>A side's broadcast view, with its zoom over the corners; side 2's is side 1's turned half a turn.</summary>
    private static GameObject View(string name, int side, List<GameObject> corners, Transform parent)
    {
        var turn = side == 1 ? Vector3.One : new Vector3(-1, 1, -1);
        var o = new GameObject(name, parent);
        o.SetActive(false);
        o.Transform.LocalPosition = Side1Start * turn;
        o.Transform.LocalRotation = Transform.LookRotation(Side1Look * turn, Vector3.UnitY);
        o.AddComponent<VirtualCamera>().FieldOfView = FieldOfView;
        o.AddComponent<Ctrl_CameraZoomGroup>().lGoZoom = [.. corners];
        return o;
    }

    /// <summary>Markers at the pitch's four corners on the grass.</summary>
    private static List<GameObject> Corners(Transform parent)
    {
        var group = new GameObject("PitchCorners", parent);
        var corners = new List<GameObject>();
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
            {
                var corner = new GameObject($"Corner{corners.Count + 1}", group.Transform);
                corner.Transform.LocalPosition = new Vector3(x * PitchLayout.HalfLength, 0, z * PitchLayout.HalfWidth);
                corners.Add(corner);
            }
        }

        return corners;
    }
}
