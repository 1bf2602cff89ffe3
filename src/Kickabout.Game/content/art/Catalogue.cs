using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>Every team, hat, pair of eyes, ball skin and power-up kind of the game, in the order the menus list them.</summary>
/// <remarks>
/// The prices (in <see cref="HatArt"/>, <see cref="EyeArt"/> and <see cref="BallArt"/>) follow what a match pays: 20 for
/// finishing, 5 a goal and 30 for a win, so a 2-5 loss earns 30, a 5-3 win 75, and a player who wins about half their
/// matches earns some 50 a match. Teams are free, and so are three hats, three eyes and two balls, so a new player has
/// choices from the start. The cheapest paid item costs 120: the first purchase comes after two or three matches
/// (two wins, or a win and two losses). Prices then climb in steps of about a third, each next item a few matches more,
/// up to a showpiece of each kind (the crown 1500, the star glasses 1000, the golden ball 2000). The whole shop costs
/// 11,270 coins: some 225 matches, about ten hours of play at two and a half minutes a match.
/// </remarks>
public sealed record Catalogue(
    IReadOnlyList<Seleccion> Selecciones,
    IReadOnlyList<Gorro> Gorros,
    IReadOnlyList<Ojos> Ojos,
    IReadOnlyList<Pelota> Pelotas,
    IReadOnlyList<PowerUp> PowerUps);
