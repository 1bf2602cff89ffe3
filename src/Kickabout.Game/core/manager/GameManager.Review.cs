using Kickabout.Game.Services;

namespace Kickabout.Game.Core.Manager;

public sealed partial class GameManager
{
    /// <summary>The one way to the store review: the rating prompt and the menus' rate buttons.</summary>
    public void RateApp() => RateNativo.Instance?.Rate();
}
