/*
 * Builds just the stadium and a camera in an empty runtime and checks whether the far stand's roof
 * is hidden, depending on where the camera stands. Positions are given relative to the roof's
 * front edge, so they follow the pitch's width.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class StadiumRoofViewTests
{
    // The roof's front edge: 10 beyond the +Z touchline.
    private const float Edge = PitchLayout.Width / 2 + 10f;

    /// <summary>The roofed stand stands behind the +Z touchline, its roof's front edge 10 units beyond it and 18 up.</summary>
    [Theory]
    [InlineData(-Edge - 37f, 45f, true)]
    [InlineData(0f, 45f, true)]
    [InlineData(Edge - 9f, 25f, true)]
    [InlineData(Edge + 37f, 45f, false)]
    [InlineData(Edge + 6f, 45f, false)]
    public void TheRoofShowsOnlyToACameraInFrontOfIt(float z, float height, bool shown)
    {
        var runtime = new Runtime();
        var ground = new GameObject(runtime, "GroundLevel");
        ground.Transform.Position = new Vector3(0, PitchLayout.GrassHeight, 0);
        StadiumBuilder.Build(ground.Transform);
        var camera = new GameObject(runtime, "camera").AddComponent<Camera>();
        // The height is measured from the grass, like the ground object. At 45 up, a camera 6
        // beyond the edge already loses the roof; one 9 short of it, at 25, keeps it.
        camera.Transform.Position = new Vector3(0, PitchLayout.GrassHeight + height, z);

        // The roof's state is read only after a frame has run with the camera in place.
        runtime.Step();

        var roof = ground.Transform.Find("Stadium/Far stand roof")!.GameObject;
        Assert.Equal(shown, roof.ActiveSelf);
        Assert.All(roof.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(shown, r.IsActiveAndEnabled));
    }
}
