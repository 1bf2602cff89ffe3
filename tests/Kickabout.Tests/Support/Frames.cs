using Kickabout.Engine;
using Kickabout.Engine.Input;

namespace Kickabout.Tests.Support;

/// <summary>Steps a runtime at the fixed 1/60 s frame, as the headless game does.</summary>
public static class Frames
{
    public const float Dt = 1f / 60f;

    public static void Step(this Runtime runtime, int frames = 1, InputFeed? feed = null)
    {
        feed ??= new InputFeed();
        for (var i = 0; i < frames; i++) runtime.RunFrame(Dt, feed);
    }

    /// <summary>Loads an empty scene and runs its first frame, so objects made afterwards belong to a loaded scene.</summary>
    public static Runtime LoadEmptyScene(this Runtime runtime)
    {
        runtime.Scenes.Register("Empty", _ => { });
        runtime.Scenes.LoadScene("Empty");
        runtime.Step();
        return runtime;
    }

    public static void StepSeconds(this Runtime runtime, double seconds, InputFeed? feed = null) =>
        runtime.Step((int)Math.Round(seconds / Dt), feed);

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public static double StepUntil(this Runtime runtime, Func<bool> condition, double maxSeconds = 30, InputFeed? feed = null)
    {
        var start = runtime.Clock.UnscaledTime;
        feed ??= new InputFeed();
        while (!condition())
        {
            if (runtime.Clock.UnscaledTime - start > maxSeconds) throw new TimeoutException($"Condition not met within {maxSeconds} s of game time.");
            runtime.RunFrame(Dt, feed);
        }

        return runtime.Clock.UnscaledTime - start;
    }

    /// <summary>
    /// Waits, running no frame, until work on worker threads (the cloud services' answers) makes the condition hold; the
    /// condition reads this runtime's single instances. Fails after <paramref name="maxSeconds"/> of real time, since a busy
    /// machine may be slow to run those threads.
    /// </summary>
    public static void WaitForWorkers(this Runtime runtime, Func<bool> condition, double maxSeconds = 30)
    {
        using (runtime.Enter())
        {
            if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(maxSeconds))) throw new TimeoutException($"Condition not met within {maxSeconds} s.");
        }
    }

    /// <summary>
    /// Steps until the condition holds, running no faster than the wall clock, for what waits on worker threads or the
    /// network and then on the frame loop (an answer of the cloud services posted to the frame, a session service's
    /// welcome): game time never runs ahead of the real time a busy machine gives them. Fails after <paramref name="maxSeconds"/>.
    /// </summary>
    public static double StepPacedUntil(this Runtime runtime, Func<bool> condition, double maxSeconds = 10)
    {
        var start = runtime.Clock.UnscaledTime;
        var feed = new InputFeed();
        while (!condition())
        {
            if (runtime.Clock.UnscaledTime - start > maxSeconds) throw new TimeoutException($"Condition not met within {maxSeconds} s.");
            runtime.RunFrame(Dt, feed);
            Thread.Sleep(TimeSpan.FromSeconds(Dt));
        }

        return runtime.Clock.UnscaledTime - start;
    }

    /// <summary>Waits until the services manager reports ready, which it does from a worker.</summary>
    public static void WaitForServices(this Runtime runtime) => runtime.WaitForWorkers(ServicesReady);

    /// <summary>Steps, no faster than the wall clock, until the services manager reports ready.</summary>
    public static void StepPacedUntilServicesReady(this Runtime runtime) => runtime.StepPacedUntil(ServicesReady, 30);

    private static bool ServicesReady() => Kickabout.Game.Services.ServicesManager.Instance is { isServicesReady_: true };
}
