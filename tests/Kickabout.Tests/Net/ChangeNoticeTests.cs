/*
 * Checks when a changed networked property raises a notice, using a Probe on a device that plays
 * alone. A test spawns the probe, writes its properties, steps the device and reads Notices. The
 * step raises the notices, not the write: it compares the present value with the one last
 * notified. The last three tests turn to the runner itself, with despawning, starting in single
 * mode and shutting down.
 */
using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Tests.Net;

public sealed class ChangeNoticeTests
{
    private readonly NetworkPrefab player;
    private readonly SoloDevice device;

    /// <summary>
    /// xUnit builds the class anew for each case, so every case has its own table, runner and tick
    /// count.
    /// </summary>
    public ChangeNoticeTests()
    {
        var table = TestPrefabs.Table(out player, out _);
        device = new SoloDevice(table);
    }

    /// <summary>
    /// The callback runs on the new object before Spawn returns, so values set in it belong to the
    /// object from the start. Without one, the probe keeps its defaults.
    /// </summary>
    private Probe Spawn(Action<Probe>? before = null) =>
        device.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, device.Runner.LocalPlayer,
            (_, o) => before?.Invoke(o.GetComponent<Probe>()!)).GetComponent<Probe>()!;

    [Fact]
    public void A_new_object_notifies_its_non_default_values_once_and_its_defaults_not_at_all()
    {
        // Score is set during the spawn and Nick after it, but both before the first step, so the
        // same step notifies both.
        var probe = Spawn(p => p.Score = 3);
        probe.Nick = "Ana";
        device.Step();
        Assert.Equal(["Score=3", "Nick=Ana"], probe.Notices);
        device.Step(3);
        Assert.Equal(2, probe.Notices.Count);
    }

    /// <summary>
    /// In 1, 2, 2, 5 the second 2 equals the last value notified and stays silent. A lone 0 is the
    /// default and stays silent too, yet 0 after 4 is a change and is notified.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { "Score=1" })]
    [InlineData(new[] { 1, 1 }, new[] { "Score=1" })]
    [InlineData(new[] { 1, 2, 2, 5 }, new[] { "Score=1", "Score=2", "Score=5" })]
    [InlineData(new[] { 0 }, new string[0])]
    [InlineData(new[] { 4, 0 }, new[] { "Score=4", "Score=0" })]
    public void A_property_notifies_each_tick_its_value_differs_from_the_last_one_notified(int[] valuesOnePerTick, string[] notices)
    {
        var probe = Spawn();
        foreach (var value in valuesOnePerTick)
        {
            probe.Score = value;
            device.Step();
        }

        Assert.Equal(notices, probe.Notices);
    }

    [Fact]
    public void A_value_written_and_put_back_within_one_tick_notifies_nothing()
    {
        var probe = Spawn();
        probe.Flag = true;
        // Both writes fall before the step, which sees only the final false, the value it already
        // knew.
        probe.Flag = false;
        device.Step();
        Assert.Empty(probe.Notices);
    }

    [Fact]
    public void Properties_without_a_notice_change_silently_and_texts_notify_as_cut()
    {
        var probe = Spawn();
        probe.Quiet = 9;
        // The text has 20 characters and is cut to its first 16, "twenty character". The later
        // text differs only beyond that point, so it brings no second notice.
        probe.Nick = "twenty characters!!!";
        device.Step();
        Assert.Equal(["Nick=twenty character"], probe.Notices);
        probe.Nick = "twenty characters???";
        device.Step();
        Assert.Single(probe.Notices);
    }

    [Fact]
    public void Notices_follow_object_creation_order_then_declaration_order()
    {
        var first = Spawn();
        var second = Spawn();
        var order = new List<string>();
        // Flag is written before Score, yet Score must be notified first: the order of writing
        // doesn't count.
        second.Flag = true;
        second.Score = 2;
        first.Flag = true;
        device.Step();
        Assert.Equal(["Score=2", "Flag=True"], second.Notices);
        Assert.Equal(["Flag=True"], first.Notices);
        // The runner lists the objects in the order they were created, although the second one was
        // written to first.
        Assert.Equal(new[] { first.Object.Id, second.Object.Id }, device.Runner.Objects.Select(o => o.Id));
    }

    [Fact]
    public void A_despawned_object_leaves_the_runner_and_its_object_goes_at_the_end_of_the_frame()
    {
        var probe = Spawn();
        var networkObject = probe.Object;
        device.Runner.Despawn(networkObject);
        // The runner drops the object at once, while its GameObject is destroyed only by the step
        // that follows.
        Assert.DoesNotContain(networkObject, device.Runner.Objects);
        device.Step();
        Assert.True(networkObject.GameObject.IsDestroyed);
        Assert.False(device.Runner.TryFindObject(networkObject.Id, out _));
    }

    [Fact]
    public void Single_mode_hosts_and_its_player_joins_at_once()
    {
        Assert.True(device.Runner.IsRunning);
        Assert.True(device.Runner.IsServer);
        // Checked before this test takes any step, so the join doesn't wait for a tick.
        Assert.Equal([device.Runner.LocalPlayer], device.Recorder.Joined);
        Assert.True(device.Runner.LocalPlayer.IsRealPlayer);
        Assert.Equal(1f / 60f, device.Runner.DeltaTime);
        device.Step(5);
        // Five steps give tick 5, so the device starts from tick 0.
        Assert.Equal(5, device.Runner.Tick);
        Assert.True(device.Runner.IsForward);
    }

    [Fact]
    public void Shutting_down_tells_the_receivers_removes_the_objects_and_destroys_the_runner_object()
    {
        var probe = Spawn();
        device.Runner.Shutdown();
        // The destroyed objects are checked only after this step, which brings the end of the
        // frame.
        device.Step();
        Assert.Equal([ShutdownReason.Ok], device.Recorder.Shutdowns);
        Assert.True(probe.GameObject.IsDestroyed);
        Assert.True(device.Runner.GameObject.IsDestroyed);
        Assert.False(device.Runner.IsRunning);
    }
}
