using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Tests.Engine.Rendering;

public sealed class CameraTests
{
    private static readonly Vector2 Screen = new(1600, 900);

    /// <summary>
    /// Cameras are written as their depths in the order added; ":off" disables one, ":hidden" hides its object.
    /// The expected index is the one that draws, −1 for none.
    /// </summary>
    [Theory]
    [InlineData("0 2 1", 1)]
    [InlineData("0 2:off 1", 2)]
    [InlineData("0 2:hidden 1", 2)]
    [InlineData("3 3 1", 0)]
    [InlineData("-5", 0)]
    [InlineData("4:off", -1)]
    [InlineData("", -1)]
    public void MainIsTheLiveCameraWithTheHighestDepthAndTheFirstOnATie(string cameras, int expected)
    {
        var runtime = new Runtime();
        var built = cameras.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(spec =>
        {
            var parts = spec.Split(':');
            var o = new GameObject(runtime, spec);
            var camera = o.AddComponent<Camera>();
            camera.Depth = int.Parse(parts[0]);
            if (parts.Contains("off")) camera.Enabled = false;
            if (parts.Contains("hidden")) o.SetActive(false);
            return camera;
        }).ToList();

        Assert.Same(expected < 0 ? null : built[expected], Camera.Main(runtime));
    }

    /// <summary>
    /// A camera with a 60° view at the origin, turned by a yaw; points are given in the camera's own axes
    /// (right, up, forward), so tan 30° × distance reaches the top edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 800f, 450f)]
    [InlineData(0f, 0f, 1f, 10f, 800f, 900f)]
    [InlineData(0f, 0f, -1f, 10f, 800f, 0f)]
    [InlineData(0f, 1.7777778f, 0f, 10f, 1600f, 450f)]
    [InlineData(0f, -0.5f, 0.5f, 4f, 575f, 675f)]
    [InlineData(180f, 0.5f, -0.5f, 4f, 1025f, 225f)]
    [InlineData(90f, 0.25f, 0.25f, 20f, 912.5f, 562.5f)]
    public void WorldToScreenPointGivesPixelsFromTheBottomLeftAndTheDepth(
        float yaw, float right, float up, float depth, float expectedX, float expectedY)
    {
        var camera = new GameObject(new Runtime(), "camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var t = camera.Transform;
        var halfHeight = MathF.Tan(MathF.PI / 6) * depth;
        var world = t.Forward * depth + (t.Right * right + t.Up * up) * halfHeight;

        var screen = camera.WorldToScreenPoint(world, Screen);

        Assert.Equal(expectedX, screen.X, 0.01f);
        Assert.Equal(expectedY, screen.Y, 0.01f);
        Assert.Equal(depth, screen.Z, 0.001f);
    }

    [Fact]
    public void TurnedHalfATurnTheCameraSeesPlusXOnTheLeftAndWhatIsBehindAtNegativeDepth()
    {
        var camera = new GameObject(new Runtime(), "camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3, 2, 1);
        camera.Transform.EulerAngles = new Vector3(0, 180, 0);

        var ahead = camera.WorldToScreenPoint(new Vector3(5, 2, -9), Screen);
        var behind = camera.WorldToScreenPoint(new Vector3(3, 2, 6), Screen);

        Assert.True(ahead.X < Screen.X / 2, $"+X drawn at {ahead.X}");
        Assert.Equal(10f, ahead.Z, 0.001f);
        Assert.Equal(-5f, behind.Z, 0.001f);
    }
}
