namespace Kickabout.Game.Simulation;

// The per-frame step on every device: on the owner's device its local controls (Ctrl_Stick) set the heading and
// deflection first; the direction arrow shows while the on-screen stick drags; then the running animation.
public sealed partial class Ctrl_Player
{
    /// <summary>This device's controls for its own footballer; unset on the devices that do not own it.</summary>
    private Ctrl_Stick? stick;

    protected override void Update()
    {
        if (!IsSpawned) return;
        stick?.Conducir();
        imgFlecha?.SetActive(stick is { draging: true });
        ActualizarAnimacion();
    }
}
