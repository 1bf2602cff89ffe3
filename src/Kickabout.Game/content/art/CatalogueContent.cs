namespace Kickabout.Game.Content.Art;

/// <summary>The catalogue with all its pictures, drawn by code the first time it is asked for and shared afterwards.</summary>
public static class CatalogueContent
{
    private static readonly Lazy<Catalogue> Built = new(Paint);

    /// <summary>The one catalogue: the first call paints it, later calls return the same instance.</summary>
    public static Catalogue Build() => Built.Value;

    private static Catalogue Paint()
    {
        var balls = BallArt.BuildAll();
        return new Catalogue(TeamArt.BuildAll(balls[0].sprite), HatArt.BuildAll(), EyeArt.BuildAll(), balls, PowerUpArt.BuildAll());
    }
}
