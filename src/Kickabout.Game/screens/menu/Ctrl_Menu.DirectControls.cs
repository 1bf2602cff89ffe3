namespace Kickabout.Game.Screens.Menu;

/// <summary>The direct controls beside the quick-start buttons: they change the current choices without storing them.</summary>
public sealed partial class Ctrl_Menu
{
    public void SetNombre() => Core.Manager.GameManager.Instance!.sNombre = txtNombre.Text;

    public void ActualizarEquipo()
    {
        var gm = Core.Manager.GameManager.Instance!;
        gm.seleccionAct = gm.lSelecciones[ddSeleccion.value];
    }

    public void ActualizarGorro()
    {
        var gm = Core.Manager.GameManager.Instance!;
        gm.gorroAct = gm.lGorros[ddGorro.value];
    }

    public void ActualizarOjos()
    {
        var gm = Core.Manager.GameManager.Instance!;
        gm.ojoAct = gm.lOjos[ddOjos.value];
    }
}
