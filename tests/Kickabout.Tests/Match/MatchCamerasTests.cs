/*
 * Builds the match camera rig on a bare runtime, without a match, and checks its three views:
 * index 0 is the default, 1 and 2 belong to the two sides. The constructor prepares the rig for
 * every test; SetCamera then picks a view, and stepping the runtime lets the real camera adopt it
 * and the zoom run. Expected positions come from PitchLayout, so the tests follow changes to the
 * pitch's size.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class MatchCamerasTests
{
    private readonly Runtime runtime = new();
    private readonly MatchCameraRig rig;

    public MatchCamerasTests()
    {
        var ground = new GameObject(runtime, "GroundLevel");
        // The parent stays inactive during the build, so no part of the rig is active in the
        // hierarchy before all of it exists.
        ground.SetActive(false);
        ground.Transform.Position = new Vector3(0, PitchLayout.GrassHeight, 0);
        rig = MatchCameras.Build(ground.Transform);
        ground.SetActive(true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SetCameraShowsOnlyTheViewOfItsIndexAndTheCameraTakesIt(int index)
    {
        // View 1 is already on, so the case for index 1 checks that choosing the current view
        // again changes nothing.
        Assert.Equal([false, true, false], rig.Camaras.Select(c => c.ActiveSelf));

        rig.SetCamera(index);
        runtime.Step();

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == index), rig.Camaras.Select(c => c.ActiveSelf));
        Assert.Same(rig.Camera, Camera.Main(runtime));
        Assert.Same(rig.Camaras[index].GetComponent<VirtualCamera>(), rig.Camera.GetComponent<CameraBrain>()!.Live);
    }

    [Fact]
    public void TheDefaultIsSideOnesViewAndSideTwosIsItTurnedHalfATurn()
    {
        var (fallback, side1, side2) = (rig.Camaras[0].Transform, rig.Camaras[1].Transform, rig.Camaras[2].Transform);
        // Half a turn about the vertical axis negates X and Z and keeps Y: (3, 10, -20) becomes
        // (-3, 10, 20). Matching both Forward and Up pins down the whole orientation.
        var halfTurn = new Vector3(-1, 1, -1);

        Assert.Equal((side1.Position, side1.Rotation), (fallback.Position, fallback.Rotation));
        Assert.True(side1.Position.Z < 0 && side1.Forward.Z > 0, "side 1 looks across from the −Z touchline");
        AssertNear(side1.Position * halfTurn, side2.Position);
        AssertNear(side1.Forward * halfTurn, side2.Forward);
        AssertNear(side1.Up * halfTurn, side2.Up);
    }

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1280, 720)]
    [InlineData(1, 1920, 1080)]
    public void OnAWideScreenEachSidesViewEndsShowingTheWholePitchBelowTheTopTenth(int side, int width, int height)
    {
        var screen = new Vector2(width, height);
        var feed = new InputFeed { ScreenSize = screen };
        rig.SetCamera(side);
        var view = rig.Camaras[side].Transform;
        var start = view.Position;
        var zoom = view.GameObject.GetComponent<Ctrl_CameraZoomGroup>()!;

        // The zoom disables itself when finished; the 300-frame cap turns an endless search into
        // the failure below.
        for (var frame = 0; frame < 300 && zoom.Enabled; frame++) runtime.Step(1, feed);

        Assert.False(zoom.Enabled, "the zoom never found the whole pitch");
        Assert.InRange(view.Position.Y - start.Y, 0f, 30f);
        foreach (var x in new[] { -1, 1 })
        {
            foreach (var z in new[] { -1, 1 })
            {
                var corner = new Vector3(x * PitchLayout.HalfLength, PitchLayout.GrassHeight, z * PitchLayout.HalfWidth);
                var seen = rig.Camera.WorldToScreenPoint(corner, screen);
                // Screen Y grows upward here, so the limit leaves the top tenth free: 648 of 720,
                // or 972 of 1080. A positive Z means the corner is in front of the camera.
                Assert.True(seen is { X: >= 0, Y: >= 0, Z: > 0 } && seen.X <= width && seen.Y <= 0.9f * height, $"corner {corner} is drawn at {seen}");
            }
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
