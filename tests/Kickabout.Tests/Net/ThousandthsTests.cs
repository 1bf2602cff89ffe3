/*
 * Pins how floats become whole thousandths and back, down to the last bit, with the third test
 * proving that the halves used in the first are real ones.
 */
using Kickabout.Net.Messages;

namespace Kickabout.Tests.Net;

public sealed class ThousandthsTests
{
    /// <summary>
    /// 0.0025000002f scales to exactly 2.5 and gives 3, while 0.0025f falls just short and gives 2.
    /// Values too large stop at the int limits, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1000)]
    [InlineData(-1f, -1000)]
    [InlineData(0.0005f, 1)]
    [InlineData(-0.0005f, -1)]
    [InlineData(0.0004f, 0)]
    [InlineData(-0.0004f, 0)]
    [InlineData(0.0025000002f, 3)]
    [InlineData(-0.0025000002f, -3)]
    [InlineData(0.0045000003f, 5)]
    [InlineData(0.0025f, 2)]
    [InlineData(0.0015f, 1)]
    [InlineData(12.3456f, 12346)]
    [InlineData(-12.3454f, -12345)]
    [InlineData(1e12f, int.MaxValue)]
    [InlineData(-1e12f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void A_vector_component_travels_as_whole_thousandths_rounded_half_away_from_zero(float value, int thousandths)
    {
        Assert.Equal(thousandths, Thousandths.Encode(value));
    }

    [Theory]
    [InlineData(1000, 1f)]
    [InlineData(1, 0.001f)]
    [InlineData(-3, -0.003f)]
    [InlineData(12346, 12.346f)]
    public void The_receiver_multiplies_by_a_thousandth(int thousandths, float value)
    {
        Assert.Equal(thousandths * 0.001f, Thousandths.Decode(thousandths));
        Assert.Equal(value, Thousandths.Decode(thousandths), 5);
    }

    [Theory]
    [InlineData(0.0005f, 0.5f)]
    [InlineData(0.0025000002f, 2.5f)]
    [InlineData(0.0045000003f, 4.5f)]
    [InlineData(0.0025f, 2.4999998f)]
    public void The_cases_above_are_exact_halves_or_just_below_in_32_bit_floats(float value, float scaled)
    {
        // In floats 1f / 0.001f is about 999.99994, not 1000, which leaves 0.0025f at 2.4999998.
        Assert.Equal(scaled, value * (1f / 0.001f));
    }
}
