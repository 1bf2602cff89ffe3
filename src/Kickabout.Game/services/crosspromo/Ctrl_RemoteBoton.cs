using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Services.CrossPromo;

/// <summary>
/// The home screen's cross-promotion button: its picture and its link are remote values; it shows once its picture has
/// arrived, and a press opens the link as it stands at that moment.
/// </summary>
public sealed class Ctrl_RemoteBoton : Component
{
    public UiImage imgJuego = null!;

    public void Iniciar()
    {
        var address = GameManager.Instance!.services_.RemoteConfig.GetValue("url_img_android").StringValue;
        var button = GameObject;
        PromoPictures.For(Runtime).Load(Runtime, address, picture =>
        {
            if (button.IsDestroyed) return;
            imgJuego.Texture = picture;
            button.SetActive(true);
        });
    }

    public void ClickBoton()
    {
        var link = GameManager.Instance!.services_.RemoteConfig.GetValue("url_android").StringValue;
        Log.Info("Cross-promotion opened: " + link);
        Runtime.Urls.Open(link);
    }
}
