using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Core.Catalogue;

/// <summary>A power-up kind and the item button's picture while a player holds it.</summary>
public sealed record PowerUp(PowerUp.ePowerUp tipo, Texture2D sprite)
{
    /// <summary>There is no 0: an item slot of 0 or less holds nothing.</summary>
    public enum ePowerUp
    {
        disparo = 1,
        turbo = 2,
        fuerza = 3,
        muro = 4,
    }
}
