using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>Every team, hat, pair of eyes, ball skin and power-up kind of the game, in the order the menus list them.</summary>
public sealed record Catalogue(
    IReadOnlyList<Seleccion> Selecciones,
    IReadOnlyList<Gorro> Gorros,
    IReadOnlyList<Ojos> Ojos,
    IReadOnlyList<Pelota> Pelotas,
    IReadOnlyList<PowerUp> PowerUps);
