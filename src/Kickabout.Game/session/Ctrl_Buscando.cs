using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Session;

/// <summary>
/// The searching screen that covers the match screen until the rival is found and the countdown starts.
/// Its cards and the fallback to a bot come with the searching screen's own work; the kick-off already
/// plays its way out.
/// </summary>
public sealed class Ctrl_Buscando : Component
{
    public Animator? anim;
}
