using System.Numerics;
using Kickabout.Game.Content.Figure;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Menu;

namespace Kickabout.Game.Simulation;

// The footballer's looks: the chibi figure, in its owner's kit, hat and eyes on the owner's device, turning to face
// where the body goes and striding as fast as it moves. The body itself never turns.
public sealed partial class Ctrl_PlayerPx
{
    /// <summary>The speed that shows as one stride of the running blend, as for the match's footballers.</summary>
    private const float VelocidadZancada = 15;

    private const float GiroPorSegundo = 12;

    /// <summary>Slower than this the figure keeps facing where it last ran.</summary>
    private const float VelocidadQuieto = 0.5f;

    public Ctrl_Figura? figura;

    private void VestirConElPerfil()
    {
        if (figura is null || GameManager.Instance is not { } gm) return;
        if (gm.seleccionAct is { } seleccion) figura.SetSeleccion(seleccion);
        if (gm.gorroAct is { } gorro) figura.SetGorro(gorro);
        if (gm.ojoAct is { } ojos) figura.SetOjos(ojos);
    }

    private void MostrarCarrera()
    {
        if (figura is null || nBody is null) return;
        var v = nBody.Velocity with { Y = 0 };
        figura.animator.SetFloat(FigureAnimations.Velocidad, v.Length() / VelocidadZancada);
        if (v.Length() < VelocidadQuieto) return;
        var hacia = Engine.Core.Transform.LookRotation(Vector3.Normalize(v), Vector3.UnitY);
        var paso = MathF.Min(1, GiroPorSegundo * Runtime.Clock.DeltaTime);
        figura.Transform.Rotation = Quaternion.Slerp(figura.Transform.Rotation, hacia, paso);
    }
}
