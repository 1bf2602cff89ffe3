using Kickabout.Engine.Audio;
using Kickabout.Engine.Logging;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>The sound device, fed from the mixer through a double-buffered mono float stream.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames per half of the stream's buffer: about 46 ms, enough to ride out a slow frame.</summary>
    private const int FramesPerBuffer = 2048;

    private readonly AudioStream stream;
    private readonly float[] samples = new float[FramesPerBuffer];

    private AudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the default device, or returns null when there is none, which it says in one line.</summary>
    public static AudioOutput? TryOpen()
    {
        AlsaErrors.Silence();
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Rl.IsAudioDeviceReady())
        {
            Log.Warning("no audio device, sound off");
            return null;
        }

        Rl.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Rl.LoadAudioStream(AudioMixer.SampleRate, 32, 1);
        if (!Rl.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound stream could not be opened: the game runs silent.");
            Rl.CloseAudioDevice();
            return null;
        }

        Rl.PlayAudioStream(stream);
        return new AudioOutput(stream);
    }

    /// <summary>Refills whichever halves of the buffer the device has finished playing.</summary>
    public void Pump(AudioMixer mixer)
    {
        while (Rl.IsAudioStreamProcessed(stream))
        {
            mixer.Render(samples);
            fixed (float* data = samples) Rl.UpdateAudioStream(stream, data, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        Rl.UnloadAudioStream(stream);
        Rl.CloseAudioDevice();
    }
}
