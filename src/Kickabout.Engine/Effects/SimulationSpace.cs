namespace Kickabout.Engine.Effects;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>In the emitter's own space: they move, turn and scale with its object.</summary>
    Local,

    /// <summary>In the world: a moving emitter leaves them behind.</summary>
    World,
}
