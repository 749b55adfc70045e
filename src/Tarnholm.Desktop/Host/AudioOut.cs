using SDL;
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>
/// The sound device, fed each frame with what the mixer renders. Without a device, or once it is gone, the game
/// plays on in silence: the mixer is still asked for every frame's samples, so its voices keep their time.
/// </summary>
public sealed unsafe class AudioOut : IDisposable
{
    public const int Rate = 48000;

    /// <summary>How much sound is kept queued ahead of the device, in seconds.</summary>
    const float Ahead = 0.06f;

    readonly SpanAction render;
    float[] buffer = new float[4096];
    SDL_AudioStream* stream;

    public delegate void SpanAction(Span<float> interleavedStereo, int rate);

    public AudioOut(SpanAction render)
    {
        this.render = render;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound: {SDL_GetError()}");
            return;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Rate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            Log.Warning($"No sound device: {SDL_GetError()}");
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
    }

    public bool HasDevice => stream != null;

    /// <summary>Renders this frame's samples: enough to keep the queue full, or the frame's length when silent.</summary>
    public void Feed(float frameSeconds)
    {
        int frames = stream != null ? FramesWanted() : (int)(Math.Clamp(frameSeconds, 0, Clock.MaxFrame) * Rate);
        if (frames <= 0)
        {
            return;
        }
        if (buffer.Length < frames * 2)
        {
            buffer = new float[frames * 2];
        }
        var samples = buffer.AsSpan(0, frames * 2);
        render(samples, Rate);
        if (stream != null)
        {
            fixed (float* first = samples)
            {
                if (!SDL_PutAudioStreamData(stream, (IntPtr)first, samples.Length * sizeof(float)))
                {
                    Log.Warning($"The sound device stopped taking sound ({SDL_GetError()}); playing on in silence.");
                    Close();
                }
            }
        }
    }

    /// <summary>The device went away: close the stream and play on in silence.</summary>
    public void DeviceRemoved(SDL_AudioDeviceID device)
    {
        if (stream != null && SDL_GetAudioStreamDevice(stream) == device)
        {
            Log.Warning("The sound device was unplugged; playing on in silence.");
            Close();
        }
    }

    public void Dispose() => Close();

    int FramesWanted()
    {
        int queued = SDL_GetAudioStreamQueued(stream);
        if (queued < 0)
        {
            return 0;
        }
        return Math.Max(0, (int)(Ahead * Rate) - queued / (2 * sizeof(float)));
    }

    void Close()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
    }
}
