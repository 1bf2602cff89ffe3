using Kickabout.Engine.Logging;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// The samples a frame draws the 3D view with: the setting's, or under auto 4 until frames run over their budget,
/// then 2, then none. Auto judges the median period of each run of frames that drew a 3D view (the splash and the
/// loading screens say nothing of what samples cost), and steps down only after two slow runs in a row, so a slow
/// frame (a scene load) or a busy moment of the machine changes nothing. It never steps back up, so the picture does
/// not flicker between choices (and under vsync a frame's period shows no headroom to step up into).
/// </summary>
internal sealed class AntiAliasingChoice
{
    private const int FramesJudged = 120;

    /// <summary>A frame period past this means the machine misses 60 frames a second.</summary>
    private const float Budget = 1.1f / 60f;

    /// <summary>Judged runs over budget in a row that step the samples down: about four seconds of slow frames.</summary>
    private const int SlowRunsToStepDown = 2;

    private readonly float[] periods = new float[FramesJudged];
    private int count;
    private int slowRuns;

    /// <summary>The samples auto draws with now: 4, 2 or 0.</summary>
    public int AutoSamples { get; private set; } = 4;

    public int SamplesFor(AntiAliasing setting) => setting switch
    {
        AntiAliasing.Off => 0,
        AntiAliasing.X2 => 2,
        AntiAliasing.X4 => 4,
        _ => AutoSamples,
    };

    /// <summary>Takes a frame's period (seconds, wait included) into auto's judgement, if the frame drew a 3D view.</summary>
    public void Observe(AntiAliasing setting, float period, bool drewView)
    {
        if (setting != AntiAliasing.Auto || AutoSamples == 0)
        {
            (count, slowRuns) = (0, 0);
            return;
        }

        if (!drewView) return;
        periods[count++] = period;
        if (count < FramesJudged) return;
        count = 0;
        Array.Sort(periods);
        var median = periods[FramesJudged / 2];
        slowRuns = median <= Budget ? 0 : slowRuns + 1;
        if (slowRuns < SlowRunsToStepDown) return;
        slowRuns = 0;
        AutoSamples = AutoSamples == 4 ? 2 : 0;
        Log.Info($"Frames take {median * 1000:0.0} ms: anti-aliasing down to {(AutoSamples == 0 ? "off" : $"{AutoSamples}x")}.");
    }
}
