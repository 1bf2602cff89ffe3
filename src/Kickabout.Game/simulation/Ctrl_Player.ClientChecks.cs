using System.Text;
using System.Numerics;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Simulation;

// On the host, what a client sends about its own footballer is held against what the game can produce: names from
// the catalogue, a nickname that can be typed, a push no stronger than the fastest footballer's, a stick within its
// range, and an item request only for the item in hand. The network layer drops the rest with a warning.
public sealed partial class Ctrl_Player
{
    /// <summary>Longest nickname taken; the replicated one keeps its first 16 characters.</summary>
    private const int LargoMaxNombre = 32;

    /// <summary>Headings reach a little beyond a turn either way while the stick turns toward its target.</summary>
    private const float AnguloMax = 720;

    /// <summary>The strongest kick: at a dash, with strength, lifted.</summary>
    private float EmpujeMax => FactorFuerza * FactorChut * new Vector2(velMaxTurbo, ElevacionChut).Length();

    protected override bool IsPossibleMessage(string message, IReadOnlyList<object?> arguments)
    {
        var gm = GameManager.Instance;
        return message switch
        {
            nameof(RPC_SetNickname) => NombrePosible((string)arguments[0]!),
            nameof(RPC_SetTeam) => (int)arguments[0]! != (int)Seleccion.seleccion.none && gm?.ObtSeleccion((Seleccion.seleccion)(int)arguments[0]!) is not null,
            nameof(RPC_SetGorro) => gm?.ObtGorro((string)arguments[0]!) is not null,
            nameof(RPC_SetOjos) => gm?.ObtOjos((int)arguments[0]!) is not null,
            nameof(RPC_ChutarPelota) => ((Vector3)arguments[0]!).Length() <= EmpujeMax,
            _ => true,
        };
    }

    protected override bool IsPossibleInput<T>(in T input) => input is NetworkInputData data && EntradaPosible(data);

    private static bool NombrePosible(string nombre) =>
        nombre.EnumerateRunes().Count() <= LargoMaxNombre && nombre.EnumerateRunes().All(r => !Rune.IsControl(r) &&
            Rune.GetUnicodeCategory(r) is not (System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator
                or System.Globalization.UnicodeCategory.ParagraphSeparator or System.Globalization.UnicodeCategory.Surrogate
                or System.Globalization.UnicodeCategory.OtherNotAssigned));

    // Read every tick on the host, so without arrays or queries.
    private bool EntradaPosible(NetworkInputData data) =>
        data.direction == Vector3.Zero &&
        float.IsFinite(data.dirAngulo) && MathF.Abs(data.dirAngulo) <= AnguloMax &&
        float.IsFinite(data.fuerza) && data.fuerza is >= 0 and <= Ctrl_Stick.FuerzaMax &&
        data.turbo is 0 or 1 && data.disparo is 0 or 1 && data.activar_fuerza is 0 or 1 &&
        data.activar_velocidad is 0 or 1 && data.activar_muro is 0 or 1 && ItemPedidoEnMano(data);

    /// <summary>At most one item request, and only for the kind in hand.</summary>
    private bool ItemPedidoEnMano(NetworkInputData data)
    {
        var pedidos = 0;
        var tipo = PowerUp.ePowerUp.disparo;
        Pedido(data.disparo, PowerUp.ePowerUp.disparo, ref pedidos, ref tipo);
        Pedido(data.activar_velocidad, PowerUp.ePowerUp.turbo, ref pedidos, ref tipo);
        Pedido(data.activar_fuerza, PowerUp.ePowerUp.fuerza, ref pedidos, ref tipo);
        Pedido(data.activar_muro, PowerUp.ePowerUp.muro, ref pedidos, ref tipo);
        return pedidos == 0 || (pedidos == 1 && (int)tipo == itemDisponible);
    }

    private static void Pedido(int peticion, PowerUp.ePowerUp tipoPedido, ref int pedidos, ref PowerUp.ePowerUp tipo)
    {
        if (peticion == 0) return;
        pedidos++;
        tipo = tipoPedido;
    }
}
