namespace Kickabout.Engine.App;

/// <summary>
/// No window and no audio device: frames follow each other at 1/60 s as fast as possible, or at the wall
/// clock's pace while <paramref name="wallClockPaced"/> says so (another device cannot run faster than real time).
/// </summary>
public sealed class HeadlessPlatform(Func<bool>? wallClockPaced = null) : IPlatform
{
    private const double FrameSeconds = 1.0 / 60;
    private readonly System.Diagnostics.Stopwatch wall = System.Diagnostics.Stopwatch.StartNew();
    private double nextFrameAt;

    public bool HasAudioDevice => false;

    public bool CloseRequested => false;

    public IClipboard Clipboard { get; } = new HeadlessClipboard();

    public float NextFrame()
    {
        var now = wall.Elapsed.TotalSeconds;
        if (wallClockPaced?.Invoke() != true || now - nextFrameAt > 0.25)
        {
            // Far behind (or free-running): follow the wall clock from here instead of catching up in a burst.
            nextFrameAt = now + FrameSeconds;
            return (float)FrameSeconds;
        }

        if (nextFrameAt > now) Thread.Sleep(TimeSpan.FromSeconds(nextFrameAt - now));
        nextFrameAt += FrameSeconds;
        return (float)FrameSeconds;
    }

    public void Poll(Input.InputFeed feed, Action<bool> focusChanged, Action<bool> pauseChanged)
    {
    }

    public void Draw(Runtime runtime)
    {
    }

    public void PumpAudio(Audio.AudioMixer mixer)
    {
    }

    public void RequestScreenshot(string path) =>
        Logging.Log.Warning($"No window: the screenshot {path} is not taken.");

    public void Dispose()
    {
    }
}
