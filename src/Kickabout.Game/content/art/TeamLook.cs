using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.Art;

/// <summary>How a team looks: its name, its colours (flag order; streamers, cards, badges) and its two kits.</summary>
internal sealed record TeamLook(Seleccion.seleccion Id, string Name, Color[] Colours, KitStyle Home, KitStyle Away);

/// <summary>A kit: shirt body, collar and cuff trim, the pattern's colour, and the shorts.</summary>
internal sealed record KitStyle(Color Shirt, Color Trim, KitPattern Pattern, Color Accent, Color Shorts);

/// <summary>What is printed on a shirt over its body colour, in the kit's accent colour unless told otherwise.</summary>
internal enum KitPattern
{
    Plain,

    /// <summary>Broad vertical stripes.</summary>
    Stripes,

    /// <summary>Thin, quiet vertical lines.</summary>
    Pinstripes,

    /// <summary>Horizontal bands round the body.</summary>
    Hoops,

    /// <summary>A broad diagonal band from shoulder to hip.</summary>
    Sash,

    /// <summary>A band of the team's colours across the chest.</summary>
    ChestBand,

    /// <summary>A V across the chest.</summary>
    Chevron,

    /// <summary>A contrasting yoke over the shoulders.</summary>
    Shoulders,

    /// <summary>The body colour fading into the accent towards the hem.</summary>
    Fade,
}
