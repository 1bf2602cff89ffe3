namespace Kickabout.Game.Content.Sounds;

/// <summary>What a goal sounds like: a fanfare over a roaring crowd, or a sad trombone over a groan.</summary>
public static class GoalSounds
{
    /// <summary>A brass call G-C-E rising into a held C major over the crowd, with a cymbal on the peak.</summary>
    public static float[] GoalFor()
    {
        var buffer = Synth.Silence(4.2f);
        Crowd.Roar(buffer, 0f, 4.1f, 0.3f);
        const float step = 0.13f;
        Jingle.Note(buffer, Voices.Brass, 0f, step * 0.8f, 67, 0.5f);
        Jingle.Note(buffer, Voices.Brass, step, step * 0.8f, 72, 0.5f);
        Jingle.Note(buffer, Voices.Brass, step * 2, step * 0.8f, 76, 0.5f);
        Jingle.Chord(buffer, Voices.Brass, step * 3, 0.42f, [60, 64, 67, 79], 0.42f);
        Jingle.Note(buffer, Voices.Brass, step * 3 + 0.5f, step * 0.8f, 76, 0.5f);
        Jingle.Chord(buffer, Voices.Brass, step * 4 + 0.5f, 1.3f, [60, 64, 67, 72, 84], 0.4f);
        Drums.Kick(buffer, Synth.Samples(step * 3), 0.7f, decay: 0.5f);
        Drums.Crash(buffer, Synth.Samples(step * 3), 0.2f, decay: 0.8f);
        Drums.Kick(buffer, Synth.Samples(step * 4 + 0.5f), 0.7f, decay: 0.5f);
        Processing.AddReverb(buffer, 0.35f, 0.7f);
        return buffer;
    }

    /// <summary>"Wah, wah, wah, waaah": a plunger-muted trombone sliding down by semitones over an "ohh".</summary>
    public static float[] GoalAgainst()
    {
        var buffer = Synth.Silence(3.4f);
        Crowd.Groan(buffer, 0.05f, 2.8f, 0.2f);
        int[] slide = [58, 57, 56];
        for (var i = 0; i < slide.Length; i++) Trombone(buffer, i * 0.48f, 0.42f, Synth.Midi(slide[i]), wobbles: 1);
        Trombone(buffer, 1.44f, 1.5f, Synth.Midi(55), wobbles: 5);
        Processing.AddReverb(buffer, 0.25f, 0.6f);
        return buffer;
    }

    /// <summary>A muted trombone note whose plunger opens and closes <paramref name="wobbles"/> times.</summary>
    private static void Trombone(float[] buffer, float at, float seconds, float hz, int wobbles)
    {
        var envelope = new Adsr(0.04f, 0.1f, 0.85f, 0.12f);
        var phasor = new Phasor();
        var filter = new Biquad();
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(envelope.Length(seconds)), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Synth.Rate;
            var k = Math.Clamp(t / seconds, 0f, 1f);
            var plunger = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * wobbles * k);
            if (i % 16 == 0) filter.SetLowPass(350f + 1500f * plunger, 2.2f);
            var droop = wobbles > 1 ? 1f - 0.03f * k * k : 1f;
            var f = hz * droop * (1f + 0.006f * Osc.Sine(5f * t));
            var tone = Osc.Saw(phasor.Next(f), f / Synth.Rate);
            buffer[start + i] += filter.Process(tone) * envelope.Level(t, seconds) * 0.7f;
        }
    }
}
