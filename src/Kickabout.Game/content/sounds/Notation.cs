using System.Globalization;

namespace Kickabout.Game.Content.Sounds;

/// <summary>One note of a written line: when it starts and how long it lasts, in beats.</summary>
public readonly record struct WrittenNote(double Beat, double Beats, int Midi);

/// <summary>
/// Reads lines written as "E5:1 G5:.5 -:.5 | D5:2 ...": a note name (or "-" for a rest), a colon and
/// its length in beats; "|" marks a bar line and each bar must add up to four beats.
/// </summary>
public static class Notation
{
    private const string Letters = "C D EF G A B";

    public static IReadOnlyList<WrittenNote> Parse(string line)
    {
        var notes = new List<WrittenNote>();
        var beat = 0.0;
        var barStart = 0.0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                if (Math.Abs(beat - barStart - 4) > 1e-9) throw new FormatException($"A bar ending at beat {beat} does not last four beats.");
                barStart = beat;
                continue;
            }

            var parts = token.Split(':');
            var beats = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "-") notes.Add(new WrittenNote(beat, beats, MidiOf(parts[0])));
            beat += beats;
        }

        return notes;
    }

    /// <summary>The MIDI number of a name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int MidiOf(string name)
    {
        var pitch = Letters.IndexOf(name[0]);
        if (pitch < 0) throw new FormatException($"'{name}' is not a note name.");
        var rest = name[1..];
        if (rest.StartsWith('#')) (pitch, rest) = (pitch + 1, rest[1..]);
        else if (rest.StartsWith('b')) (pitch, rest) = (pitch - 1, rest[1..]);
        return 12 * (int.Parse(rest, CultureInfo.InvariantCulture) + 1) + pitch;
    }
}
