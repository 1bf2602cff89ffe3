using System.Runtime.InteropServices;
using Kickabout.Engine.App;

// Run by the C heap test in a process of its own, whose heap holds next to nothing free, so that a large block cannot
// be handed a free one: frees a block large enough that glibc would raise its own mapping size to it, then prints
// whether a smaller large block still gets a mapping of its own. With "--keep-apart", NativeHeap fixes that size first.
if (args.Contains("--keep-apart") && !NativeHeap.KeepLargeBlocksApart())
{
    Console.WriteLine("not-glibc");
    return;
}

// Freed, a block with a mapping of its own this large would have glibc take smaller ones from its heap (it raises that
// size up to 32 MiB).
const int raisingBlock = 30 << 20;

// glibc marks a block that has a mapping of its own in the size word just before it.
const long mappedOnItsOwn = 2;

// Larger than all the free space the heap holds, so no free block fits it.
var size = Math.Max(4L * NativeHeap.LargeBlockBytes, (NativeHeap.Usage()?.Free ?? 0) + (1 << 20));
if (size >= raisingBlock)
{
    Console.WriteLine("heap-too-free");
    return;
}

Marshal.FreeHGlobal(Marshal.AllocHGlobal(raisingBlock));
var block = Marshal.AllocHGlobal((nint)size);
Console.WriteLine((Marshal.ReadInt64(block, -sizeof(long)) & mappedOnItsOwn) != 0 ? "own-mapping" : "in-heap");
Marshal.FreeHGlobal(block);
