using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// A multisampled framebuffer the 3D view is drawn into, then resolved onto the window, so the number of samples can
/// change while the game runs (the window itself has none) and the interface is drawn once a pixel on top. rlgl has no
/// multisampled storage (nor a resolving blit in this binding), so the few OpenGL calls it needs are taken from the loader inside the raylib library.
/// </summary>
internal sealed unsafe class MultisampleTarget : IDisposable
{
    private const uint Renderbuffer = 0x8D41;
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint Rgba8 = 0x8058;
    private const uint DepthComponent24 = 0x81A6;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;

    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private uint framebuffer;
    private uint color;
    private uint depth;
    private (int Samples, int Width, int Height) made;
    private bool broken;

    private MultisampleTarget(nint library)
    {
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Get(library, "glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlFunctions.Get(library, "glDeleteRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)GlFunctions.Get(library, "glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)GlFunctions.Get(library, "glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)GlFunctions.Get(library, "glFramebufferRenderbuffer");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlFunctions.Get(library, "glBlitFramebuffer");
    }

    /// <summary>The target, once the window's OpenGL context exists; null where multisampled framebuffers cannot be had.</summary>
    public static MultisampleTarget? TryCreate()
    {
        try
        {
            return new MultisampleTarget(GlFunctions.Raylib());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Log.Warning($"No multisampled framebuffers ({e.Message}): the 3D view is drawn without anti-aliasing.");
            return null;
        }
    }

    /// <summary>Binds a framebuffer of that many samples and that size for the 3D view; false if one cannot be made.</summary>
    public bool Begin(int samples, int width, int height)
    {
        if (broken) return false;
        if (made != (samples, width, height) && !Make(samples, width, height)) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        return true;
    }

    /// <summary>Resolves what was drawn onto the window and binds the window again.</summary>
    public void ResolveToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        var (_, width, height) = made;
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Lets go of the framebuffer (while drawing without samples).</summary>
    public void Release()
    {
        if (framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(framebuffer);
        var buffers = stackalloc uint[] { color, depth };
        deleteRenderbuffers(2, buffers);
        (framebuffer, color, depth, made) = (0, 0, 0, default);
    }

    public void AddHeld(List<HeldGraphics> held)
    {
        var (samples, width, height) = made;
        if (framebuffer == 0) return;
        held.Add(new HeldGraphics("multisampled colour", $"{samples} samples", width, height, 4L * samples * width * height));
        held.Add(new HeldGraphics("multisampled depth", $"{samples} samples", width, height, 4L * samples * width * height));
    }

    public void Dispose() => Release();

    private bool Make(int samples, int width, int height)
    {
        Release();
        var buffers = stackalloc uint[2];
        genRenderbuffers(2, buffers);
        (color, depth) = (buffers[0], buffers[1]);
        bindRenderbuffer(Renderbuffer, color);
        renderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        bindRenderbuffer(Renderbuffer, depth);
        renderbufferStorageMultisample(Renderbuffer, samples, DepthComponent24, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
        framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        made = (samples, width, height);
        if (complete) return true;
        Log.Warning($"A framebuffer of {samples} samples could not be made: the 3D view is drawn without anti-aliasing.");
        Release();
        broken = true;
        return false;
    }
}
