namespace Kickabout.Engine.Raylib;

/// <summary>
/// One thing the window holds for drawing, and the bytes it takes: on a software renderer every texture, render target
/// and vertex buffer lives in the process's own memory, so this is where much of a window's memory goes.
/// </summary>
public readonly record struct HeldGraphics(string Kind, string Name, int Width, int Height, long Bytes)
{
    /// <summary>Bytes of an RGBA picture, with its smaller levels when it has them.</summary>
    internal static long PictureBytes(int width, int height, int levels) =>
        4L * (levels > 1 ? MipChain.Length(width, height) : width * height);
}
