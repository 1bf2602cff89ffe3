/*
 * Checks that a CameraBrain makes the real camera on its object take over the pose and field of
 * view of one virtual camera. The constructor builds the lens with its brain, each test adds
 * virtual cameras through Virtual, and after a runtime step AssertShows compares the lens with the
 * expected winner. The highest priority wins, and among equals the one enabled last, so the order
 * in which cameras are created and switched on is part of each test's input.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Rendering;

public sealed class CameraBrainTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no cameras carry over from one
    /// test to the next.
    /// </summary>
    private readonly Runtime runtime = new();
    private readonly Camera lens;

    public CameraBrainTests()
    {
        var o = new GameObject(runtime, "camera");
        // Kept inactive until both components are on it, so the brain is enabled with its camera
        // already in place.
        o.SetActive(false);
        lens = o.AddComponent<Camera>();
        o.AddComponent<CameraBrain>();
        o.SetActive(true);
    }

    /// <summary>Virtual cameras are written as name:priority, enabled in that order; ":off" disables one, ":hidden" hides its object.</summary>
    [Theory]
    [InlineData("A:0 B:5 C:1", "B")]
    [InlineData("A:2 B:2", "B")]
    [InlineData("A:0 B:5:off", "A")]
    [InlineData("A:0 B:5:hidden", "A")]
    [InlineData("A:-3", "A")]
    public void FollowsTheLiveVirtualCameraWithTheHighestPriorityAndTheLatestOnATie(string cameras, string expected)
    {
        var built = cameras.Split(' ').Select((spec, i) =>
        {
            var parts = spec.Split(':');
            // The index goes into both position and field of view, so no two cameras look alike.
            // In "A:0 B:5 C:1", B stands at (10, 5, -20) with a field of view of 31, and following
            // the wrong camera is noticed.
            var view = Virtual(parts[0], int.Parse(parts[1]), new Vector3(i * 10, 5, -20), 30 + i);
            // Switched off only after Virtual has enabled it, so the brain must let go of a camera
            // that was once live.
            if (parts.Contains("off")) view.Enabled = false;
            if (parts.Contains("hidden")) view.GameObject.SetActive(false);
            return view;
        }).ToList();

        runtime.Step();

        var winner = built.Single(v => v.Name == expected);
        Assert.Same(winner, lens.GetComponent<CameraBrain>()!.Live);
        AssertShows(winner);
    }

    [Fact]
    public void SwitchingViewsOnAndOffHandsTheCameraToTheOneShownLast()
    {
        var side1 = Virtual("side 1", 0, new Vector3(0, 40, -76), 48);
        var side2 = Virtual("side 2", 0, new Vector3(0, 40, 76), 48);
        side2.GameObject.SetActive(false);
        runtime.Step();
        AssertShows(side1);

        side2.GameObject.SetActive(true);
        side1.GameObject.SetActive(false);
        runtime.Step();
        AssertShows(side2);

        // side 1 was created first but is now the latest to be enabled, so at equal priority it
        // wins over side 2, which is still on.
        side1.GameObject.SetActive(true);
        runtime.Step();
        AssertShows(side1);

        // Disabling the component alone, with its object still active, must also hand the view
        // back.
        side1.Enabled = false;
        runtime.Step();
        AssertShows(side2);
    }

    [Fact]
    public void TheFirstUpdateAlreadySeesTheViewAndTheFrameDrawsTheWorldPoseMovedInUpdate()
    {
        var rig = new GameObject(runtime, "rig");
        // Placed before the view is made, because Virtual aims at the origin from the world
        // position, which includes the parent's.
        rig.Transform.Position = new Vector3(1, 2, 3);
        var view = Virtual("view", 0, new Vector3(0, 10, -5), 40, rig.Transform);
        var probe = new GameObject(runtime, "probe").AddComponent<MainCameraProbe>();
        probe.Target = view.Transform;

        runtime.Step();

        // World position is rig (1, 2, 3) plus local (0, 10, -5). Seeing it in the first Update
        // means the brain had already placed the lens before that.
        Assert.Equal(new Vector3(1, 12, -2), probe.SeenInFirstUpdate);
        // The probe raised the view by one during Update, and the same step ends with the lens at
        // 13, so the brain follows again after Update. Without that second pass the picture would
        // lag a frame behind.
        Assert.Equal(new Vector3(1, 13, -2), lens.Transform.Position);
        Assert.Equal(view.Transform.Rotation, lens.Transform.Rotation);
    }

    private VirtualCamera Virtual(string name, int priority, Vector3 position, float fieldOfView, Transform? parent = null)
    {
        var o = new GameObject(runtime, name, parent);
        // The object stays inactive while it is set up, so the camera first becomes live with its
        // final priority and pose, and the order of calls to this helper is the order of enabling.
        o.SetActive(false);
        o.Transform.LocalPosition = position;
        o.Transform.LookAt(Vector3.Zero);
        var view = o.AddComponent<VirtualCamera>();
        view.Priority = priority;
        view.FieldOfView = fieldOfView;
        o.SetActive(true);
        return view;
    }

    private void AssertShows(VirtualCamera view)
    {
        // Compared without tolerance: the lens takes the pose over in a single step, with no
        // blending from the previous view.
        Assert.Equal(view.Transform.Position, lens.Transform.Position);
        Assert.Equal(view.Transform.Rotation, lens.Transform.Rotation);
        Assert.Equal(view.FieldOfView, lens.FieldOfView);
    }

    /// <summary>Notes where the drawing camera is at its first Update, then raises its target by one.</summary>
    private sealed class MainCameraProbe : Component
    {
        public Transform Target = null!;

        /// <summary>
        /// Null until the first Update has run, so a probe that was never updated fails the
        /// comparison instead of passing with a zero vector.
        /// </summary>
        public Vector3? SeenInFirstUpdate { get; private set; }

        protected internal override void Update()
        {
            // Later updates leave the first reading alone but still raise the target.
            SeenInFirstUpdate ??= Camera.Main(Runtime)!.Transform.Position;
            Target.Position += Vector3.UnitY;
        }
    }
}
