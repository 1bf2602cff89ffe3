/*
 * Pins Easing.Evaluate to known points on its curves, then checks both ends of each value of the
 * Ease enum. A value added to the enum joins the end check by itself, but needs its own row for
 * its shape.
 */
using Kickabout.Engine.Effects;

namespace Kickabout.Tests.Engine.Effects;

public class EasingTests
{
    /// <summary>
    /// The rows mirror each other: Out at t is 1 minus In at 1 - t, and InOut at 0.25 is half of In
    /// at 0.5, so BackIn's -0.0876975 becomes -0.04384875. The last two rows pass times outside 0
    /// to 1 and expect the end values.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Ease.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Ease.BackIn, 0.5f, -0.0876975f)]
    [InlineData(Ease.BackOut, 0.5f, 1.0876975f)]
    [InlineData(Ease.BackInOut, 0.25f, -0.04384875f)]
    [InlineData(Ease.ElasticIn, 0.5f, -0.015625f)]
    [InlineData(Ease.ElasticOut, 0.5f, 1.015625f)]
    [InlineData(Ease.ElasticInOut, 0.75f, 1.0078125f)]
    [InlineData(Ease.BounceIn, 0.5f, 0.234375f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Ease.BounceOut, 0.9f, 0.988125f)]
    [InlineData(Ease.BounceInOut, 0.25f, 0.1171875f)]
    [InlineData(Ease.QuadOut, -1f, 0f)]
    [InlineData(Ease.QuadOut, 2f, 1f)]
    public void EasesGiveTheirCurvesValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }
}
