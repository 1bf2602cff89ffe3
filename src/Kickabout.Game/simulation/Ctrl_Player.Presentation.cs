namespace Kickabout.Game.Simulation;

// What the footballer's presentation, the ball and the kick-off countdown will do on these notices. Until
// those arrive, each of these does nothing.
public sealed partial class Ctrl_Player
{
    /// <summary>The scorer's celebration.</summary>
    public void AnimacionGol()
    {
    }

    /// <summary>The conceding footballer's disappointment.</summary>
    public void Llorar()
    {
    }

    /// <summary>Dresses the footballer in the kit of <see cref="iEquipo"/>.</summary>
    public void OnEquipoCambiado()
    {
    }

    /// <summary>Shows the hat named by <see cref="gorro"/>.</summary>
    public void OnGorroCambiado()
    {
    }

    /// <summary>Shows the eyes named by <see cref="iOjos"/>.</summary>
    public void OnOjosCambiado()
    {
    }

    /// <summary>The kick-off countdown.</summary>
    public void OnIniciarPartido()
    {
    }

    /// <summary>After the put-back: the controls come back, and 2 s later <see cref="bloqueado"/> is cleared with the whistle.</summary>
    public void EsperarDesbloquear()
    {
    }

    /// <summary>The ball's goal look, when this footballer has just scored.</summary>
    private void EfectoGolPelota() => Ctrl_Bola.Instance?.EfectoGol();
}
