/*
 * Checks the built catalogue of teams, hats, eyes, balls and power-ups: identities, prices,
 * pictures and models. The tests share one catalogue and only read it. Theories pass a list or
 * picture kind as a string, which a switch or PicturesOf turns into the matching items. Most
 * picture checks compare pixels through Distance, the largest difference in red, green or blue on
 * the 0 to 255 scale, so their limits are colour levels. The ball test also samples a sphere mesh,
 * and the hat test measures vertices against a head of radius 1.
 */
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;
using static Kickabout.Game.Core.Catalogue.Seleccion;

namespace Kickabout.Tests.Content;

public class CatalogueContentTests
{
    private static readonly Catalogue Content = CatalogueContent.Build();

    /// <summary>
    /// These names select the arms of the switch in EachListHoldsItsDefaultAndNoIdentityTwice. Its
    /// last arm takes whatever is left, so a new list needs an arm of its own or it will be checked
    /// as power-ups.
    /// </summary>
    public static readonly TheoryData<string> Lists = ["teams", "hats", "eyes", "balls", "power-ups"];

    /// <summary>
    /// Kind, width and height in pixels. The kind must be one that PicturesOf knows, or the test
    /// fails with an exception.
    /// </summary>
    public static readonly TheoryData<string, int, int> Pictures = new()
    {
        { "small flag", 96, 64 }, { "big flag", 512, 320 }, { "flag cloth", 256, 160 }, { "kit", 256, 256 }, { "stadium", 256, 128 },
        { "menu piece", 256, 128 }, { "menu badge", 256, 256 }, { "search card", 256, 320 }, { "hat icon", 128, 128 },
        { "eye icon", 128, 128 }, { "eye whites", 256, 128 }, { "pupil", 64, 64 }, { "ball map", 256, 128 }, { "ball picture", 128, 128 },
        { "power-up button", 128, 128 },
    };

    /// <summary>Pictures that wrap round a mesh and so must meet themselves at the seam.</summary>
    public static readonly TheoryData<string> Wrapped = ["kit", "stadium", "menu piece", "ball map"];

    [Fact]
    public void BuildingTwiceReturnsTheSameCatalogue() => Assert.Same(Content, CatalogueContent.Build());

    [Fact]
    public void TeamsFollowTheEnumerationWithTheirEnglishNames()
    {
        string[] names = ["Brazil", "Spain", "France", "Germany", "England", "Italy", "Japan", "Mexico", "Netherlands", "Portugal", "USA",
            "Argentina", "Colombia", "Ecuador", "India", "Peru", "Indonesia", "Russia"];

        // The order counts as well as the content: teams must stand in the order of the
        // enumeration's values, with none left out.
        Assert.Equal(Enum.GetValues<seleccion>().Where(s => s != seleccion.none), Content.Selecciones.Select(s => s.eSeleccion));
        Assert.Equal(names, Content.Selecciones.Select(s => s.nombre));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void EachListHoldsItsDefaultAndNoIdentityTwice(string list)
    {
        // Each list is reduced to its identities as objects, so that the same three checks serve
        // them all. Boxed values are equal only when type and value both match, so a default must
        // have the very type of its list's identities.
        var (identities, fallback, atLeast) = list switch
        {
            "teams" => (Content.Selecciones.Select(s => (object)s.eSeleccion).ToList(), (object)seleccion.ge, 18),
            "hats" => (Content.Gorros.Select(h => (object)h.sIDGorro).ToList(), Gorro.None, 10),
            "eyes" => (Content.Ojos.Select(o => (object)o.iOjos).ToList(), 1, 8),
            "balls" => (Content.Pelotas.Select(b => (object)b.iPelota).ToList(), 1, 8),
            _ => (Content.PowerUps.Select(p => (object)p.tipo).ToList(), PowerUp.ePowerUp.disparo, 4),
        };

        Assert.Contains(fallback, identities);
        Assert.Equal(identities.Count, identities.Distinct().Count());
        Assert.InRange(identities.Count, atLeast, 64);
    }

    [Theory]
    [InlineData("hats")]
    [InlineData("eyes")]
    [InlineData("balls")]
    public void TheDefaultIsFreeAndTheShopMixesFreeAndPricedItems(string list)
    {
        var (prices, defaultPrice) = list switch
        {
            "hats" => (Content.Gorros.Select(h => h.precio).ToList(), Content.Gorros.Single(h => h.sIDGorro == Gorro.None).precio),
            "eyes" => (Content.Ojos.Select(o => o.precio).ToList(), Content.Ojos.Single(o => o.iOjos == 1).precio),
            _ => (Content.Pelotas.Select(b => b.precio).ToList(), Content.Pelotas.Single(b => b.iPelota == 1).precio),
        };

        Assert.Equal(0, defaultPrice);
        // The default item is itself free, so this asks for at least one more.
        Assert.True(prices.Count(p => p == 0) >= 2, "a second free item");
        // The halving rounds down: of nine items, four with a price are enough.
        Assert.True(prices.Count(p => p > 0) >= prices.Count / 2, "most items are for sale");
    }

    /// <summary>
    /// The shop against what matches pay: the first purchase after two or three matches (more than a win pays, no more
    /// than two wins or three losses by two goals), and the whole shop a long way off (at least 150 matches of a player
    /// winning half of them).
    /// </summary>
    [Fact]
    public void TheFirstItemTakesTwoOrThreeMatchesAndTheWholeShopHundredsOfMatches()
    {
        var prices = Content.Gorros.Select(h => h.precio).Concat(Content.Ojos.Select(o => o.precio)).Concat(Content.Pelotas.Select(b => b.precio)).ToList();
        var win = Ctrl_FinPartido.MonedasGanadas(true, 5);
        var loss = Ctrl_FinPartido.MonedasGanadas(false, 3);
        var cheapest = prices.Where(p => p > 0).Min();

        // If a win paid 50 and a loss 20, the cheapest item would have to cost from 51 to 100: one
        // win is not enough, and two wins are. The upper end is the larger of two wins and three
        // losses.
        Assert.InRange(cheapest, win + 1, Math.Max(2 * win, 3 * loss));
        // Winning half the matches earns (win + loss) / 2 on average. With 50 and 20 that is 35 a
        // match, so the shop would have to cost at least 5250.
        Assert.True(prices.Sum() >= 150 * (win + loss) / 2, $"the whole shop costs {prices.Sum()}");
    }

    [Fact]
    public void EyesCoverEveryEyePieceAndPowerUpsEveryKindOnce()
    {
        // Several eyes may share a piece, so repeats are removed before comparing; a piece without
        // any eyes still fails.
        Assert.Equal(Enum.GetValues<Ojos.eTipoOjo>(), Content.Ojos.Select(o => o.tipo).Distinct().Order());
        // Repeats are kept here, so a kind that occurs twice fails just as a missing one does.
        Assert.Equal(Enum.GetValues<PowerUp.ePowerUp>(), Content.PowerUps.Select(p => p.tipo).Order());
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void EveryPictureHasItsSizeAndShowsSomething(string kind, int width, int height)
    {
        foreach (var picture in PicturesOf(kind))
        {
            Assert.Equal((width, height), (picture.Width, picture.Height));
            // Counts the nearly opaque pixels. For a small flag of 96 by 64, or 6144 pixels, more
            // than 614 are needed.
            Assert.True(picture.Pixels.Count(c => c.A > 200) > picture.Pixels.Length / 10, $"{picture.Name} is nearly empty");
            Assert.True(picture.Pixels.Where(c => c.A > 200).Distinct().Count() > 1, $"{picture.Name} is one flat colour");
        }
    }

    [Theory]
    [MemberData(nameof(Wrapped))]
    public void WrappedPicturesMeetThemselvesAtTheSeam(string kind)
    {
        foreach (var picture in PicturesOf(kind))
        {
            var w = picture.Width;
            // The mean difference between a column and its right-hand neighbour over the picture's
            // height. The remainder wraps the last column round to column 0, so Step(w - 1)
            // measures the seam.
            float Step(int x) => (float)Enumerable.Range(0, picture.Height).Average(y => Distance(picture[x, y], picture[(x + 1) % w, y]));
            var steps = Enumerable.Range(0, w - 1).Select(Step).Order().ToList();
            var seam = Step(w - 1);
            // The seam may be no rougher than the picture's own strong edges. For a width of 256
            // there are 255 sorted steps and the limit is the one at index 242, so only 12 rank
            // above it; one colour level is added as tolerance.
            Assert.True(seam <= steps[steps.Count * 19 / 20] + 1f, $"{picture.Name}: the seam steps by {seam:F1}, most columns by less than {steps[steps.Count * 19 / 20]:F1}");
        }
    }

    /// <summary>On the sphere mesh each point of a ball shows its skin's colour for that very direction, not the mirrored one.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(8)]
    public void BallMapsWrapTheSphereTheWayTheirSkinsPointOutward(int iPelota)
    {
        // The skins are functions from a direction to a colour. The cast gives the switch a
        // delegate type to settle on, which method names alone do not provide.
        var skin = iPelota switch { 3 => BallPatterns.Camo, 7 => BallPatterns.Fire, _ => (Func<System.Numerics.Vector3, Color>)BallPatterns.Planet };
        var map = Content.Pelotas.Single(b => b.iPelota == iPelota).material.Texture!;
        var sphere = Primitives.Sphere(1f, 48, 24);
        // Points with a height of 0.9 or more either way are left out, because the map's columns
        // crowd together towards a sphere's poles and a sample there mixes distant parts of the
        // skin.
        var points = Enumerable.Range(0, sphere.Positions.Length).Where(i => MathF.Abs(sphere.Positions[i].Y) < 0.9f).ToList();

        // For each chosen vertex, takes the map's colour at its texture coordinates, scaled to
        // pixels, and compares it with the skin's colour in the given direction. The result is the
        // average difference.
        float Mismatch(Func<System.Numerics.Vector3, System.Numerics.Vector3> direction) => (float)points.Average(i =>
            Distance(Painter.Sample(map, sphere.Uvs[i].X * map.Width, sphere.Uvs[i].Y * map.Height), skin(direction(sphere.Positions[i]))));

        var own = Mismatch(p => p);
        var mirrored = Mismatch(p => p with { X = -p.X });
        // The second condition keeps the test meaningful: a skin that looks the same when mirrored
        // would pass the first one either way round. With an average of 6, the mirrored skin must
        // be off by more than 18.
        Assert.True(own < 8f && own < mirrored / 3f, $"off by {own:F1} on average, {mirrored:F1} against the mirrored skin");
    }

    [Theory]
    [InlineData(seleccion.br, 0.04f, 0.5f, "#009C3B")]
    [InlineData(seleccion.br, 0.5f, 0.2f, "#FFDF00")]
    [InlineData(seleccion.br, 0.47f, 0.33f, "#002776")]
    [InlineData(seleccion.es, 0.5f, 0.1f, "#C60B1E")]
    [InlineData(seleccion.es, 0.8f, 0.5f, "#FFC400")]
    [InlineData(seleccion.fr, 0.1f, 0.5f, "#0055A4")]
    [InlineData(seleccion.fr, 0.9f, 0.5f, "#EF4135")]
    [InlineData(seleccion.ge, 0.5f, 0.15f, "#1A1A1A")]
    [InlineData(seleccion.ge, 0.5f, 0.5f, "#DD0000")]
    [InlineData(seleccion.ge, 0.5f, 0.85f, "#FFCE00")]
    [InlineData(seleccion.en, 0.1f, 0.1f, "#FFFFFF")]
    [InlineData(seleccion.en, 0.5f, 0.1f, "#CE1124")]
    [InlineData(seleccion.en, 0.1f, 0.5f, "#CE1124")]
    [InlineData(seleccion.it, 0.1f, 0.5f, "#009246")]
    [InlineData(seleccion.it, 0.9f, 0.5f, "#CE2B37")]
    [InlineData(seleccion.jp, 0.5f, 0.5f, "#BC002D")]
    [InlineData(seleccion.jp, 0.1f, 0.1f, "#FFFFFF")]
    [InlineData(seleccion.mx, 0.1f, 0.5f, "#006847")]
    [InlineData(seleccion.mx, 0.9f, 0.5f, "#CE1126")]
    [InlineData(seleccion.ne, 0.5f, 0.15f, "#AE1C28")]
    [InlineData(seleccion.ne, 0.5f, 0.85f, "#21468B")]
    [InlineData(seleccion.pt, 0.15f, 0.1f, "#006600")]
    [InlineData(seleccion.pt, 0.8f, 0.5f, "#FF0000")]
    [InlineData(seleccion.usa, 0.8f, 0.038f, "#B22234")]
    [InlineData(seleccion.usa, 0.8f, 0.115f, "#FFFFFF")]
    [InlineData(seleccion.usa, 0.0833f, 0.242f, "#3C3B6E")]
    [InlineData(seleccion.ar, 0.1f, 0.1f, "#74ACDF")]
    [InlineData(seleccion.ar, 0.1f, 0.5f, "#FFFFFF")]
    [InlineData(seleccion.ar, 0.5f, 0.5f, "#FCC729")]
    [InlineData(seleccion.col, 0.5f, 0.25f, "#FCD116")]
    [InlineData(seleccion.col, 0.5f, 0.62f, "#003893")]
    [InlineData(seleccion.col, 0.5f, 0.9f, "#CE1126")]
    [InlineData(seleccion.ecu, 0.1f, 0.25f, "#FFDD00")]
    [InlineData(seleccion.ecu, 0.1f, 0.9f, "#ED1C24")]
    [InlineData(seleccion.indi, 0.1f, 0.15f, "#FF9933")]
    [InlineData(seleccion.indi, 0.5f, 0.5f, "#000080")]
    [InlineData(seleccion.indi, 0.1f, 0.85f, "#138808")]
    [InlineData(seleccion.per, 0.1f, 0.5f, "#D91023")]
    [InlineData(seleccion.per, 0.5f, 0.5f, "#FFFFFF")]
    [InlineData(seleccion.indo, 0.5f, 0.25f, "#CE1126")]
    [InlineData(seleccion.indo, 0.5f, 0.75f, "#FFFFFF")]
    [InlineData(seleccion.rus, 0.5f, 0.5f, "#0039A6")]
    [InlineData(seleccion.rus, 0.5f, 0.85f, "#D52B1E")]
    public void FlagsShowTheirColoursInTheirPlaces(seleccion team, float u, float v, string colour)
    {
        var cloth = Content.Selecciones.Single(s => s.eSeleccion == team).matBandera.Texture!;

        // The position is given as fractions from the flag's top left, with v growing downwards.
        // On the 256 by 160 cloth, (0.04, 0.5) reads pixel (10, 80). Fractions have to stay below
        // 1, since 1 would point just past the edge.
        var seen = cloth[(int)(u * cloth.Width), (int)(v * cloth.Height)];

        // The tolerance of 12 levels leaves room for slight shading but still separates the
        // colours of neighbouring areas.
        Assert.True(Distance(seen, Color.Hex(colour)) < 12f, $"{team} at ({u}, {v}) is {seen}, not {colour}");
    }

    [Fact]
    public void KitMaterialsAreWhiteOpaquePicturesAndTheAlternativeKitLooksDifferent()
    {
        foreach (var team in Content.Selecciones)
        {
            var (home, away) = (team.matEquipacion1, team.matEquipacion2);
            Assert.Equal(Color.White, home.Color);
            Assert.Equal(Color.White, away.Color);
            Assert.All(home.Texture!.Pixels.Concat(away.Texture!.Pixels), c => Assert.Equal(255, c.A));
            // Compares the two kits pixel by pixel at the same place. Zip stops at the shorter
            // sequence, so this relies on both pictures having the same size, which the picture
            // theory checks.
            var difference = home.Texture.Pixels.Zip(away.Texture.Pixels).Average(p => Distance(p.First, p.Second));
            Assert.True(difference > 60f, $"{team.nombre}'s kits differ by only {difference:F0}");
        }
    }

    [Fact]
    public void EyeWhitesAreOpaqueAtTheEyeCentresAndClearAroundThemAndPupilsAreCentred()
    {
        foreach (var eyes in Content.Ojos)
        {
            var whites = eyes.spriteFondo;
            // The two eyes are centred at a quarter and three quarters of the 256-pixel width.
            Assert.All(new[] { whites[64, 70], whites[192, 70] }, c => Assert.Equal(255, c.A));
            // Two opposite corners, a point between the eyes near the edge, and one at the left
            // side. Paint there would show on the ball around the eyes.
            Assert.All(new[] { whites[0, 0], whites[255, 127], whites[128, 124], whites[4, 64] }, c => Assert.Equal(0, c.A));
            Assert.Equal(255, eyes.spritePupilas[32, 40].A);
            Assert.Equal(0, eyes.spritePupilas[1, 1].A);
        }
    }

    [Fact]
    public void HatModelsSitOnTopOfAUnitHeadAndNoHatHasNoModel()
    {
        // Both identities stand for wearing no hat, and the caller gets null in place of an empty
        // mesh.
        Assert.Null(HatArt.BuildModel(Gorro.None));
        Assert.Null(HatArt.BuildModel("-NONE"));
        foreach (var hat in Content.Gorros.Where(h => h.sIDGorro != Gorro.None))
        {
            var model = HatArt.BuildModel(hat.sIDGorro);
            Assert.NotNull(model);
            Assert.NotNull(model.Colors);
            // The head is a sphere of radius 1 round the origin, so vertices within it are hidden.
            // Only those outside are checked, with 0.001 to spare for rounding on the surface.
            var showing = model.Positions.Where(p => p.Length() > 1.001f).ToList();
            Assert.NotEmpty(showing);
            // Visible parts must stay above a quarter of the head's radius, clear of the face, and
            // within 2.6 radii of its centre.
            Assert.All(showing, p => Assert.True(p.Y > 0.25f && p.Length() < 2.6f, $"{hat.sIDGorro} shows at {p}"));
        }
    }

    [Fact]
    public void PowerUpButtonsHaveRimsOfDistinctColours()
    {
        // Pixel (64, 8) lies on the rim, halfway across the 128-pixel button and close to its
        // edge.
        var rims = Content.PowerUps.Select(p => p.sprite[64, 8]).ToList();

        Assert.All(rims, c => Assert.Equal(255, c.A));
        // Starting j after i compares each pair of rims once and never a rim with itself.
        for (var i = 0; i < rims.Count; i++)
        {
            for (var j = i + 1; j < rims.Count; j++) Assert.True(Distance(rims[i], rims[j]) > 60f, $"rims {rims[i]} and {rims[j]}");
        }
    }

    /// <summary>
    /// Turns a kind from the theories into the pictures to check. Kits and stadiums give two
    /// pictures for each team, the other kinds one per item. A misspelt kind throws, so it cannot
    /// pass as an empty list.
    /// </summary>
    private static IEnumerable<Texture2D> PicturesOf(string kind) => kind switch
    {
        "small flag" => Content.Selecciones.Select(s => s.sBandera),
        "big flag" => Content.Selecciones.Select(s => s.sBanderaGrande),
        "flag cloth" => Content.Selecciones.Select(s => s.matBandera.Texture!),
        "kit" => Content.Selecciones.SelectMany(s => new[] { s.matEquipacion1.Texture!, s.matEquipacion2.Texture! }),
        "stadium" => Content.Selecciones.SelectMany(s => new[] { s.matCampo1.Texture!, s.matCampo2.Texture! }),
        "menu piece" => Content.Selecciones.Select(s => s.matPortada.Texture!),
        "menu badge" => Content.Selecciones.Select(s => s.sMatHome),
        "search card" => Content.Selecciones.Select(s => s.spriteSeleccionBuscando),
        "hat icon" => Content.Gorros.Select(h => h.icono),
        "eye icon" => Content.Ojos.Select(o => o.icono),
        "eye whites" => Content.Ojos.Select(o => o.spriteFondo),
        "pupil" => Content.Ojos.Select(o => o.spritePupilas),
        "ball map" => Content.Pelotas.Select(b => b.material.Texture!),
        "ball picture" => Content.Pelotas.Select(b => b.sprite),
        "power-up button" => Content.PowerUps.Select(p => p.sprite),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The largest difference of the three colour channels.</summary>
    private static float Distance(Color a, Color b) => new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Max(Math.Abs);
}
