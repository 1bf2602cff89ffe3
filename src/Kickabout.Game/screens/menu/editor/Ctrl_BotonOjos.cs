using System.Globalization;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>A pair of eyes of the shop; owned by price 0 or by "ojos_" and its number.</summary>
public sealed class Ctrl_BotonOjos : Ctrl_BotonItem<Ojos>
{
    public UiImage imgOjos = null!;
    public Ojos? ojos;

    protected override Ojos? Item => ojos;

    /// <summary>Builds an eyes button as a child of <paramref name="parent"/>.</summary>
    public static Ctrl_BotonOjos Create(GameObject parent)
    {
        var (button, picture) = BuildView<Ctrl_BotonOjos>(parent, "Eyes");
        button.imgOjos = picture;
        return button;
    }

    public void SetOjos(Ojos ojos)
    {
        this.ojos = ojos;
        GameObject.Name = "Eyes_" + ojos.iOjos.ToString(CultureInfo.InvariantCulture);
        Mostrar(ojos, imgOjos, ojos.icono);
    }

    protected override int PrecioDe(Ojos item) => item.precio;

    protected override string ClaveCompra(Ojos item) => PrefKeys.ojos_ + item.iOjos.ToString(CultureInfo.InvariantCulture);

    protected override Ojos? Actual(GameManager gm) => gm.ojoAct;

    protected override void Elegir(Ctrl_Editor editor, Ojos item) => editor.CambiarOjos(item);
}
