using Kickabout.Engine;
using Kickabout.Game.Core.Input;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Screens.Practice;

namespace Kickabout.Game.Session;

/// <summary>Registers every screen of the game, and the player's actions, with the engine.</summary>
public static class GameScenes
{
    /// <summary>The scene a launch starts with.</summary>
    public const string First = SceneNames.Splash;

    public static void Register(Runtime runtime, SceneContext context)
    {
        GameActions.Define(runtime);
        runtime.Scenes.Register(SceneNames.Splash, _ => SplashScene.Build(context));
        runtime.Scenes.Register(SceneNames.Loading, _ => LoadingScene.Build(context));
        runtime.Scenes.Register(SceneNames.Menu, _ => MenuScene.Build(context));
        runtime.Scenes.Register(SceneNames.Game, _ => GameScene.Build(context));
        runtime.Scenes.Register(SceneNames.Practice, _ => PracticeScene.Build(context));
    }
}
