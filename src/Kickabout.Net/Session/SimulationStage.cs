namespace Kickabout.Net.Session;

/// <summary>Whether a tick is simulated for the first time or again after a correction from the host.</summary>
public enum SimulationStage
{
    Forward,
    Resimulate,
}
