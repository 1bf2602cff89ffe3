/*
 * Builds clips from literal samples and checks what the constructor makes of them: finite values
 * are clamped to -1..1 and held to within one SampleStep, while NaN or an infinity makes it throw.
 */
using Kickabout.Engine.Audio;

namespace Kickabout.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.25f, -0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, -1f)]
    public void ASampleIsHeldWithinOneStepAndClampedToFullScale(float made, float held)
    {
        var clip = new AudioClip("tone", [made]);

        Assert.InRange(clip[0], held - AudioClip.SampleStep, held + AudioClip.SampleStep);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ASynthesisFaultIsRefusedRatherThanHeldAsSilence(float bad)
    {
        var error = Assert.Throws<ArgumentException>(() => new AudioClip("broken", [0f, bad, 0f]));

        // The message has to carry the clip's name, so that a bad clip can be told from the
        // others.
        Assert.Contains("broken", error.Message);
    }
}
