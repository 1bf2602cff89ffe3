using System.Numerics;
using Kickabout.Engine.App;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Input;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// A desktop window on raylib: input, the lit 3D scene (multisampled as the anti-aliasing setting asks), the interface
/// on top, screenshots and sound.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    private const float FirstFrameTime = 1f / 60f;
    private const float LongestFrameTime = 0.1f;

    private readonly InputReader input;
    private readonly TextureCache textures;
    private readonly ShadowPictures shadows = new();
    private readonly UiFont font;
    private readonly UiTextPainter texts;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly AudioOutput? audio;
    private readonly MultisampleTarget? multisampled;
    private readonly AntiAliasingChoice antiAliasing = new();

    // The window starts windowed; the runtime's choice is applied from the first frame drawn.
    private bool fullScreen;
    private string? screenshotPath;
    private long frame;
    /// <summary>Whether the last frame drew a 3D view: only such frames tell auto anti-aliasing what samples cost.</summary>
    private bool drewView;
    private bool disposed;

    public RaylibPlatform(RaylibPlatformOptions options)
    {
        // Before the window, so the renderer's first textures follow it too.
        NativeHeap.KeepLargeBlocksApart();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Uncapped ? 0 : ConfigFlags.VSyncHint));
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
        Rl.SetWindowMinSize(480, 270);
        Rl.SetTargetFPS(options.Uncapped ? 0 : 60);
        // Escape is the game's back button, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        try
        {
            input = new InputReader();
            textures = new TextureCache();
            font = new UiFont(options.UiFontTtf);
            texts = new UiTextPainter(font);
            scene = new SceneRenderer(textures, font);
            ui = new UiRenderer(new UiImagePainter(textures, shadows), texts, new UiParticlePainter(textures));
            multisampled = MultisampleTarget.TryCreate();
            if (options.OpenAudio) audio = AudioOutput.TryOpen();
        }
        catch
        {
            Rl.CloseWindow();
            throw;
        }
    }

    public bool HasAudioDevice => audio is not null;

    public bool CloseRequested => Rl.WindowShouldClose();

    public IClipboard Clipboard { get; } = new RaylibClipboard();

    public float NextFrame() => frame == 0 ? FirstFrameTime : MathF.Min(Rl.GetFrameTime(), LongestFrameTime);

    public void Poll(InputFeed feed, Action<bool> focusChanged, Action<bool> pauseChanged) => input.Poll(feed, focusChanged, pauseChanged);

    public void Draw(Runtime runtime)
    {
        frame++;
        var (width, height) = (Rl.GetRenderWidth(), Rl.GetRenderHeight());
        if (runtime.Render.FullScreen != fullScreen)
        {
            fullScreen = runtime.Render.FullScreen;
            Rl.ToggleBorderlessWindowed();
        }

        var setting = runtime.Render.AntiAliasing;
        if (frame > 1) antiAliasing.Observe(setting, Rl.GetFrameTime(), drewView);
        var samples = antiAliasing.SamplesFor(setting);
        Rl.BeginDrawing();
        var sampled = samples > 1 && multisampled?.Begin(samples, width, height) == true;
        if (!sampled) multisampled?.Release();
        drewView = scene.Draw(runtime, frame);
        if (sampled) multisampled!.ResolveToWindow();
        ui.Draw(runtime, new Vector2(width, height), frame);
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            Screenshot.Save(path);
        }

        Rl.EndDrawing();
        textures.DropUnused(frame);
        shadows.DropUnused(frame);
        texts.DropUnused(frame);
    }

    public void PumpAudio(AudioMixer mixer) => audio?.Pump(mixer);

    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>The size of a text in canvas units as the interface draws it: its widest line and its lines' height.</summary>
    public Vector2 MeasureText(string text, float fontSize) => texts.Measure(text, fontSize);

    /// <summary>What the window holds for drawing now, with each thing's size in bytes.</summary>
    public List<HeldGraphics> HeldGraphics()
    {
        var held = new List<HeldGraphics>();
        textures.AddHeld(held);
        shadows.AddHeld(held);
        texts.AddHeld(held);
        font.AddHeld(held);
        scene.AddHeld(held);
        multisampled?.AddHeld(held);
        return held;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        audio?.Dispose();
        multisampled?.Dispose();
        scene.Dispose();
        shadows.Dispose();
        texts.Dispose();
        font.Dispose();
        textures.Dispose();
        Rl.CloseWindow();
    }
}
