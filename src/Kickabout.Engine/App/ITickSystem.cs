namespace Kickabout.Engine.App;

/// <summary>Something that runs on the fixed 60 Hz tick (the network runner, physics).</summary>
public interface ITickSystem
{
    void Tick(float deltaTime);
}
