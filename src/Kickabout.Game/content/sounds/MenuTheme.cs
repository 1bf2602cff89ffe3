namespace Kickabout.Game.Content.Sounds;

/// <summary>
/// The menu loop: 16 relaxed, bouncy bars in C major at 105 BPM. Bars 1-8 go C G Am F | C G F G
/// under the main tune, bars 9-16 go Am F C G | Am F Dm G under its answer, and the last G7 leads
/// back into the first bar.
/// </summary>
public static class MenuTheme
{
    private const int Bars = 16;

    // Close voicings around middle C, so the chords move by small steps.
    private static readonly int[] C = [60, 64, 67], G = [59, 62, 67], Am = [60, 64, 69], F = [60, 65, 69], Dm = [62, 65, 69];
    private static readonly int[][] Chords = [C, G, Am, F, C, G, F, G, Am, F, C, G, Am, F, Dm, G];
    private static readonly int[] Roots = [36, 43, 45, 41, 36, 43, 41, 43, 45, 41, 36, 43, 45, 41, 38, 43];

    private const string Tune =
        "E5:1 G5:.5 A5:.5 G5:1 E5:1 | D5:1.5 E5:.5 D5:1 B4:1 | C5:1 E5:.5 A5:.5 G5:1 E5:1 | F5:1.5 E5:.5 D5:1 C5:1 | " +
        "E5:1 G5:.5 A5:.5 G5:1 E5:1 | D5:1.5 E5:.5 D5:1 B4:1 | A5:1 G5:.5 F5:.5 E5:1 D5:1 | D5:2 B4:.5 C5:.5 D5:1 | " +
        "A5:1.5 G5:.5 E5:1 C5:1 | F5:1.5 E5:.5 F5:.5 A5:1.5 | G5:1.5 E5:.5 C5:1 E5:1 | D5:2 B4:.5 D5:.5 G5:1 | " +
        "A5:1.5 G5:.5 E5:1 C5:1 | F5:1.5 E5:.5 F5:.5 A5:1.5 | C6:1 A5:1 F5:1 D5:1 | D5:1 B4:.5 D5:.5 G5:1 F5:1 |";

    public static float[] Build()
    {
        var song = new Arrangement(bpm: 105, Bars);
        WriteDrums(song.AddTrack(0.75f, room: 0.12f));
        WriteBass(song.AddTrack(1f));
        WriteKeys(song.AddTrack(0.5f, room: 0.35f, echo: 0.1f));
        WritePad(song.AddTrack(0.2f, room: 0.4f));
        WriteTune(song.AddTrack(0.65f, room: 0.3f, echo: 0.22f));
        WriteMarimba(song.AddTrack(0.6f, room: 0.35f, echo: 0.15f));
        return song.Mixdown(echoBeats: 0.75, echoFeedback: 0.3f, roomSize: 0.6f, peakDb: -6f);
    }

    private static void WriteDrums(Track drums)
    {
        var kit = new DrumKit();
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * 4.0;
            drums.Add(kit.Kick, b, 0.9f);
            drums.Add(kit.Kick, b + 2, 0.8f);
            drums.Add(kit.Kick, b + 2.5, 0.45f);
            foreach (var back in new[] { b + 1, b + 3 })
            {
                drums.Add(kit.Snare, back, 0.45f);
                drums.Add(kit.Clap, back, 0.25f);
            }

            for (var eighth = 0; eighth < 8; eighth++)
            {
                var open = eighth == 7 && bar % 2 == 1;
                drums.Add(open ? kit.OpenHat : kit.ClosedHat, b + eighth * 0.5, eighth % 2 == 1 ? 0.32f : 0.18f);
            }

            if (bar % 8 == 0) drums.Add(kit.Crash, b, 0.25f);
            // Four rising snare sixteenths lead into each half.
            if (bar % 8 == 7)
            {
                for (var i = 0; i < 4; i++) drums.Add(kit.FillSnare, b + 3 + i * 0.25, 0.2f + 0.08f * i);
            }
        }
    }

    /// <summary>Root on one, a push on the and of two, the fifth on three, the octave and fifth to finish.</summary>
    private static void WriteBass(Track bass)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * 4.0;
            var root = Roots[bar];
            var last = bar == Bars - 1;
            bass.Note(Voices.Bass, b, 0.9, root, 0.8f);
            bass.Note(Voices.Bass, b + 1.5, 0.4, root, 0.6f);
            bass.Note(Voices.Bass, b + 2, 0.9, root + 7, 0.7f);
            bass.Note(Voices.Bass, b + 3, 0.4, root + 12, 0.6f);
            // The very last note is the leading note (B) a step under the loop's first C.
            bass.Note(Voices.Bass, b + 3.5, 0.4, last ? Roots[0] - 1 : root + 7, 0.6f);
        }
    }

    /// <summary>Electric-piano stabs that lean on the off-beats.</summary>
    private static void WriteKeys(Track keys)
    {
        (double Beat, double Beats, float Gain)[] stabs = [(0, 0.7, 0.5f), (1.5, 0.4, 0.42f), (2.5, 0.4, 0.4f), (3.5, 0.3, 0.36f)];
        for (var bar = 0; bar < Bars; bar++)
        {
            foreach (var (beat, beats, gain) in stabs) keys.Chord(Voices.Keys, bar * 4 + beat, beats, Chords[bar], gain);
        }
    }

    private static void WritePad(Track pad)
    {
        for (var bar = 0; bar < Bars; bar++) pad.Chord(Voices.Pad, bar * 4, 3.8, Chords[bar], 0.5f);
    }

    private static void WriteTune(Track lead)
    {
        foreach (var note in Notation.Parse(Tune)) lead.Note(Voices.SoftLead, note.Beat, note.Beats * 0.92, note.Midi, 0.7f);
    }

    /// <summary>In the answer, a marimba walks the chord in eighths an octave above the keys.</summary>
    private static void WriteMarimba(Track marimba)
    {
        int[] walk = [0, 1, 2, 1, 0, 2, 1, 2];
        for (var bar = 8; bar < Bars; bar++)
        {
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var note = Chords[bar][walk[eighth]] + 12;
                marimba.Note(Voices.Marimba, bar * 4 + eighth * 0.5, 0.5, note, eighth % 2 == 0 ? 0.55f : 0.4f);
            }
        }
    }
}
