using System.Numerics;
using System.Runtime.InteropServices;
using Kickabout.Net.Input;

namespace Kickabout.Game.Simulation;

/// <summary>
/// What a device sends for its own footballer every tick: ten 32-bit words. The heading is world-based
/// (0 runs toward +z, 90 toward −x); each request is a word of its own, 0 or 1.
/// On the wire it is packed into 22 bits: the heading in 1024 steps of a turn, the deflection in hundredths of
/// the stick's reach (any push at all keeps at least one), and the five requests as a bit each; the
/// unused <see cref="direction"/> does not travel.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct NetworkInputData : IPackedInput<NetworkInputData>
{
    private const int HeadingBits = 10;
    private const int DeflectionBits = 7;

    // Hundredths of the reach, so that the tilts a pad or the keys give (a half, three fifths, all) arrive as they left.
    private const int DeflectionSteps = 100;
    private const float MaxDeflection = Ctrl_Stick.FuerzaMax;

    /// <summary>Always zero; not read.</summary>
    public Vector3 direction;
    public float dirAngulo;
    public float fuerza;
    public int turbo;
    public int disparo;
    public int activar_fuerza;
    public int activar_velocidad;
    public int activar_muro;

    public static void Pack(in NetworkInputData record, BitWriter bits)
    {
        var turn = float.IsFinite(record.dirAngulo) ? record.dirAngulo / 360 : 0;
        bits.Bits((uint)MathF.Round((turn - MathF.Floor(turn)) * (1 << HeadingBits)), HeadingBits);
        var deflection = float.IsFinite(record.fuerza) ? Math.Clamp(record.fuerza, 0, MaxDeflection) : 0;
        bits.Bits(deflection > 0 ? (uint)Math.Max(1, MathF.Round(deflection / MaxDeflection * DeflectionSteps)) : 0, DeflectionBits);
        bits.Bit(record.turbo != 0);
        bits.Bit(record.disparo != 0);
        bits.Bit(record.activar_fuerza != 0);
        bits.Bit(record.activar_velocidad != 0);
        bits.Bit(record.activar_muro != 0);
    }

    public static bool TryUnpack(ref BitReader bits, out NetworkInputData record)
    {
        record = default;
        if (!bits.TryBits(HeadingBits, out var heading) || !bits.TryBits(DeflectionBits, out var deflection) || !bits.TryBits(5, out var requests))
        {
            return false;
        }

        record.dirAngulo = heading * (360f / (1 << HeadingBits));
        record.fuerza = MathF.Min(MaxDeflection, deflection * (MaxDeflection / DeflectionSteps));
        record.turbo = (int)(requests & 1);
        record.disparo = (int)((requests >> 1) & 1);
        record.activar_fuerza = (int)((requests >> 2) & 1);
        record.activar_velocidad = (int)((requests >> 3) & 1);
        record.activar_muro = (int)((requests >> 4) & 1);
        return true;
    }
}
