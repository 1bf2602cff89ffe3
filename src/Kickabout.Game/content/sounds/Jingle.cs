namespace Kickabout.Game.Content.Sounds;

/// <summary>Places notes of a one-shot sound in seconds rather than beats.</summary>
public static class Jingle
{
    public static void Note(float[] buffer, Voice voice, float at, float seconds, float midi, float gain) =>
        voice(buffer, Synth.Samples(at), seconds, Synth.Midi(midi), gain);

    public static void Chord(float[] buffer, Voice voice, float at, float seconds, IEnumerable<int> notes, float gain)
    {
        foreach (var note in notes) Note(buffer, voice, at, seconds, note, gain);
    }

    /// <summary>Plays a written line (see <see cref="Notation"/>) from <paramref name="at"/> at <paramref name="beatSeconds"/> a beat.</summary>
    public static void Line(float[] buffer, Voice voice, string line, float beatSeconds, float at, float gain, float legato = 0.9f)
    {
        foreach (var note in Notation.Parse(line))
        {
            Note(buffer, voice, at + (float)note.Beat * beatSeconds, (float)note.Beats * beatSeconds * legato, note.Midi, gain);
        }
    }
}
