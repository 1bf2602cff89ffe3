/*
 * Covers dressing a figure in a team kit, a hat and a kind of eyes, and checks both what the
 * figure shows and what GameManager records as current. Most tests load the menu scene for its
 * GameManager, build a figure with FigureBuilder, call one of the Set methods and then compare
 * renderers, active pieces and the manager's record. The last cases take a piece away first, to
 * show that the choice still becomes current when there is nothing to display for it.
 */
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Figure;

public class FiguraDressingTests
{
    /// <summary>
    /// Build runs again on each read, so tests that compare a record by reference keep it in a
    /// local first.
    /// </summary>
    private static Catalogue Catalogue => CatalogueContent.Build();

    /// <summary>
    /// A hat is recognised among the direct children of goPlayer by a name equal to a catalogue id,
    /// so renaming a piece would hide it from this check.
    /// </summary>
    private static IEnumerable<string> VisibleHats(Ctrl_Figura figura) => figura.goPlayer.Transform.Children
        .Where(c => c.GameObject.ActiveSelf && Catalogue.Gorros.Any(g => g.sIDGorro == c.GameObject.Name))
        .Select(c => c.GameObject.Name);

    [Theory]
    [InlineData(Seleccion.seleccion.br)]
    [InlineData(Seleccion.seleccion.jp)]
    public void ATeamPutsItsFirstKitOnEveryKitPieceAndBecomesCurrent(Seleccion.seleccion team)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var figura = FigureBuilder.BuildFigura(null);
        var seleccion = Catalogue.Selecciones.First(s => s.eSeleccion == team);
        figura.SetSeleccion(seleccion);
        Assert.Same(seleccion, GameManager.Instance!.seleccionAct);
        Assert.Equal(6, figura.lSkinMeshR.Count);
        Assert.All(figura.lSkinMeshR, r => Assert.Same(seleccion.matEquipacion1, r.Material));
        // The kit must also stay off the rest: every renderer outside the six kit pieces is
        // checked for the same material.
        var others = figura.GameObject.GetComponentsInChildren<MeshRenderer>().Except(figura.lSkinMeshR);
        Assert.DoesNotContain(others, r => r.Material == seleccion.matEquipacion1);
    }

    [Fact]
    public void TheAlternativeKitGoesOnTheSamePieces()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var parts = FigureBuilder.Build(null);
        var seleccion = Catalogue.Selecciones[0];
        parts.Wear(seleccion.matEquipacion1);
        // The second kit goes on over the first, so a piece that Wear missed would still carry
        // matEquipacion1.
        parts.Wear(seleccion.matEquipacion2);
        Assert.All(parts.KitRenderers, r => Assert.Same(seleccion.matEquipacion2, r.Material));
    }

    /// <summary>
    /// The hats are chosen in turn on one figure. With "viking" then "-none" the viking piece must
    /// be hidden again and no hat shows, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(new[] { "cap" }, "cap")]
    [InlineData(new[] { "cap", "crown" }, "crown")]
    [InlineData(new[] { "viking", "-none" }, null)]
    [InlineData(new[] { "-none", "tophat", "tophat" }, "tophat")]
    public void OnlyTheLastChosenHatShows(string[] chosen, string? shown)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var figura = FigureBuilder.BuildFigura(null);
        using var log = new LogCapture(game.Runtime);
        foreach (var id in chosen) figura.SetGorro(GameManager.Instance!.ObtGorro(id)!);
        Assert.Equal(shown is null ? [] : new[] { shown }, VisibleHats(figura));
        Assert.Equal(chosen[^1], GameManager.Instance!.gorroAct!.sIDGorro);
        // One line is logged per call, in order, even when the hat is unchanged: "-none",
        // "tophat", "tophat" gives three lines.
        Assert.Equal(chosen.Select(id => ">>--OnGorroCambiado " + id), log.Texts.Where(t => t.StartsWith(">>--OnGorroCambiado", StringComparison.Ordinal)));
    }

    [Fact]
    public void EveryHatButNoneHasAHiddenPieceNamedByItsId()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var parts = FigureBuilder.Build(null);
        var ids = Catalogue.Gorros.Select(g => g.sIDGorro).Where(id => id != Gorro.None);
        // Both sides are sorted because only the set of ids matters, not the order of the pieces.
        Assert.Equal(ids.Order(), parts.Hats.Keys.Order());
        Assert.All(ids, id => Assert.False(parts.Model.Transform.Find(id)!.GameObject.ActiveSelf));
        Assert.Null(parts.Model.Transform.Find(Gorro.None));
    }

    [Fact]
    public void AHatWithoutAPieceLeavesTheFigureBareHeadedButIsCurrent()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var figura = FigureBuilder.BuildFigura(null);
        figura.SetGorro(GameManager.Instance!.ObtGorro("cap")!);
        // The crown's piece is destroyed and a frame stepped before the crown is chosen, while the
        // cap is still on. The empty result below therefore also proves that the cap was taken
        // off.
        Kickabout.Engine.Core.GameObject.Destroy(figura.goPlayer.Transform.Find("crown")!.GameObject);
        game.Runtime.Step();
        var crown = Catalogue.Gorros.First(g => g.sIDGorro == "crown");
        figura.SetGorro(crown);
        Assert.Same(crown, GameManager.Instance!.gorroAct);
        Assert.Empty(VisibleHats(figura));
    }

    [Theory]
    [InlineData(1, Ojos.eTipoOjo.ojos1)]
    [InlineData(2, Ojos.eTipoOjo.ojos2)]
    [InlineData(6, Ojos.eTipoOjo.ojos3)]
    [InlineData(7, Ojos.eTipoOjo.gafas)]
    [InlineData(9, Ojos.eTipoOjo.gafas)]
    public void OnlyTheEyeSetOfTheChosenKindShowsDressedWithTheRecord(int iOjos, Ojos.eTipoOjo kind)
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var figura = FigureBuilder.BuildFigura(null);
        // Another record is worn first, so the assertions see a change of eyes and not the first
        // dressing.
        figura.SetOjos(GameManager.Instance!.ObtOjos(3)!);
        var ojos = GameManager.Instance!.ObtOjos(iOjos)!;
        figura.SetOjos(ojos);
        Assert.Same(ojos, GameManager.Instance.ojoAct);
        // The sets stand in enum order, so the expected flags come straight from the enum: for
        // ojos2 they are false, true, false, false.
        Assert.Equal(Enum.GetValues<Ojos.eTipoOjo>().Select(k => k == kind), figura.lGoEyes.Select(e => e.GameObject.ActiveSelf));
        var set = figura.lGoEyes[(int)kind];
        Assert.Same(ojos.spriteFondo, set.GetComponent<FaceSprite>()!.sprite);
        Assert.Same(ojos.spriteFondo, set.GetComponent<FaceSpriteMask>()!.sprite);
        Assert.Equal(2, set.lSRPupila.Count);
        Assert.All(set.lSRPupila, p => Assert.Same(ojos.spritePupilas, p.sprite));
    }

    [Fact]
    public void EyesOfAKindWithoutASetLeaveThePreviousEyesShowing()
    {
        using var game = new GameFixture().Load(SceneNames.Menu);
        var figura = FigureBuilder.BuildFigura(null);
        figura.SetOjos(GameManager.Instance!.ObtOjos(2)!);
        // Index 3 is the glasses set. Without it record 7 has nothing to show, and the ojos2 set
        // at index 1 must stay active.
        figura.lGoEyes.RemoveAt(3);
        var glasses = GameManager.Instance.ObtOjos(7)!;
        figura.SetOjos(glasses);
        Assert.Same(glasses, GameManager.Instance.ojoAct);
        Assert.Equal([false, true, false], figura.lGoEyes.Select(e => e.GameObject.ActiveSelf));
    }
}
