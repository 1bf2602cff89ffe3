using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Core.Catalogue;

/// <summary>A pair of eyes: which eye piece of the figure shows them, and its pictures.</summary>
public sealed record Ojos(int iOjos, Ojos.eTipoOjo tipo, Texture2D icono, int precio, Texture2D spriteFondo, Texture2D spritePupilas)
{
    /// <summary>The figure's eye pieces, in this order.</summary>
    public enum eTipoOjo
    {
        ojos1 = 0,
        ojos2 = 1,
        ojos3 = 2,
        gafas = 3,
    }
}
