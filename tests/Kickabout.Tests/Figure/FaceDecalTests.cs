/*
 * Checks how a figure's pupils are painted into its face picture: they show where the eye
 * background is opaque and vanish where it is clear, and a change of eyes repaints the picture.
 * Each test builds a figure under a new runtime and steps a frame before it reads the decal's
 * Picture.
 */
using System.Numerics;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Figure;

public class FaceDecalTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void PupilsShowOnlyWhereTheMaskIsOpaque(int iOjos)
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        var ojos = CatalogueContent.Build().Ojos.First(o => o.iOjos == iOjos);
        var set = parts.Eyes[(int)ojos.tipo];
        set.SetOjos(ojos);
        // Eye sets are indexed by the kind's enum value; only the chosen one stays active for the
        // step.
        for (var i = 0; i < 4; i++) parts.Eyes[i].GameObject.SetActive(i == (int)ojos.tipo);
        // One pupil on the eye, one moved to the bridge of the nose, where the whites are clear.
        set.lSRPupila[1].centre = new Vector2(128f, 64f);
        runtime.Step();
        var picture = set.GetComponent<FaceDecal>()!.Picture!;
        var onEye = picture[64, 64];
        Assert.True(onEye.A == 255 && onEye.R < 120, "a dark pupil on the eye");
        // The background itself is clear here, so the zero alpha below shows that the moved pupil
        // was masked.
        Assert.Equal(0, ojos.spriteFondo[128, 64].A);
        Assert.Equal(0, picture[128, 64].A);
    }

    [Fact]
    public void ChangingTheEyesRepaintsTheFace()
    {
        var runtime = new Kickabout.Engine.Runtime();
        var parts = FigureBuilder.Build(null);
        runtime.Step();
        var decal = parts.Eyes[0].GetComponent<FaceDecal>()!;
        var before = decal.Picture!.Version;
        parts.Eyes[0].SetOjos(CatalogueContent.Build().Ojos.First(o => o.iOjos == 8 && o.tipo == Ojos.eTipoOjo.ojos1));
        runtime.Step();
        Assert.NotEqual(before, decal.Picture!.Version);
    }
}
