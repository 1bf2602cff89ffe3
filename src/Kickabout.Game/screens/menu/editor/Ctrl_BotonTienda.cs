using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>What every shop button has, whatever it sells: the frame, price tag, tick and outline, and its tap.</summary>
public abstract class Ctrl_BotonTienda : Component
{
    public static readonly Vector2 CellSize = new(150, 170);

    public UiImage imgMarco = null!;
    public GameObject goPrecio = null!;
    public GameObject goTick = null!;
    public UiText txtPrecio = null!;
    public bool comprado;
    public UiImage imgOutline = null!;
    public List<Color> lColoresOutline = [Color.Hex("#C9D3F2"), Theme.Play];

    public abstract void ActualizarSeleccionado();

    public abstract void ClickSeleccion();
}
