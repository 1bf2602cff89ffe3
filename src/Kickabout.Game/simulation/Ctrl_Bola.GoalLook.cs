using System.Collections;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Sequences;

namespace Kickabout.Game.Simulation;

// The goal look: a golden burst where the ball went in, the ball hidden and held still until the put-back.
public sealed partial class Ctrl_Bola
{
    private const float EsperaTrail = 0.1f;

    /// <summary>Whether the ball stands frozen in its goal look; then it neither moves nor tells contacts.</summary>
    public bool Congelada => body is { Constraints: RigidbodyConstraints.FreezeAll };

    public void EfectoGol()
    {
        goPartGold.SetActive(false);
        goPartGold.SetActive(true);
        mrBola.Enabled = false;
        if (body is not null) body.Constraints = RigidbodyConstraints.FreezeAll;
        trail.Enabled = false;
    }

    public void ReactivarBola()
    {
        mrBola.Enabled = true;
        if (body is not null) body.Constraints = RigidbodyConstraints.None;
        StartCoroutine(EsperarActivarTrail());
    }

    // The trail waits a moment, so it does not streak from the goal to the centre spot.
    private IEnumerator EsperarActivarTrail()
    {
        yield return new WaitForSeconds(EsperaTrail);
        trail.Enabled = true;
    }
}
