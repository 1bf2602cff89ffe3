using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>A hat of the shop; owned by price 0 or by "gorro_" and its id.</summary>
public sealed class Ctrl_BotonGorro : Ctrl_BotonItem<Gorro>
{
    public UiImage imgGorro = null!;
    public Gorro? gorro;

    protected override Gorro? Item => gorro;

    /// <summary>Builds a hat button as a child of <paramref name="parent"/>.</summary>
    public static Ctrl_BotonGorro Create(GameObject parent)
    {
        var (button, picture) = BuildView<Ctrl_BotonGorro>(parent, "Hat");
        button.imgGorro = picture;
        return button;
    }

    public void SetGorro(Gorro gorro)
    {
        this.gorro = gorro;
        GameObject.Name = "Hat_" + gorro.sIDGorro;
        Mostrar(gorro, imgGorro, gorro.icono);
    }

    protected override int PrecioDe(Gorro item) => item.precio;

    protected override string ClaveCompra(Gorro item) => PrefKeys.gorro_ + item.sIDGorro;

    protected override Gorro? Actual(GameManager gm) => gm.gorroAct;

    protected override void Elegir(Ctrl_Editor editor, Gorro item) => editor.CambiarGorro(item);
}
