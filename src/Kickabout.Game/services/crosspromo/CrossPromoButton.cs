/*
 * Builds the cross-promotion buttons in two forms over one shared view. Both builders call Picture
 * for the image, click sound and caption, then attach a controller, give it the picture, wire its
 * ClickBoton and hide the picture. They differ in where the controller lives: on the picture
 * itself, or on a holder that is not hidden.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;
using Theme = Kickabout.Game.Screens.Theme;

namespace Kickabout.Game.Services.CrossPromo;

/// <summary>The cross-promotion buttons' view: a rounded picture with "More games" beneath it, hidden until it arrives.</summary>
public static class CrossPromoButton
{
    /// <summary>The home screen's single button, hidden: the menu's <c>goRemote</c>.</summary>
    public static Ctrl_RemoteBoton BuildSingle(GameObject parent, Vector2 anchor, Vector2 position, float side)
    {
        var (picture, button) = Picture(parent, "RemoteButton", anchor, position, side);
        var remote = picture.AddComponent<Ctrl_RemoteBoton>();
        remote.imgJuego = picture;
        // Subscribed after Picture's own handler, which plays the click sound.
        button.Clicked += remote.ClickBoton;
        picture.GameObject.SetActive(false);
        return remote;
    }

    /// <summary>A rotating button: its holder stays up to wait for remote configuration, its picture shows once loaded.</summary>
    public static Ctrl_BotonAnuncioRemote BuildRotating(GameObject parent, Vector2 anchor, Vector2 position, float side)
    {
        // The extra 34 units leave room under the square picture for its caption: a side of 100
        // gives a holder of 100 by 134.
        var holder = Node(parent, "RemoteAdHolder", anchor, position, new Vector2(side, side + 34));
        var (picture, button) = Picture(holder, "RemoteAd", Top, Vector2.Zero, side);
        var ad = holder.AddComponent<Ctrl_BotonAnuncioRemote>();
        ad.imgJuego = picture;
        button.Clicked += ad.ClickBoton;
        // Hides the caption too, as it is the picture's child; the holder and its controller stay
        // active.
        picture.GameObject.SetActive(false);
        return ad;
    }

    /// <summary>
    /// Returns the picture still visible, so each builder hides it after wiring.
    /// </summary>
    private static (UiImage Picture, UiButton Button) Picture(GameObject parent, string name, Vector2 anchor, Vector2 position, float side)
    {
        var picture = Image(parent, name, anchor, position, new Vector2(side), Color.White, 24);
        picture.Shadow = 8;
        picture.PreserveAspect = true;
        var button = picture.AddComponent<UiButton>();
        button.Clicked += () => AudioManager.Instance?.PlayClick();
        // The offset of 28 pushes the caption below the picture's bottom edge, within the 34 units
        // BuildRotating reserves.
        var caption = LocalisedText(picture.GameObject, "Caption", Bottom, new Vector2(0, 28), new Vector2(side + 40, 32), "menu_more_games", 22, Theme.Text);
        caption.Outline = Theme.Outline;
        return (picture, button);
    }
}
