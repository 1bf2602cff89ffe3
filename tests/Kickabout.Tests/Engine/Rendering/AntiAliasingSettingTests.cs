/*
 * Checks the anti-aliasing preference and the automatic choice of sample count. RenderSettings
 * keeps the player's choice as a short name in the prefs, while AntiAliasingChoice is fed each
 * frame's duration and answers how many samples to use. For Auto it starts at 4 and goes down to 2
 * and then 0 as slow frames persist, so its answer depends on the whole sequence of Observe calls;
 * fixed settings bypass that history.
 */
using Kickabout.Engine;
using Kickabout.Engine.Prefs;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Engine.Rendering;

public sealed class AntiAliasingSettingTests
{
    [Theory]
    [InlineData(AntiAliasing.Auto, "auto")]
    [InlineData(AntiAliasing.Off, "off")]
    [InlineData(AntiAliasing.X2, "2x")]
    [InlineData(AntiAliasing.X4, "4x")]
    public void AChoiceIsStoredByNameAndReadBackByTheNextRun(AntiAliasing choice, string stored)
    {
        var path = Path.Combine(TempDir.Create(), "prefs.json");
        // There is no explicit save here, so the setter itself must get the choice to disk for the
        // second Runtime to find it.
        new Runtime(PrefsFile.Open(path)).Render.SetAntiAliasing(choice);

        var next = new Runtime(PrefsFile.Open(path));
        Assert.Equal(stored, next.Prefs.GetString(RenderSettings.AntiAliasingKey));
        Assert.Equal(choice, next.Render.AntiAliasing);
    }

    [Theory]
    [InlineData("4X", AntiAliasing.X4)]
    [InlineData(" off ", AntiAliasing.Off)]
    [InlineData("8x", AntiAliasing.Auto)]
    [InlineData("", AntiAliasing.Auto)]
    public void AStoredNameIsReadLeniently_AnUnknownOneAsAuto(string stored, AntiAliasing expected)
    {
        var runtime = new Runtime();
        runtime.Prefs.SetString(RenderSettings.AntiAliasingKey, stored);
        // A new RenderSettings over the same prefs interprets the stored text afresh. Case and
        // surrounding spaces are ignored, and a name outside the known set, such as 8x, gives Auto
        // and no error.
        Assert.Equal(expected, new RenderSettings(runtime.Prefs).AntiAliasing);
    }

    [Fact]
    public void AutoDrawsWith4SamplesWhileFramesKeepTo60AndStepsDownOnceTwoJudgedRunsInARowAreSlow()
    {
        var choice = new AntiAliasingChoice();
        // Feeds a block of equal frames. The state in choice carries over from block to block, so
        // the order and size of the calls below are part of the test.
        void Frames(int count, float seconds, bool drewView = true)
        {
            for (var i = 0; i < count; i++) choice.Observe(AntiAliasing.Auto, seconds, drewView);
        }

        Frames(600, 1 / 61f);
        Assert.Equal(4, choice.SamplesFor(AntiAliasing.Auto));

        // A few stalls (scene loads) among fast frames change nothing.
        Frames(100, 1 / 61f);
        // These 20 stalls add up to 4 seconds but are only 20 of 120 frames.
        Frames(20, 0.2f);
        Assert.Equal(4, choice.SamplesFor(AntiAliasing.Auto));

        // Slow frames with no 3D view (the splash on a busy machine) say nothing; nor does one slow run between fast ones.
        Frames(1000, 1 / 20f, drewView: false);
        // A slow block of 120 frames is followed by a fast one, twice over. The slow runs are
        // never neighbours, so they must not add up to a step down.
        Frames(120, 1 / 40f);
        Frames(120, 1 / 61f);
        Frames(120, 1 / 40f);
        Frames(120, 1 / 61f);
        Assert.Equal(4, choice.SamplesFor(AntiAliasing.Auto));

        // At 40 frames per second, 240 frames are enough for two slow runs in a row, which costs
        // one step, from 4 to 2. The next step needs another 240.
        Frames(240, 1 / 40f);
        Assert.Equal(2, choice.SamplesFor(AntiAliasing.Auto));
        Frames(240, 1 / 40f);
        Assert.Equal(0, choice.SamplesFor(AntiAliasing.Auto));

        // Fast frames again never bring the samples back, and a fixed choice is always what it says.
        Frames(600, 1 / 120f);
        // Going down is one-way, which keeps the picture from flickering between levels when the
        // lower one runs fast.
        Assert.Equal(0, choice.SamplesFor(AntiAliasing.Auto));
        Assert.Equal((0, 2, 4), (choice.SamplesFor(AntiAliasing.Off), choice.SamplesFor(AntiAliasing.X2), choice.SamplesFor(AntiAliasing.X4)));
    }

    [Fact]
    public void SlowFramesUnderAFixedChoiceDoNotCountAgainstAuto()
    {
        var choice = new AntiAliasingChoice();
        // Far more slow frames than the 240 that step Auto down, but observed under X4, so Auto's
        // answer stays at its starting 4.
        for (var i = 0; i < 1000; i++) choice.Observe(AntiAliasing.X4, 1 / 20f, drewView: true);
        Assert.Equal(4, choice.SamplesFor(AntiAliasing.Auto));
    }
}
