using System.Collections;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Services;

namespace Kickabout.Game.Screens.Menu;

public sealed partial class Ctrl_Menu
{
    /// <summary>Starts the cross-promotion button once remote configuration is ready, looking every 2 s.</summary>
    private IEnumerator CargarRemoteConfig()
    {
        while (ServicesManager.Instance is not { isRemoteReady_: true }) yield return new WaitForSeconds(2f);
        goRemote.Iniciar();
    }
}
