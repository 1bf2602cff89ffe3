using System.Diagnostics;
using System.Runtime.InteropServices;
using Jitter2;
using Kickabout.Engine.App;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Logging;

namespace Kickabout.Bench;

/// <summary>
/// The host's tick in a real online match (<see cref="OnlineMatchPair"/>: two footballers, one on the bot's brain, the
/// ball), while the ball is in play, after several seconds of play to warm up: the session's whole tick (input, tick
/// steps, physics, snapshots, notices), timed around the runner. The reference, from the same run, is a bare Jitter2
/// <c>World.Step</c> of a copy of the match's bodies (<see cref="BareJitterWorld"/>), stepped once after each tick from
/// the poses and velocities the tick left. Also printed: the time spent inside Jitter2's own step within the ticks, how
/// many of them a tick took, Jitter2's own timings of its stages beside the bare step's, the bare step once more with
/// its broad-phase pair set cut as the game cuts its own (<see cref="PairSetTrim"/>), and how often collider settings
/// changed between ticks.
/// </summary>
public static class NetTickBench
{
    private const int WarmUpSeconds = 15;
    private const int MeasuredTicks = 20 * 60;

    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        using var pair = new OnlineMatchPair();
        var host = (ITickSystem)pair.HostRunner;
        var runtime = pair.HostRuntime;
        var physics = pair.HostRuntime.Physics;
        var marks = new TickMarks(physics, new BareJitterWorld(physics), new BareJitterWorld(physics, trimPairs: true), pair.HostRunner.DeltaTime);
        runtime.RemoveTickSystem(host);
        runtime.AddTickSystem(marks.Start);
        runtime.AddTickSystem(host);
        runtime.AddTickSystem(marks.End);

        for (var frames = 0; frames < WarmUpSeconds * 60;)
        {
            pair.Frames(1);
            if (pair.InPlay) frames++;
        }

        marks.Clear();
        while (marks.Ticks.Count < MeasuredTicks)
        {
            marks.Counting = pair.InPlay;
            pair.Frames(1);
        }

        var bare = marks.Bare;
        var colliders = runtime.Physics.Colliders;
        output.WriteLine($"scene: {colliders.Count} colliders ({colliders.Count(c => c.IsTrigger)} triggers, {colliders.Count(c => c.Mover is not null)} on moving objects), {runtime.Physics.SimulatedBodyCount} bodies");
        output.WriteLine("reference: a bare Jitter2 World.Step of the match's bodies, once after each tick");
        Figures.Compare(output, "host tick in play (median)", Figures.Median(marks.Ticks), Figures.Median(bare), "us");
        Figures.Compare(output, "host tick in play (p99)", Figures.Percentile(marks.Ticks, 99), Figures.Percentile(bare, 99), "us");
        if (marks.Cpu.Count > 0)
        {
            Figures.Compare(output, "host tick in play, its thread's processor time (median)", Figures.Median(marks.Cpu), Figures.Median(bare), "us");
        }

        Figures.Compare(output, "Jitter2 steps inside the tick (median)", Figures.Median(marks.Physics), Figures.Median(bare), "us");

        Figures.Print(output, "Jitter2 steps a tick (mean)", marks.Steps.Average(), "");
        Figures.Compare(output, "bare step, its pair set cut as the game's (median)", Figures.Median(marks.Trimmed), Figures.Median(bare), "us");
        // Jitter2's own timings of its stages, from the ticks that took one step, beside the bare step's.
        var stages = Enum.GetNames<World.Timings>();
        for (var i = 0; i < stages.Length - 1; i++)
        {
            var stage = i;
            var game = marks.Stages.Select(s => s[stage]).ToList();
            var reference = marks.BareStages.Select(s => s[stage]).ToList();
            if (Figures.Median(reference) < 0.05 && Figures.Median(game) < 0.05) continue;
            Figures.Compare(output, $"  Jitter2 stage {stages[i]} (median)", Figures.Median(game), Figures.Median(reference), "us");
        }

        Figures.Print(output, "collider revisions between ticks (mean)", marks.Revisions.Average(), "");
        Figures.Print(output, "collider revisions between ticks (median)", Figures.Median(marks.Revisions), "");
        // The median is a steady tick's; the mean carries the ticks that spawn something.
        Figures.Print(output, "bytes allocated a tick (median)", Figures.Median(marks.Allocated), "B");
        Figures.Print(output, "bytes allocated a tick (mean)", marks.Allocated.Average(), "B");
    }

    /// <summary>Times the tick systems between its two marks, while <see cref="Counting"/>.</summary>
    private sealed class TickMarks(PhysicsWorld world, BareJitterWorld bareWorld, BareJitterWorld trimmedWorld, float dt)
    {
        private long started;
        private double cpuStarted;
        private long allocatedBefore;
        private int lastRevision;
        private (long Steps, long Ticks) jitterBefore;

        /// <summary>Whether the ball is in play for the frame to come.</summary>
        public bool Counting { get; set; }

        public List<double> Ticks { get; } = new();

        public List<double> Physics { get; } = new();

        /// <summary>The bare Jitter2 step after each tick.</summary>
        public List<double> Bare { get; } = new();

        /// <summary>The thread's processor time of each tick (Linux only), which a busy machine's other work does not add to.</summary>
        public List<double> Cpu { get; } = new();

        public List<double> Steps { get; } = new();

        /// <summary>The bare step with its pair set cut down as the game's is, after each tick.</summary>
        public List<double> Trimmed { get; } = new();

        public List<double> Allocated { get; } = new();

        /// <summary>How many collider settings changed since the tick before: while none do, a step works on the moving objects alone.</summary>
        public List<double> Revisions { get; } = new();

        /// <summary>Jitter2's stage timings of the ticks that took one step, and of the bare step after each.</summary>
        public List<double[]> Stages { get; } = new();

        public List<double[]> BareStages { get; } = new();

        private static double[] Microseconds(ReadOnlySpan<double> milliseconds)
        {
            var stages = new double[milliseconds.Length];
            for (var i = 0; i < stages.Length; i++) stages[i] = milliseconds[i] * 1000;
            return stages;
        }

        public ITickSystem Start => new Mark(() =>
        {
            jitterBefore = world.JitterSteps;
            var revision = Collider.Revision;
            if (Counting) Revisions.Add(revision - lastRevision);
            lastRevision = revision;
            cpuStarted = ThreadCpuMicroseconds();
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            started = Stopwatch.GetTimestamp();
        });

        public ITickSystem End => new Mark(() =>
        {
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMicroseconds;
            var cpu = ThreadCpuMicroseconds() - cpuStarted;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var (steps, ticks) = world.JitterSteps;
            // A frame with no tick of the session steps no physics.
            if (steps == jitterBefore.Steps) return;
            // Stepped in warm-up too, so its code is as warm as the game's.
            var bare = bareWorld.Step(dt);
            var trimmed = trimmedWorld.Step(dt);
            if (!Counting) return;
            Trimmed.Add(trimmed);
            Bare.Add(bare);
            Ticks.Add(elapsed);
            Physics.Add(Stopwatch.GetElapsedTime(0, ticks - jitterBefore.Ticks).TotalMicroseconds);
            Steps.Add(steps - jitterBefore.Steps);
            if (steps - jitterBefore.Steps == 1)
            {
                Stages.Add(Microseconds(world.Jitter.DebugTimings));
                BareStages.Add(Microseconds(bareWorld.Timings));
            }

            if (cpu >= 0) Cpu.Add(cpu);
            Allocated.Add(allocated);
        });

        public void Clear()
        {
            Ticks.Clear();
            Physics.Clear();
            Bare.Clear();
            Trimmed.Clear();
            Steps.Clear();
            Cpu.Clear();
            Allocated.Clear();
            Stages.Clear();
            BareStages.Clear();
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>This thread's processor time; NaN where it cannot be read.</summary>
    private static double ThreadCpuMicroseconds()
    {
        const int threadCpuClock = 3;
        if (!OperatingSystem.IsLinux() || ClockGetTime(threadCpuClock, out var t) != 0) return double.NaN;
        return t.Seconds * 1e6 + t.Nanoseconds / 1e3;
    }

    private sealed class Mark(Action action) : ITickSystem
    {
        public void Tick(float deltaTime) => action();
    }
}
