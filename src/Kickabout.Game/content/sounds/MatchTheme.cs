namespace Kickabout.Game.Content.Sounds;

/// <summary>
/// The match loop: 16 driving bars in E minor / G major at 126 BPM, four on the floor with a pumping
/// pad, an octave bass and a sixteenth arpeggio. Bars 1-8 go Em C G D twice under the riff, bars
/// 9-16 go C D Bm Em | C D G D under its answer, and a snare build leads back into the top.
/// </summary>
public static class MatchTheme
{
    private const int Bars = 16;

    private static readonly int[] Em = [64, 67, 71], C = [64, 67, 72], G = [62, 67, 71], D = [62, 66, 69], Bm = [62, 66, 71];
    private static readonly int[][] Chords = [Em, C, G, D, Em, C, G, D, C, D, Bm, Em, C, D, G, D];
    private static readonly int[] Roots = [40, 36, 43, 38, 40, 36, 43, 38, 36, 38, 35, 40, 36, 38, 43, 38];

    private const string Riff =
        "B5:.5 A5:.5 G5:1 -:.5 E5:.5 G5:1 | A5:.5 G5:.5 E5:1 -:.5 C5:.5 E5:1 | D5:.5 E5:.5 G5:1 -:.5 B5:.5 A5:1 | F#5:1.5 D5:.5 E5:.5 F#5:.5 A5:1 | " +
        "B5:.5 A5:.5 G5:1 -:.5 E5:.5 G5:1 | A5:.5 G5:.5 E5:1 -:.5 C5:.5 E5:1 | D5:.5 E5:.5 G5:1 -:.5 B5:.5 A5:1 | A5:2 F#5:1 D5:1 | " +
        "E5:1 G5:1 C6:1.5 B5:.5 | A5:1 F#5:1 D6:1 A5:1 | B5:1.5 A5:.5 F#5:1 D5:1 | E5:2 G5:.5 A5:.5 B5:1 | " +
        "C6:1 B5:1 G5:1 E5:1 | D6:1 A5:1 F#5:1 A5:1 | B5:1.5 A5:.5 G5:1 D5:1 | F#5:1 A5:1 D6:1.5 -:.5 |";

    public static float[] Build()
    {
        var song = new Arrangement(bpm: 126, Bars);
        WriteDrums(song.AddTrack(0.7f, room: 0.1f));
        WriteBass(song.AddTrack(0.85f));
        WritePad(song.AddTrack(0.35f, room: 0.4f).Pumped(0.65f, 0.12f));
        WriteArpeggio(song.AddTrack(0.35f, room: 0.25f, echo: 0.25f).Pumped(0.4f, 0.1f));
        WriteRiff(song.AddTrack(0.85f, room: 0.25f, echo: 0.18f));
        return song.Mixdown(echoBeats: 0.75, echoFeedback: 0.28f, roomSize: 0.6f, peakDb: -6f);
    }

    private static void WriteDrums(Track drums)
    {
        var kit = new DrumKit(kickDecay: 0.26f, kickLow: 50f, kickHigh: 170f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var b = bar * 4.0;
            for (var beat = 0; beat < 4; beat++) drums.Add(kit.Kick, b + beat, 0.95f);
            foreach (var back in new[] { b + 1, b + 3 })
            {
                drums.Add(kit.Snare, back, 0.5f);
                drums.Add(kit.Clap, back, 0.35f);
            }

            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                var offBeat = sixteenth % 4 == 2;
                var gain = offBeat ? 0.32f : sixteenth % 2 == 1 ? 0.09f : 0.14f;
                drums.Add(offBeat ? kit.OpenHat : kit.ClosedHat, b + sixteenth * 0.25, gain);
            }

            if (bar % 8 == 0) drums.Add(kit.Crash, b, 0.3f);
            if (bar == 7) WriteFill(drums, kit, b + 3, 4);
            if (bar == Bars - 1) WriteFill(drums, kit, b + 2, 8);
        }
    }

    /// <summary>Snare sixteenths from <paramref name="beat"/>, swelling to the next bar.</summary>
    private static void WriteFill(Track drums, DrumKit kit, double beat, int hits)
    {
        for (var i = 0; i < hits; i++) drums.Add(kit.FillSnare, beat + i * 0.25, 0.18f + 0.3f * i / hits);
    }

    /// <summary>Eighths that jump between the root and its octave.</summary>
    private static void WriteBass(Track bass)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var up = eighth % 2 == 1;
                bass.Note(Voices.Bass, bar * 4 + eighth * 0.5, 0.42, Roots[bar] + (up ? 12 : 0), up ? 0.55f : 0.75f);
            }
        }
    }

    private static void WritePad(Track pad)
    {
        for (var bar = 0; bar < Bars; bar++) pad.Chord(Voices.Pad, bar * 4, 3.9, Chords[bar].Select(n => n - 12), 0.55f);
    }

    /// <summary>Sixteenths over the chord: rising under the riff, rising and falling under the answer.</summary>
    private static void WriteArpeggio(Track arp)
    {
        int[] rising = [0, 1, 2, 3];
        int[] wave = [0, 1, 2, 3, 2, 1];
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            int[] tones = [chord[0], chord[1], chord[2], chord[0] + 12];
            var order = bar < 8 ? rising : wave;
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                var note = tones[order[sixteenth % order.Length]];
                arp.Note(Voices.Pluck, bar * 4 + sixteenth * 0.25, 0.2, note, sixteenth % 4 == 0 ? 0.6f : 0.42f);
            }
        }
    }

    private static void WriteRiff(Track lead)
    {
        foreach (var note in Notation.Parse(Riff)) lead.Note(Voices.BrightLead, note.Beat, note.Beats * 0.85, note.Midi, 0.65f);
    }
}
