using Kickabout.Engine.Audio;

namespace Kickabout.Game.Content.Sounds;

/// <summary>The game's sounds, synthesized once at start.</summary>
public sealed class SoundBank
{
    private SoundBank()
    {
        Splash = new AudioClip("splash", BuildSplash());
        Click = new AudioClip("click", BuildClick());
    }

    public static SoundBank Instance => Lazy.Value;

    private static readonly Lazy<SoundBank> Lazy = new(() => new SoundBank());

    /// <summary>The splash jingle: a whoosh under a rising bright arpeggio.</summary>
    public AudioClip Splash { get; }

    public AudioClip Click { get; }

    private static float[] BuildSplash()
    {
        var buffer = Synth.Silence(1.9f);
        Synth.Noise(buffer, 0f, 0.45f, 0.35f, 0.08f, seed: 7);
        int[] arpeggio = [3, 7, 10, 15]; // C5 E5 G5 C6
        for (var i = 0; i < arpeggio.Length; i++) Synth.Bell(buffer, 0.18f + i * 0.11f, Synth.Note(arpeggio[i]), 0.9f, 0.22f);
        Synth.Bell(buffer, 0.66f, Synth.Note(22), 1.2f, 0.12f);
        Synth.Bell(buffer, 0.66f, Synth.Note(15), 1.2f, 0.16f);
        return buffer;
    }

    private static float[] BuildClick()
    {
        var buffer = Synth.Silence(0.09f);
        Synth.Sweep(buffer, 0f, 1400f, 700f, 0.06f, 0.45f);
        return buffer;
    }
}
