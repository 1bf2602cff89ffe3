using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>The goal celebration panel: streamers in the scorer's colours, its big flag and the ticking score.</summary>
public sealed class Ctrl_PanelGol : Component
{
    public void GolEquipo(int iEquipo, Gradient colorSerpentinas, Texture2D spriteBandera, bool favor = true) => GameObject.SetActive(true);
}
