using System.Diagnostics;

namespace Kickabout.Tests.Engine;

/// <summary>
/// Large C blocks, such as a software renderer's textures, keep mappings of their own and so go back when freed. Told
/// in a process of its own: this one's heap holds the free space every other test leaves, which would hand the block a
/// free one either way.
/// </summary>
public sealed class NativeHeapTests
{
    [SkippableTheory]
    [InlineData(true, "own-mapping")]
    // Left to itself, glibc takes the block from its heap, where freeing it returns nothing: the probe tells the two apart.
    [InlineData(false, "in-heap")]
    public void ALargeBlockKeepsAMappingOfItsOwnAfterALargerOneWasFreed(bool keepApart, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "glibc's C heap is a Linux one.");
        var answer = Probe(keepApart);
        Skip.If(answer == "not-glibc", "The C library is not glibc.");
        Assert.Equal(expected, answer);
    }

    private static string Probe(bool keepApart)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Kickabout.HeapProbe.dll"));
        if (keepApart) info.ArgumentList.Add("--keep-apart");
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd().Trim();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        Assert.True(process.ExitCode == 0, $"the probe failed: {output} {errors.Result}");
        return output;
    }
}
