using System.Text.RegularExpressions;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>What a windowed game prints at start: its own lines, and no chatter of the libraries under it.</summary>
public sealed class QuietStartTests
{
    [SkippableFact]
    public void A_windowed_start_prints_no_library_chatter_and_says_once_when_there_is_no_audio_device()
    {
        Skip.If(WindowShot.NoDisplay, "no display");
        var (code, output) = GameProcess.Run("--data-dir", TempDir.Create(), "--exit-after", "7");

        Assert.True(code == 0, output);
        Assert.DoesNotMatch(new Regex("^(INFO|WARNING): ", RegexOptions.Multiline), output);
        Assert.DoesNotContain("ALSA lib", output);
        Assert.InRange(Regex.Matches(output, "no audio device, sound off").Count, 0, 1);
        Assert.Contains("Scene loaded: Menu", output);
    }
}
