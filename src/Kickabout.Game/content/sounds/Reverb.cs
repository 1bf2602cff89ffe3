namespace Kickabout.Game.Content.Sounds;

/// <summary>
/// A small Schroeder-style room: series all-passes that diffuse the sound, then damped parallel
/// combs that make it ring. (The two stages commute; diffusing first lets the send be worked in
/// place and the combs write straight into the mix.)
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] AllPassDelays = [556, 441, 341];

    /// <summary>
    /// Adds the room's sound of <paramref name="send"/> into <paramref name="output"/> at <paramref name="mix"/>;
    /// the send is used up (diffused in place). <paramref name="size"/> 0..1 sets the decay. With a
    /// <paramref name="preroll"/>, the send is a loop whose end rings on into its start.
    /// </summary>
    public static void AddTo(float[] send, float[] output, float mix, float size = 0.8f, float damping = 0.35f, int preroll = 0)
    {
        foreach (var delay in AllPassDelays) AllPass(send, delay, 0.5f, preroll);
        var feedback = 0.7f + 0.28f * size;
        var gain = mix / CombDelays.Length;
        foreach (var delay in CombDelays) Comb(send, output, delay, feedback, damping, gain, preroll);
    }

    /// <summary>An all-pass in place; its pre-roll reads the loop's end, which it overwrites only later.</summary>
    private static void AllPass(float[] signal, int delay, float gain, int preroll)
    {
        var line = new float[delay];
        var index = 0;
        for (var k = -preroll; k < signal.Length; k++)
        {
            var delayed = line[index];
            var x = Processing.Looped(signal, k);
            line[index] = x + delayed * gain;
            if (k >= 0) signal[k] = delayed - x;
            if (++index == delay) index = 0;
        }
    }

    private static void Comb(float[] input, float[] output, int delay, float feedback, float damping, float gain, int preroll)
    {
        var line = new float[delay];
        var index = 0;
        var store = 0f;
        for (var k = -preroll; k < input.Length; k++)
        {
            var y = line[index];
            store = y * (1f - damping) + store * damping;
            line[index] = Processing.Looped(input, k) + store * feedback;
            if (k >= 0) output[k] += y * gain;
            if (++index == delay) index = 0;
        }
    }
}
