using Kickabout.Engine.Core;
using Kickabout.Game.Core.Input;

namespace Kickabout.Game.Core.Display;

/// <summary>On the game manager's object for the whole run: the full-screen action (F11) switches full screen on or off on any screen.</summary>
public sealed class FullScreenSwitch : Component
{
    protected override void Update()
    {
        if (Runtime.Actions[GameActions.FullScreen].WasPressed) Runtime.Render.SetFullScreen(!Runtime.Render.FullScreen);
    }
}
