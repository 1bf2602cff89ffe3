using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Match;

/// <summary>The match screen: a lit pitch under a broadcast camera. The back key returns home.</summary>
public static class GameScene
{
    public static void Build(SceneContext context)
    {
        var root = new GameObject("Match");
        root.SetActive(false);

        var sun = new GameObject("Sun", root.Transform);
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.35f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var camera = new GameObject("MainCamera", root.Transform);
        camera.Transform.Position = new Vector3(0, 58, -62);
        camera.Transform.LookAt(new Vector3(0, 0, -4));
        camera.AddComponent<Camera>().FieldOfView = 48;

        PitchBuilder.Build(root.Transform);
        root.AddComponent<BackKeyToMenu>();
        root.SetActive(true);
    }
}
