using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Match;

/// <summary>The match screen: a lit pitch in a dressed stadium under the broadcast cameras. The back key returns home.</summary>
public static class GameScene
{
    public static void Build(SceneContext context)
    {
        var root = new GameObject("Match");
        root.SetActive(false);

        var sun = new GameObject("Sun", root.Transform);
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.35f, -1f, 0.55f), Vector3.UnitY);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var ground = new GameObject("GroundLevel", root.Transform);
        ground.Transform.Position = new Vector3(0, PitchLayout.GrassHeight, 0);
        PitchBuilder.Build(ground.Transform);
        MatchCameras.Build(ground.Transform);
        DressForNow(StadiumBuilder.Build(ground.Transform), context);
        MatchSessionObjects.Build(root.Transform, context);
        root.AddComponent<BackKeyToMenu>();
        root.SetActive(true);
    }

    /// <summary>Until the match controller dresses the sides by their players: the local team on side 1, the next team of the catalogue on side 2.</summary>
    private static void DressForNow(StadiumDressing dressing, SceneContext context)
    {
        var teams = context.Catalogue.Selecciones;
        var home = GameManager.Instance?.seleccionAct ?? teams[0];
        var index = teams.ToList().IndexOf(home);
        dressing.Dress(1, home.matCampo1);
        dressing.Dress(2, teams[(index + 1) % teams.Count].matCampo1);
    }
}
