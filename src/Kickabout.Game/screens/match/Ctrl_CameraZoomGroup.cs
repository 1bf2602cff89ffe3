using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// Raises its virtual camera, straight up, until every marker is in the drawing camera's view below the top
/// tenth of the screen, then switches itself off for good. The drawing camera takes the virtual camera's pose
/// in <c>LateUpdate</c>, so each frame judges the picture of the frame before, whose pose is the one the
/// virtual camera still has: the climb stops at the first height whose picture shows every marker, without
/// overshooting it.
/// </summary>
public sealed class Ctrl_CameraZoomGroup : Component
{
    private const float TopMargin = 0.9f;

    public List<GameObject> lGoZoom = [];

    /// <summary>The virtual camera on this object, taken at start.</summary>
    public VirtualCamera cCamera = null!;

    /// <summary>World units a second.</summary>
    public float velZoom = 30f;

    /// <summary>The screen's size in pixels, read at start.</summary>
    public float sWidth;

    public float sHeight;

    protected override void Start()
    {
        cCamera = GetComponent<VirtualCamera>() ?? throw new InvalidOperationException($"'{Name}' has no virtual camera to zoom.");
        (sWidth, sHeight) = (Runtime.Input.ScreenSize.X, Runtime.Input.ScreenSize.Y);
    }

    protected override void Update() => ActualizarAlturaCamara();

    public void ActualizarAlturaCamara()
    {
        if (Camera.Main(Runtime) is null) return;
        if (lGoZoom.All(EstaPosEnCamara))
        {
            Enabled = false;
            return;
        }

        cCamera.Transform.Position += new Vector3(0, velZoom * Runtime.Clock.DeltaTime, 0);
    }

    /// <summary>Whether the drawing camera shows a marker on screen below the top tenth; its depth is not judged.</summary>
    public bool EstaPosEnCamara(GameObject marker)
    {
        if (Camera.Main(Runtime) is not { } main) return false;
        var p = main.WorldToScreenPoint(marker.Transform.Position, new Vector2(sWidth, sHeight));
        return p.X >= 0 && p.Y >= 0 && p.X <= sWidth && p.Y <= TopMargin * sHeight;
    }
}
