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
}
