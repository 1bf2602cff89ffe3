/*
 * Supplies the ball-specific answers that Ctrl_BotonItem needs to show, sell and select a ball.
 * SetPelota fills the button; a tap runs the base's ClickSeleccion, which ends in Elegir and so in
 * the editor's CambiarPelota.
 */
using System.Globalization;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>A ball skin of the shop; owned by price 0 or by "pelota_" and its number.</summary>
public sealed class Ctrl_BotonPelota : Ctrl_BotonItem<Pelota>
{
    public UiImage imgPelota = null!;
    public Pelota? pelota;

    protected override Pelota? Item => pelota;

    /// <summary>Builds a ball button as a child of <paramref name="parent"/>.</summary>
    public static Ctrl_BotonPelota Create(GameObject parent)
    {
        var (button, picture) = BuildView<Ctrl_BotonPelota>(parent, "Ball");
        button.imgPelota = picture;
        return button;
    }

    public void SetPelota(Pelota pelota)
    {
        // Set before Mostrar, which reads it back through Item to decide the tick.
        this.pelota = pelota;
        GameObject.Name = "Ball_" + pelota.iPelota.ToString(CultureInfo.InvariantCulture);
        Mostrar(pelota, imgPelota, pelota.sprite);
    }

    protected override int PrecioDe(Pelota item) => item.precio;

    /// <summary>
    /// Ball 3 gives the prefix followed by "3"; a stored 1 means bought. Changing the format would
    /// lose earlier purchases.
    /// </summary>
    protected override string ClaveCompra(Pelota item) => PrefKeys.pelota_ + item.iPelota.ToString(CultureInfo.InvariantCulture);

    protected override Pelota? Actual(GameManager gm) => gm.pelotaAct;

    protected override void Elegir(Ctrl_Editor editor, Pelota item) => editor.CambiarPelota(item);
}
