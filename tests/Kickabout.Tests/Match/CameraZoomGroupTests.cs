/*
 * Tests the opening zoom, which raises the view until its markers are in the picture and then
 * switches itself off. The constructor sets up a drawn camera with a brain, and Build adds a
 * virtual camera carrying the zoom, both in one bare runtime. Markers are placed by the share of
 * the screen where the starting view shows them, so a case says directly whether it begins in
 * view. The limits are the screen's left, right and bottom edges and, at the top, nine tenths of
 * its height.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class CameraZoomGroupTests
{
    private const float FieldOfView = 48f;
    private const float MarkerDepth = 60f;
    private static readonly Vector2 Screen = new(1000, 800);
    private static readonly Vector3 Start = new(3, 10, -50);

    private readonly Runtime runtime = new();
    private readonly InputFeed feed = new() { ScreenSize = Screen };
    private readonly Camera lens;

    public CameraZoomGroupTests()
    {
        var o = new GameObject(runtime, "camera");
        // The object stays inactive while it is put together, so the camera and the brain come
        // alive at the same time.
        o.SetActive(false);
        lens = o.AddComponent<Camera>();
        o.AddComponent<CameraBrain>();
        o.SetActive(true);
    }

    /// <summary>Markers by where they first show, as shares of the screen from the bottom-left; one at (0.5, 0.5) keeps it company.</summary>
    [Theory]
    [InlineData(0.5f, 0.95f)]
    [InlineData(-0.05f, 0.5f)]
    [InlineData(1.05f, 0.5f)]
    [InlineData(0.5f, -0.05f)]
    public void AMarkerOutOfViewOrInTheTopTenthKeepsTheCameraClimbingHalfAUnitAFrameAtSixtyFps(float x, float y)
    {
        var zoom = Build(At(0.5f, 0.5f), At(x, y));

        for (var frame = 1; frame <= 3; frame++)
        {
            runtime.Step(1, feed);
            // The first frame already climbs: from a height of 10 the camera is at 10.5, 11 and
            // 11.5 after the three frames.
            Assert.Equal(Start.Y + 0.5f * frame, zoom.cCamera.Transform.Position.Y, 0.0001f);
        }

        Assert.Equal((Start.X, Start.Z), (zoom.cCamera.Transform.Position.X, zoom.cCamera.Transform.Position.Z));
        Assert.True(zoom.Enabled);
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 0.5f, 0.5f })]
    [InlineData(new[] { 0.01f, 0.01f, 0.99f, 0.89f, 0.01f, 0.89f, 0.99f, 0.01f })]
    public void WhenEveryMarkerIsInViewAtTheStartTheCameraNeverMovesAndTheZoomSwitchesOff(float[] shares)
    {
        // The shares are read in pairs of x and y. An empty array gives no markers, and with
        // nothing to wait for the zoom must switch off at once.
        var markers = shares.Chunk(2).Select(s => At(s[0], s[1])).ToArray();
        var zoom = Build(markers);

        runtime.Step(5, feed);

        Assert.Equal(Start, zoom.cCamera.Transform.Position);
        Assert.False(zoom.Enabled);
    }

    [Fact]
    public void AMarkerBehindTheCameraCountsAsInViewWhereItProjects()
    {
        // The marker is 20 units behind the eye, exactly on its axis, so its projection still
        // falls in the middle of the screen.
        var zoom = Build(At(Start - Vector3.UnitZ * 20));

        runtime.Step(2, feed);

        Assert.Equal(Start, zoom.cCamera.Transform.Position);
        Assert.False(zoom.Enabled);
    }

    [Fact]
    public void TheClimbStopsAtTheFirstHeightWhosePictureShowsTheMarker()
    {
        var marker = At(0.5f, 0.97f);
        var zoom = Build(marker);

        runtime.StepUntil(() => !zoom.Enabled, maxSeconds: 5);
        var stopped = zoom.cCamera.Transform.Position;
        // Ten more frames show that the camera stays where it stopped.
        runtime.Step(10, feed);

        Assert.Equal(stopped, zoom.cCamera.Transform.Position);
        // The drawn camera must end at the same place, which shows that the brain has carried it
        // along with the view.
        Assert.Equal(stopped, lens.Transform.Position);
        Assert.True(stopped.Y > Start.Y);
        Assert.True(HeightOnScreen(stopped, marker) <= 0.9f * Screen.Y);
        // Half a unit is one frame's climb, so the height before the last one must still show the
        // marker above the nine-tenths line; otherwise the camera went too far.
        Assert.True(HeightOnScreen(stopped - new Vector3(0, 0.5f, 0), marker) > 0.9f * Screen.Y);
    }

    private Ctrl_CameraZoomGroup Build(params GameObject[] markers)
    {
        var o = new GameObject(runtime, "view");
        o.SetActive(false);
        o.Transform.Position = Start;
        o.AddComponent<VirtualCamera>().FieldOfView = FieldOfView;
        var zoom = o.AddComponent<Ctrl_CameraZoomGroup>();
        // The markers go in before the object is switched on, so the zoom has its full list from
        // its first frame.
        zoom.lGoZoom.AddRange(markers);
        o.SetActive(true);
        return zoom;
    }

    /// <summary>A marker at the depth the view starts with, where its first picture shows it.</summary>
    private GameObject At(float x, float y)
    {
        // Dividing by 360 turns the full vertical angle into half of it in radians. At 48 degrees
        // and a depth of 60 the half height is about 26.7, and the half width 1.25 times that,
        // about 33.4. A share of 0.95 in y then lies 0.9 * 26.7, about 24, above the axis.
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f) * MarkerDepth;
        var halfWidth = halfHeight * Screen.X / Screen.Y;
        return At(Start + new Vector3((2 * x - 1) * halfWidth, (2 * y - 1) * halfHeight, MarkerDepth));
    }

    private GameObject At(Vector3 position)
    {
        var marker = new GameObject(runtime, "marker");
        marker.Transform.Position = position;
        return marker;
    }

    private float HeightOnScreen(Vector3 eye, GameObject marker)
    {
        // A separate camera does the measuring, so heights the view has already left can be tried
        // too. It needs the view's field of view for its pictures to match.
        var probe = new GameObject(runtime, "probe").AddComponent<Camera>();
        probe.Enabled = false;
        probe.FieldOfView = FieldOfView;
        probe.Transform.Position = eye;
        return probe.WorldToScreenPoint(marker.Transform.Position, Screen).Y;
    }
}
