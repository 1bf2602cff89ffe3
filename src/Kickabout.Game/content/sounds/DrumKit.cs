namespace Kickabout.Game.Content.Sounds;

/// <summary>One rendering of each drum at full velocity, mixed in at every hit of a loop.</summary>
public sealed class DrumKit(float kickDecay = 0.32f, float kickLow = 48f, float kickHigh = 150f)
{
    public float[] Kick { get; } = Arrangement.Render(b => Drums.Kick(b, 0, 1f, kickDecay, kickLow, kickHigh));

    public float[] Snare { get; } = Arrangement.Render(b => Drums.Snare(b, 0, 1f));

    /// <summary>A tighter snare for rolls and fills.</summary>
    public float[] FillSnare { get; } = Arrangement.Render(b => Drums.Snare(b, 0, 1f, 0.09f));

    public float[] Clap { get; } = Arrangement.Render(b => Drums.Clap(b, 0, 1f));

    public float[] ClosedHat { get; } = Arrangement.Render(b => Drums.HiHat(b, 0, 1f));

    public float[] OpenHat { get; } = Arrangement.Render(b => Drums.HiHat(b, 0, 1f, open: true));

    public float[] Crash { get; } = Arrangement.Render(b => Drums.Crash(b, 0, 1f), 4f);
}
