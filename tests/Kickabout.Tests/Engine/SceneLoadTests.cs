/*
 * Checks scene loading through a runtime's scene list, counting the builder's runs to prove that a
 * held-back background load builds nothing until activation is allowed.
 */
using Kickabout.Engine;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine;

public class SceneLoadTests
{
    [Fact]
    public void ABackgroundLoadHeldBackStopsAtNineTenthsUntilActivationIsAllowed()
    {
        var runtime = new Runtime();
        var built = 0;
        runtime.Scenes.Register("Next", _ => built++);
        var load = runtime.Scenes.LoadSceneAsync("Next");
        load.AllowSceneActivation = false;

        // Thirty frames give the load ample time, so stopping at 0.9 is due to the withheld
        // activation; one further frame then completes it.
        runtime.Step(30);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal(0, built);

        load.AllowSceneActivation = true;
        runtime.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", runtime.Scenes.Active.Name);
        Assert.Equal(1, built);
    }

    [Fact]
    public void LoadingAnUnknownSceneNamesIt()
    {
        var runtime = new Runtime();
        var e = Assert.Throws<ArgumentException>(() => runtime.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
