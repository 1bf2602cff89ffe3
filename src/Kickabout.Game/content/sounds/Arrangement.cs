namespace Kickabout.Game.Content.Sounds;

/// <summary>
/// A music loop being written: a tempo with a whole number of samples per beat and a length in
/// bars. Tracks place notes in beats onto three circular buses (dry, room send, echo send) of
/// exactly the loop's length, so whatever rings past the end sounds again at the start; the room
/// and echo run round the loop once before they are heard, so the seam is seamless too.
/// </summary>
public sealed class Arrangement
{
    /// <summary>How long the room and echo run round the loop before the heard pass; their tails die within it.</summary>
    private const float EffectPreroll = 3f;

    private readonly Dictionary<(Voice Voice, float Midi, int Gate), float[]> notes = new();

    public Arrangement(int bpm, int bars)
    {
        if (Synth.Rate * 60 % bpm != 0) throw new ArgumentException($"{bpm} BPM does not give whole samples per beat.", nameof(bpm));
        SamplesPerBeat = Synth.Rate * 60 / bpm;
        LoopLength = SamplesPerBeat * 4 * bars;
        Dry = new float[LoopLength];
        RoomSend = new float[LoopLength];
        EchoSend = new float[LoopLength];
    }

    public int SamplesPerBeat { get; }

    public int LoopLength { get; }

    public float BeatSeconds => (float)SamplesPerBeat / Synth.Rate;

    internal float[] Dry { get; }

    internal float[] RoomSend { get; }

    internal float[] EchoSend { get; }

    public int At(double beat) => (int)Math.Round(beat * SamplesPerBeat);

    /// <summary>A new track mixed at <paramref name="level"/> with its room and echo sends.</summary>
    public Track AddTrack(float level, float room = 0f, float echo = 0f) => new(this, level, room, echo);

    /// <summary>
    /// One note rendered on its own at gain 1. A loop repeats the same notes many times, so each is
    /// rendered once and then mixed in wherever it sounds.
    /// </summary>
    public float[] Rendered(Voice voice, float midi, float gate)
    {
        var key = (voice, midi, Synth.Samples(gate));
        if (!notes.TryGetValue(key, out var samples))
        {
            samples = Render(buffer => voice(buffer, 0, gate, Synth.Midi(midi), 1f), gate * 1.3f + 1f);
            notes[key] = samples;
        }

        return samples;
    }

    /// <summary>A silent buffer reused by every rendering on this thread; it is cleared again after each.</summary>
    [ThreadStatic]
    private static float[]? scratch;

    /// <summary>What <paramref name="write"/> puts into an empty buffer of at least <paramref name="seconds"/>, with the unused end cut off.</summary>
    public static float[] Render(Action<float[]> write, float seconds = 2f)
    {
        var length = Synth.Samples(seconds);
        if (scratch is null || scratch.Length < length) scratch = new float[length];
        var buffer = scratch;
        write(buffer);
        var end = buffer.Length;
        while (end > 0 && buffer[end - 1] == 0f) end--;
        var sound = buffer[..end];
        Array.Clear(buffer, 0, end);
        return sound;
    }

    /// <summary>Adds the echo and the room, glues the mix with light saturation, sets its peak and a click-free start.</summary>
    public float[] Mixdown(double echoBeats, float echoFeedback, float roomSize, float peakDb)
    {
        var preroll = Synth.Samples(EffectPreroll);
        Processing.EchoInPlace(EchoSend, At(echoBeats), echoFeedback, 2800f, preroll);
        Processing.AddScaled(RoomSend, EchoSend, 0.4f);
        Processing.AddScaled(Dry, EchoSend, 1f);
        Reverb.AddTo(RoomSend, Dry, 1f, roomSize, preroll: preroll);
        Processing.Normalise(Dry, 0f);
        Processing.Saturate(Dry, 1.3f);
        Processing.Normalise(Dry, peakDb);
        Processing.StartAtQuietCrossing(Dry);
        return Dry;
    }
}

/// <summary>One part of an arrangement: how loud it goes to the mix and to the room and echo.</summary>
public sealed class Track(Arrangement song, float level, float room, float echo)
{
    private float[]? pump;

    /// <summary>Plays MIDI note <paramref name="midi"/> at <paramref name="beat"/>, held for <paramref name="beats"/>.</summary>
    public void Note(Voice voice, double beat, double beats, float midi, float gain) =>
        Add(song.Rendered(voice, midi, (float)beats * song.BeatSeconds), beat, gain);

    public void Chord(Voice voice, double beat, double beats, IEnumerable<int> notes, float gain)
    {
        foreach (var note in notes) Note(voice, beat, beats, note, gain);
    }

    /// <summary>Mixes a rendered sound (a drum hit, a note) in at <paramref name="beat"/>, wrapping past the loop's end.</summary>
    public void Add(float[] sound, double beat, float gain)
    {
        var start = song.At(beat) % song.LoopLength;
        Send(song.Dry, start, sound, gain * level);
        if (room > 0f) Send(song.RoomSend, start, sound, gain * room);
        if (echo > 0f) Send(song.EchoSend, start, sound, gain * echo);
    }

    /// <summary>From now on the track ducks on every beat, the pumping of a side-chained compressor.</summary>
    public Track Pumped(float depth, float recoverSeconds)
    {
        var attack = Synth.Samples(0.006f);
        pump = new float[song.SamplesPerBeat];
        for (var since = 0; since < pump.Length; since++)
        {
            var duck = since < attack ? (float)since / attack : MathF.Exp(-(since - attack) / (recoverSeconds * Synth.Rate));
            pump[since] = 1f - depth * duck;
        }

        return this;
    }

    private void Send(float[] bus, int start, float[] sound, float gain)
    {
        if (pump is { } curve)
        {
            for (var i = 0; i < sound.Length; i++)
            {
                var at = (start + i) % bus.Length;
                bus[at] += sound[i] * gain * curve[at % curve.Length];
            }

            return;
        }

        var first = Math.Min(sound.Length, bus.Length - start);
        Processing.AddScaled(bus.AsSpan(start), sound.AsSpan(0, first), gain);
        Processing.AddScaled(bus, sound.AsSpan(first), gain);
    }
}
