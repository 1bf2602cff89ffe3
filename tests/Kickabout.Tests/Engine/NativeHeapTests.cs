using System.Runtime.InteropServices;
using Kickabout.Engine.App;

namespace Kickabout.Tests.Engine;

/// <summary>Large C blocks, such as a software renderer's textures, keep mappings of their own and so go back when freed.</summary>
public sealed class NativeHeapTests
{
    /// <summary>
    /// Freed, a block with a mapping of its own this large would have glibc take smaller ones from its heap (it raises
    /// that size up to 32 MiB).
    /// </summary>
    private const int RaisingBlock = 30 << 20;

    // glibc marks a block that has a mapping of its own in the size word just before it.
    private const long MappedOnItsOwn = 2;

    [SkippableFact]
    public void ALargeBlockKeepsAMappingOfItsOwnAfterALargerOneWasFreed()
    {
        Skip.IfNot(NativeHeap.KeepLargeBlocksApart(), "The C library is not glibc.");
        // Larger than all the free space in the heap (tests running beside this one leave some), so no free block fits it.
        var size = Math.Max(4L * NativeHeap.LargeBlockBytes, NativeHeap.Usage()!.Value.Free + (1 << 20));
        Skip.If(size >= RaisingBlock, "The heap holds too much free space for the test to tell.");

        // Left to itself, glibc would now take blocks up to this size from its heap, where freeing them returns nothing.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(RaisingBlock));
        var block = Marshal.AllocHGlobal((nint)size);
        try
        {
            Assert.Equal(MappedOnItsOwn, Marshal.ReadInt64(block, -sizeof(long)) & MappedOnItsOwn);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
