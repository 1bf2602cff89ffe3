using Kickabout.Engine.Logging;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// The samples a frame draws the 3D view with: the setting's, or under auto 4 until frames run over their budget,
/// then 2, then none. Auto judges the median period of each run of frames, so a single slow frame (a scene load)
/// changes nothing, and never steps back up, so the picture does not flicker between choices.
/// </summary>
internal sealed class AntiAliasingChoice
{
    private const int FramesJudged = 120;

    /// <summary>A frame period past this means the machine misses 60 frames a second.</summary>
    private const float Budget = 1.1f / 60f;

    private readonly float[] periods = new float[FramesJudged];
    private int count;

    /// <summary>The samples auto draws with now: 4, 2 or 0.</summary>
    public int AutoSamples { get; private set; } = 4;

    public int SamplesFor(AntiAliasing setting) => setting switch
    {
        AntiAliasing.Off => 0,
        AntiAliasing.X2 => 2,
        AntiAliasing.X4 => 4,
        _ => AutoSamples,
    };

    /// <summary>Takes a frame's period (seconds, wait included) into auto's judgement.</summary>
    public void Observe(AntiAliasing setting, float period)
    {
        if (setting != AntiAliasing.Auto || AutoSamples == 0)
        {
            count = 0;
            return;
        }

        periods[count++] = period;
        if (count < FramesJudged) return;
        count = 0;
        Array.Sort(periods);
        var median = periods[FramesJudged / 2];
        if (median <= Budget) return;
        AutoSamples = AutoSamples == 4 ? 2 : 0;
        Log.Info($"Frames take {median * 1000:0.0} ms: anti-aliasing down to {(AutoSamples == 0 ? "off" : $"{AutoSamples}x")}.");
    }
}
