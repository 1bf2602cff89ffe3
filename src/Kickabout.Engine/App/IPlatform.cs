namespace Kickabout.Engine.App;

/// <summary>What the frame loop needs from a window system: input, timing, drawing and sound.</summary>
public interface IPlatform : IDisposable
{
    /// <summary>Whether sound reaches a device; without one the mixer only moves playback on.</summary>
    bool HasAudioDevice { get; }

    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Waits for the next frame and returns its real duration in seconds.</summary>
    float NextFrame();

    /// <summary>Fills the feed with what is held down now and reports focus changes and pauses (the window minimised or restored).</summary>
    void Poll(Input.InputFeed feed, Action<bool> focusChanged, Action<bool> pauseChanged);

    /// <summary>Draws the runtime's scenes and interface and shows the frame.</summary>
    void Draw(Runtime runtime);

    /// <summary>Feeds the audio device from the mixer.</summary>
    void PumpAudio(Audio.AudioMixer mixer);

    /// <summary>Where copied text goes.</summary>
    IClipboard Clipboard { get; }

    /// <summary>Saves the next drawn frame as a PNG file.</summary>
    void RequestScreenshot(string path);
}
