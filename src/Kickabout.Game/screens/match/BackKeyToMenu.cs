using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Game.Session;

namespace Kickabout.Game.Screens.Match;

/// <summary>The device's back button (Escape) leaves the match screen for the menu.</summary>
public sealed class BackKeyToMenu : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape)) Runtime.Scenes.LoadScene(SceneNames.Menu);
    }
}
