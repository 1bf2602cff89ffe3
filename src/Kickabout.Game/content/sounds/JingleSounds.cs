namespace Kickabout.Game.Content.Sounds;

/// <summary>The short tunes: the splash sting, a rival found, and the end-of-match win and consolations.</summary>
public static class JingleSounds
{
    /// <summary>The logo: a whoosh into a bell arpeggio up C major, settling on a soft chord.</summary>
    public static float[] Splash()
    {
        var buffer = Synth.Silence(2.4f);
        Rush(buffer, 0f, 0.5f, 0.35f);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++) Jingle.Note(buffer, Voices.Bell, 0.18f + i * 0.11f, 0.9f, arpeggio[i], 0.3f);
        Jingle.Note(buffer, Voices.Bell, 0.66f, 1.4f, 91, 0.16f);
        Jingle.Note(buffer, Voices.Bell, 0.66f, 1.4f, 84, 0.22f);
        Jingle.Chord(buffer, Voices.Pad, 0.5f, 1.0f, [60, 64, 67, 74], 0.22f);
        Processing.AddEcho(buffer, 0.19f, 0.3f, 0.2f);
        Processing.AddReverb(buffer, 0.35f, 0.75f);
        return buffer;
    }

    /// <summary>An uplifting sting: a rising rush, then a G chord that lifts onto C with bells.</summary>
    public static float[] RivalFound()
    {
        var buffer = Synth.Silence(1.7f);
        Rush(buffer, 0f, 0.34f, 0.3f);
        Jingle.Chord(buffer, Voices.Brass, 0.18f, 0.1f, [55, 59, 62, 67], 0.32f);
        Jingle.Chord(buffer, Voices.Brass, 0.34f, 0.65f, [60, 64, 67, 72], 0.32f);
        int[] bells = [84, 88, 91, 96];
        for (var i = 0; i < bells.Length; i++) Jingle.Note(buffer, Voices.Bell, 0.34f + i * 0.06f, 0.8f, bells[i], 0.22f);
        Drums.Kick(buffer, Synth.Samples(0.34f), 0.6f);
        Drums.Crash(buffer, Synth.Samples(0.34f), 0.12f, decay: 0.6f);
        Processing.AddReverb(buffer, 0.3f, 0.65f);
        return buffer;
    }

    /// <summary>Victory: "ta-ta-ta taaa" up to G, a step down, and a leap to the top C over a full C chord.</summary>
    public static float[] Win()
    {
        var buffer = Synth.Silence(3f);
        const float beat = 0.4f;
        const string tune = "G4:.3333 C5:.3333 E5:.3334 G5:1 F5:.25 E5:.25 D5:.5 C6:2";
        Jingle.Line(buffer, Voices.Brass, tune, beat, 0f, 0.42f);
        Jingle.Line(buffer, Voices.SoftLead, tune, beat, 0f, 0.25f);
        Jingle.Chord(buffer, Voices.Brass, beat, beat * 1.4f, [52, 55, 60], 0.22f);
        Jingle.Chord(buffer, Voices.Brass, beat * 2.5f, beat * 0.45f, [50, 55, 59], 0.22f);
        Jingle.Chord(buffer, Voices.Brass, beat * 3f, beat * 2f, [52, 55, 60, 64], 0.22f);
        Jingle.Note(buffer, Voices.Bass, beat, beat * 1.4f, 36, 0.5f);
        Jingle.Note(buffer, Voices.Bass, beat * 2.5f, beat * 0.45f, 43, 0.5f);
        Jingle.Note(buffer, Voices.Bass, beat * 3f, beat * 2f, 36, 0.5f);
        for (var i = 0; i < 3; i++) Drums.Snare(buffer, Synth.Samples(i * beat / 3f), 0.15f + 0.05f * i, 0.08f);
        foreach (var at in new[] { beat, beat * 3f })
        {
            Drums.Kick(buffer, Synth.Samples(at), 0.6f);
            Drums.Crash(buffer, Synth.Samples(at), 0.12f, decay: 0.6f);
        }

        Processing.AddReverb(buffer, 0.3f, 0.7f);
        return buffer;
    }

    /// <summary>A gentle consolation: a line stepping down A minor that comes to rest, warmly, on F major.</summary>
    public static float[] Lose()
    {
        var buffer = Synth.Silence(3.2f);
        const float beat = 0.62f;
        Jingle.Line(buffer, Voices.SoftLead, "E5:.5 D5:.5 C5:.5 B4:.5 A4:1.5", beat, 0f, 0.45f);
        Jingle.Chord(buffer, Voices.Keys, 0f, beat * 2f, [57, 60, 64], 0.25f);
        Jingle.Chord(buffer, Voices.Keys, beat * 2f, beat * 2f, [53, 57, 60, 64], 0.25f);
        Jingle.Note(buffer, Voices.Bass, 0f, beat * 1.9f, 45, 0.45f);
        Jingle.Note(buffer, Voices.Bass, beat * 2f, beat * 2f, 41, 0.45f);
        Processing.AddEcho(buffer, beat * 0.75f, 0.25f, 0.18f);
        Processing.AddReverb(buffer, 0.35f, 0.7f);
        return buffer;
    }

    /// <summary>Another consolation, playful: a marimba falling over A flat that turns to C major ("next time!").</summary>
    public static float[] Lose2()
    {
        var buffer = Synth.Silence(2.8f);
        const float beat = 0.42f;
        Jingle.Line(buffer, Voices.Marimba, "Eb5:.5 C5:.5 Ab4:.5 Bb4:.5 C5:2", beat, 0f, 0.5f, legato: 1f);
        Jingle.Line(buffer, Voices.Bell, "Eb6:.5 C6:.5 Ab5:.5 Bb5:.5 C6:2", beat, 0f, 0.08f, legato: 1f);
        Jingle.Chord(buffer, Voices.Keys, 0f, beat * 2f, [56, 60, 63], 0.22f);
        Jingle.Chord(buffer, Voices.Keys, beat * 2f, beat * 2.5f, [55, 60, 64], 0.22f);
        Jingle.Note(buffer, Voices.Bass, 0f, beat * 1.9f, 44, 0.4f);
        Jingle.Note(buffer, Voices.Bass, beat * 2f, beat * 2.5f, 36, 0.4f);
        Processing.AddReverb(buffer, 0.3f, 0.65f);
        return buffer;
    }

    /// <summary>Air rushing up towards the downbeat.</summary>
    private static void Rush(float[] buffer, float at, float seconds, float gain)
    {
        var noise = new Noise(13);
        var band = new Biquad();
        var start = Synth.Samples(at);
        var count = Math.Min(Synth.Samples(seconds), buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var k = (float)i / count;
            if (i % 16 == 0) band.SetBandPass(600f + 6000f * k * k, 1.2f);
            var swell = k * k * MathF.Min(1f, (1f - k) / 0.08f);
            buffer[start + i] += band.Process(noise.Next()) * swell * gain * 2f;
        }
    }
}
