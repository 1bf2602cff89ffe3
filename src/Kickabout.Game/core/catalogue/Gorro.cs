using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Core.Catalogue;

/// <summary>A hat. Its id also names its model piece on the figure; "-none" is no hat.</summary>
public sealed record Gorro(string sIDGorro, Texture2D icono, int precio)
{
    public const string None = "-none";
}
