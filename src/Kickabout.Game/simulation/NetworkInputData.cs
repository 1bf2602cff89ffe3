using System.Numerics;
using System.Runtime.InteropServices;

namespace Kickabout.Game.Simulation;

/// <summary>
/// What a device sends for its own footballer every tick: ten 32-bit words. The heading is world-based
/// (0 runs toward +z, 90 toward −x); each request is a word of its own, 0 or 1.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct NetworkInputData
{
    /// <summary>Always zero; not read.</summary>
    public Vector3 direction;
    public float dirAngulo;
    public float fuerza;
    public int turbo;
    public int disparo;
    public int activar_fuerza;
    public int activar_velocidad;
    public int activar_muro;
}
