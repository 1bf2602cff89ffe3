/*
 * Assembles the match under one inactive root: the stage comes first, since its ground feeds the
 * navigation and its pitch, cameras and dressing feed the controller; the root is activated last.
 */
using Kickabout.Engine.Core;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Match;

/// <summary>The match screen: a lit pitch in a dressed stadium under the broadcast cameras.</summary>
public static class GameScene
{
    public static void Build(SceneContext context)
    {
        var root = new GameObject("Match");
        root.SetActive(false);

        var (pitch, cameras, dressing, ground) = MatchStage.Build(root.Transform);
        PitchNavigation.Build(ground);
        BuildController(root.Transform, dressing, pitch, cameras, context);
        MatchSessionObjects.Build(root.Transform, context);
        root.SetActive(true);
    }

    private static Ctrl_Game BuildController(Transform parent, StadiumDressing dressing, GameObject pitch, MatchCameraRig cameras, SceneContext context)
    {
        var o = new GameObject("MatchController", parent);
        // Inactive until its fields and HUD are set: Ctrl_Game.Start gathers lMREstadioP1 and
        // lMREstadioP2 into lMREstadio, so both must be assigned before it runs.
        o.SetActive(false);
        var game = o.AddComponent<Ctrl_Game>();
        game.lMREstadioP1 = dressing.lMREstadioP1;
        game.lMREstadioP2 = dressing.lMREstadioP2;
        game.lCamaras = cameras.Camaras;
        // The spread fills a new list, so adding or removing entries here leaves the catalogue's
        // own collection unchanged.
        game.lPowerUps = [.. context.Catalogue.PowerUps];
        game.lAnimPorterias = GoalAnimations.Of(pitch);
        game.lGoPosPorterias = GoalMarks.Build(pitch.Transform);
        Hud.MatchHud.Build(game, context.Catalogue);
        // The parent root is still inactive, so the controller becomes active in the hierarchy
        // only when Build activates the root.
        o.SetActive(true);
        return game;
    }
}
