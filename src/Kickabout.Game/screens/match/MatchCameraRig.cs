using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>The match's drawing camera and the views it can take, by index: 0 before this device's side is known, then 1 or 2 for a side.</summary>
public sealed class MatchCameraRig(List<GameObject> camaras, Camera camera)
{
    /// <summary>The views' objects; the shown one is the view the camera takes.</summary>
    public List<GameObject> Camaras { get; } = camaras;

    public Camera Camera { get; } = camera;

    /// <summary>Shows the view of index <paramref name="iCamera"/> and hides the others.</summary>
    public void SetCamera(int iCamera) => Show(Camaras, iCamera);

    /// <summary>Shows the view of index <paramref name="iCamera"/> of <paramref name="views"/> and hides the others.</summary>
    public static void Show(List<GameObject> views, int iCamera)
    {
        for (var i = 0; i < views.Count; i++) views[i].SetActive(i == iCamera);
    }
}
