using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Practice;

/// <summary>
/// The practice pitch: the match's lit pitch, goals and stadium under side 1's broadcast view, its controller and
/// interface, and the session that puts the physics-body footballer and the ball on it.
/// </summary>
public static class PracticeScene
{
    public static void Build(SceneContext context)
    {
        var root = new GameObject("Practice");
        root.SetActive(false);
        var stage = MatchStage.Build(root.Transform);

        var o = new GameObject("PracticeController", root.Transform);
        o.SetActive(false);
        var controller = o.AddComponent<PracticeController>();
        controller.dressing = stage.Dressing;
        PracticeHud.Build(controller);
        o.SetActive(true);

        var session = new GameObject("PracticeSession", root.Transform);
        session.SetActive(false);
        var spawner = session.AddComponent<PracticeSession>();
        spawner.plantillas_ = PracticeTemplates.Create(context.Catalogue, out spawner._playerTemplate, out spawner._ballTemplate);
        session.SetActive(true);
        root.SetActive(true);
    }
}
