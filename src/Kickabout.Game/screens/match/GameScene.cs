using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Match;

/// <summary>The match screen: a lit pitch in a dressed stadium under the broadcast cameras.</summary>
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
        var pitch = PitchBuilder.Build(ground.Transform);
        var cameras = MatchCameras.Build(ground.Transform);
        var dressing = StadiumBuilder.Build(ground.Transform);
        PitchNavigation.Build(ground.Transform);
        BuildController(root.Transform, dressing, pitch, cameras, context);
        MatchSessionObjects.Build(root.Transform, context);
        root.SetActive(true);
    }

    private static Ctrl_Game BuildController(Transform parent, StadiumDressing dressing, GameObject pitch, MatchCameraRig cameras, SceneContext context)
    {
        var o = new GameObject("MatchController", parent);
        o.SetActive(false);
        var game = o.AddComponent<Ctrl_Game>();
        game.lMREstadioP1 = dressing.lMREstadioP1;
        game.lMREstadioP2 = dressing.lMREstadioP2;
        game.lCamaras = cameras.Camaras;
        game.lPowerUps = [.. context.Catalogue.PowerUps];
        game.lAnimPorterias = GoalAnimations.Of(pitch);
        game.lGoPosPorterias = GoalMarks.Build(pitch.Transform);
        Hud.MatchHud.Build(game, context.Catalogue);
        o.SetActive(true);
        return game;
    }
}
