using System.Globalization;
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Core.Manager;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>
/// What the hat, eyes and ball buttons share: the picture, frame, outline, price tag and tick, ownership by price or
/// stored key, and the tap that buys (when the coins are enough) and chooses in one go.
/// </summary>
public abstract class Ctrl_BotonItem<T> : Ctrl_BotonTienda where T : class
{
    private static readonly Color Frame = Color.Hex("#F2F5FF");

    /// <summary>The item the button carries, once given.</summary>
    protected abstract T? Item { get; }

    protected abstract int PrecioDe(T item);

    /// <summary>The key that records the purchase: "gorro_", "ojos_" or "pelota_" and the item's id.</summary>
    protected abstract string ClaveCompra(T item);

    /// <summary>The game manager's current item of this kind.</summary>
    protected abstract T? Actual(GameManager gm);

    /// <summary>Makes the item the current one through the editor, which stores it and refreshes its buttons.</summary>
    protected abstract void Elegir(Ctrl_Editor editor, T item);

    /// <summary>Shows the item, decides whether it is owned and shows the price tag when it is not.</summary>
    protected void Mostrar(T item, UiImage imagen, Texture2D picture)
    {
        imagen.Texture = picture;
        ActualizarSeleccionado();
        var precio = PrecioDe(item);
        comprado = precio == 0 || Runtime.SecurePrefs.GetInt(ClaveCompra(item), 0) == 1;
        goPrecio.SetActive(!comprado);
        txtPrecio.Text = precio.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tick and the outline's colour follow whether this is the current item.</summary>
    public override void ActualizarSeleccionado()
    {
        var elegido = Item is { } item && GameManager.Instance is { } gm && ReferenceEquals(Actual(gm), item);
        goTick.SetActive(elegido);
        imgOutline.Color = lColoresOutline[elegido ? 1 : 0];
    }

    /// <summary>Buys the item when it is not owned and the coins are enough, then chooses it; with too few coins nothing happens.</summary>
    public override void ClickSeleccion()
    {
        if (Item is not { } item || GameManager.Instance is not { } gm) return;
        if (!comprado)
        {
            var precio = PrecioDe(item);
            var antes = gm.ObtMonedas();
            if (antes < precio) return;
            gm.AddMonedas(-precio);
            comprado = true;
            goPrecio.SetActive(false);
            Runtime.SecurePrefs.SetInt(ClaveCompra(item), 1);
            Runtime.SecurePrefs.Save();
            Ctrl_Editor.Instance?.MonedasGastadas(antes);
        }

        if (Ctrl_Editor.Instance is { } editor) Elegir(editor, item);
    }

    /// <summary>
    /// The shared look: an outlined white card with the picture, the tick at its top right and the price tag with a coin
    /// along its foot. Returns the button and the picture for the kind's own member.
    /// </summary>
    protected static (TButton Button, UiImage Picture) BuildView<TButton>(GameObject parent, string name) where TButton : Ctrl_BotonItem<T>, new()
    {
        var outline = Image(parent, name, TopLeft, Vector2.Zero, CellSize, Color.White, 22);
        var button = outline.AddComponent<UiButton>();
        var item = outline.AddComponent<TButton>();
        item.imgOutline = outline;
        item.imgMarco = Image(outline.GameObject, "Frame", Center, Vector2.Zero, CellSize - new Vector2(10), Frame, 18);
        var picture = Image(item.imgMarco.GameObject, "Picture", Top, new Vector2(0, 10), new Vector2(110), Color.White);
        picture.PreserveAspect = true;

        var price = Image(item.imgMarco.GameObject, "Price", Bottom, new Vector2(0, -8), new Vector2(120, 34), Theme.Ink, 17);
        item.goPrecio = price.GameObject;
        Image(price.GameObject, "Coin", Left, new Vector2(4, 0), new Vector2(28), Color.White, texture: CoinArt.Icon);
        item.txtPrecio = Text(price.GameObject, "Amount", Right, new Vector2(-10, 0), new Vector2(80, 30), "", 22, Theme.Accent, TextAlign.Right);

        var tick = Image(outline.GameObject, "Tick", TopRight, new Vector2(6, -6), new Vector2(40), Theme.Play, 20);
        Image(tick.GameObject, "Mark", Center, Vector2.Zero, new Vector2(30), Color.White, texture: PanelArt.Tick);
        item.goTick = tick.GameObject;
        tick.GameObject.SetActive(false);
        button.Clicked += item.ClickSeleccion;
        return (item, picture);
    }
}
