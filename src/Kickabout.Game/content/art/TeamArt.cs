using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>The team records, each with its flags, kits, dressings and menu pictures.</summary>
internal static class TeamArt
{
    public static IReadOnlyList<Seleccion> BuildAll(Texture2D ball) => TeamTable.Teams.Select(team => Build(team, ball)).ToArray();

    private static Seleccion Build(TeamLook team, Texture2D ball)
    {
        var id = team.Id;
        return new Seleccion(
            id,
            team.Name,
            Textured($"kit1_{id}", KitArt.Build($"kit1_{id}", team, team.Home)),
            Textured($"kit2_{id}", KitArt.Build($"kit2_{id}", team, team.Away)),
            FlagArt.Small(id),
            Textured($"campo1_{id}", StadiumArt.Crowd($"campo1_{id}", team.Home, (int)id * 2)),
            Textured($"campo2_{id}", StadiumArt.Crowd($"campo2_{id}", team.Away, (int)id * 2 + 1)),
            Textured($"portada_{id}", MenuArt.Portada(team)),
            Textured($"bandera_{id}", FlagArt.Flat(id, 256, 160)),
            CardArt.Build(team),
            TeamColours.Streamers(team),
            FlagArt.Large(id),
            MenuArt.Badge(team, ball));
    }

    private static Material Textured(string name, Texture2D texture) => new(name, Color.White, texture);
}
