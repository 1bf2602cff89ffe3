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

    private bool EntradaPosible(NetworkInputData data)
    {
        int[] peticiones = [data.turbo, data.disparo, data.activar_fuerza, data.activar_velocidad, data.activar_muro];
        return data.direction == Vector3.Zero &&
               float.IsFinite(data.dirAngulo) && MathF.Abs(data.dirAngulo) <= AnguloMax &&
               float.IsFinite(data.fuerza) && data.fuerza is >= 0 and <= Ctrl_Stick.FuerzaMax &&
               peticiones.All(p => p is 0 or 1) && ItemPedidoEnMano(data);
    }

    /// <summary>At most one item request, and only for the kind in hand.</summary>
    private bool ItemPedidoEnMano(NetworkInputData data)
    {
        (int Peticion, PowerUp.ePowerUp Tipo)[] items =
        [
            (data.disparo, PowerUp.ePowerUp.disparo), (data.activar_velocidad, PowerUp.ePowerUp.turbo),
            (data.activar_fuerza, PowerUp.ePowerUp.fuerza), (data.activar_muro, PowerUp.ePowerUp.muro),
        ];
        var pedidos = items.Where(i => i.Peticion != 0).ToArray();
        return pedidos.Length == 0 || (pedidos.Length == 1 && (int)pedidos[0].Tipo == itemDisponible);
    }
}
