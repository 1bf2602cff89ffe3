using System.Runtime.InteropServices;
using Kickabout.Engine.App;

namespace Kickabout.Tests.Engine;

/// <summary>Large C blocks, such as a software renderer's textures, keep mappings of their own and so go back when freed.</summary>
public sealed class NativeHeapTests
{
    // glibc marks a block that has a mapping of its own in the size word just before it.
    private const long MappedOnItsOwn = 2;

    [SkippableFact]
    public void ALargeBlockKeepsAMappingOfItsOwnAfterALargerOneWasFreed()
    {
        Skip.IfNot(NativeHeap.KeepLargeBlocksApart(), "The C library is not glibc.");

        // Left to itself, glibc would now take blocks up to this size from its heap, where freeing them returns nothing.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(8 << 20));
        var block = Marshal.AllocHGlobal(4 * NativeHeap.LargeBlockBytes);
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
