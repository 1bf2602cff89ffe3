namespace Kickabout.Engine.App;

/// <summary>No window and no audio device: frames follow each other at 1/60 s as fast as possible.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public bool HasAudioDevice => false;

    public bool CloseRequested => false;

    public float NextFrame() => 1f / 60f;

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
