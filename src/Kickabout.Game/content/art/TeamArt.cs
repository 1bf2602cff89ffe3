using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// The team records, each with its flags, kits, dressings and menu pictures. Every picture is painted the first time a
/// screen needs it (most teams' pictures never are in a run), and painted again if a window let its pixels go.
/// </summary>
internal static class TeamArt
{
    public static IReadOnlyList<Seleccion> BuildAll(Texture2D ball) => TeamTable.Teams.Select(team => Build(team, ball)).ToArray();

    private static Seleccion Build(TeamLook team, Texture2D ball)
    {
        var id = team.Id;
        return new Seleccion(
            id,
            team.Name,
            Textured($"kit1_{id}", Texture2D.OnDemand($"kit1_{id}", KitArt.Size, KitArt.Size, () => KitArt.Build($"kit1_{id}", team, team.Home))),
            Textured($"kit2_{id}", Texture2D.OnDemand($"kit2_{id}", KitArt.Size, KitArt.Size, () => KitArt.Build($"kit2_{id}", team, team.Away))),
            Texture2D.OnDemand($"flag_{id}", FlagArt.SmallWidth, FlagArt.SmallHeight, () => FlagArt.Small(id)),
            Textured($"campo1_{id}", Texture2D.OnDemand($"campo1_{id}", StadiumArt.Width, StadiumArt.Height, () => StadiumArt.Crowd($"campo1_{id}", team.Home, (int)id * 2))),
            Textured($"campo2_{id}", Texture2D.OnDemand($"campo2_{id}", StadiumArt.Width, StadiumArt.Height, () => StadiumArt.Crowd($"campo2_{id}", team.Away, (int)id * 2 + 1))),
            Textured($"portada_{id}", Texture2D.OnDemand($"portada_{id}", MenuArt.PortadaWidth, MenuArt.PortadaHeight, () => MenuArt.Portada(team))),
            Textured($"bandera_{id}", Texture2D.OnDemand($"bandera_{id}", FlagArt.FlatWidth, FlagArt.FlatHeight, () => FlagArt.Flat(id, FlagArt.FlatWidth, FlagArt.FlatHeight))),
            Texture2D.OnDemand($"card_{id}", CardArt.Width, CardArt.Height, () => CardArt.Build(team)),
            TeamColours.Streamers(team),
            Texture2D.OnDemand($"flag_big_{id}", FlagArt.BigWidth, FlagArt.BigHeight, () => FlagArt.Large(id)),
            Texture2D.OnDemand($"home_{id}", MenuArt.BadgeSize, MenuArt.BadgeSize, () => MenuArt.Badge(team, ball)));
    }

    private static Material Textured(string name, Texture2D texture) => new(name, Color.White, texture);
}
