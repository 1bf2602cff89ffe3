namespace Kickabout.Net.Messages;

/// <summary>
/// A vector component in a message: a whole number of thousandths. The sender multiplies by 1000 (the
/// reciprocal of 0.001 as a 32-bit float) and rounds to the nearest whole number, halves away from
/// zero; the receiver multiplies by 0.001.
/// </summary>
internal static class Thousandths
{
    private const float PerUnit = 1f / 0.001f;
    private const float Unit = 0.001f;

    public static int Encode(float value)
    {
        var scaled = value * PerUnit;
        if (float.IsNaN(scaled)) return 0;
        return (int)Math.Clamp(Math.Round((double)scaled, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
    }

    public static float Decode(int thousandths) => thousandths * Unit;
}
