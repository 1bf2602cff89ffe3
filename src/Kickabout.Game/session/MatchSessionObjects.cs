/*
 * Assembles the match's BasicSpawner under the given parent, filling in its networked templates
 * and spawn points while its object is inactive, and returns it once active.
 */
using Kickabout.Engine.Core;

namespace Kickabout.Game.Session;

/// <summary>The match screen's session controller object, with the spawn points and the networked templates.</summary>
public static class MatchSessionObjects
{
    public static BasicSpawner Build(Transform parent, SceneContext context)
    {
        var points = new GameObject(parent.GameObject.Runtime, "SpawnPoints", parent);
        var session = new GameObject(parent.GameObject.Runtime, "SessionController", parent);
        session.SetActive(false);
        var spawner = session.AddComponent<BasicSpawner>();
        // The table and the templates taken from it come from one Create call, so the spawner's
        // references belong to the table it holds.
        spawner.plantillas_ = MatchTemplates.Create(context.Catalogue, out spawner._playerTemplate, out var ball, out var powerUp);
        spawner._ballTemplate = ball;
        spawner.pfPowerUp = powerUp;
        spawner.lGoSpawnPoints = MatchSpawnPoints.Create(points.Transform);
        session.SetActive(true);
        return spawner;
    }
}
