using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// What every screen played on the pitch stands on: the sun, and at grass level the pitch with its goals, the
/// broadcast cameras and the dressed stadium.
/// </summary>
public static class MatchStage
{
    /// <summary>The pitch, the camera rig and the stadium's dressing built under <paramref name="root"/>.</summary>
    public readonly record struct Parts(GameObject Pitch, MatchCameraRig Cameras, StadiumDressing Dressing, Transform Ground);

    public static Parts Build(Transform root)
    {
        var sun = new GameObject("Sun", root);
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.35f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var ground = new GameObject("GroundLevel", root);
        ground.Transform.Position = new Vector3(0, PitchLayout.GrassHeight, 0);
        var pitch = PitchBuilder.Build(ground.Transform);
        var cameras = MatchCameras.Build(ground.Transform);
        var dressing = StadiumBuilder.Build(ground.Transform);
        return new Parts(pitch, cameras, dressing, ground.Transform);
    }
}
