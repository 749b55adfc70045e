/*
 * Turns the playing voices into samples. Render adds each voice to the output and to a reverb send
 * buffer, lets the reverb work from that send, limits the result and only then removes finished
 * voices. It holds the same gate as the play and fade calls, and sets a flag that keeps the next
 * frame step from ageing voices whose positions the samples have already moved. Voice positions,
 * last gains and the limiter's envelope carry over from one buffer to the next.
 */
namespace Tarnholm.Engine;

public sealed partial class Mixer
{
    /// <summary>The loudest a sample may come out; the limiter keeps everything at or below it.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>
    /// Share of the envelope kept per stereo frame while the sound is quieter than it.
    /// </summary>
    const float LimiterRelease = 0.9995f;

    readonly Reverb reverb = new();
    float[] send = [];
    float limiterEnvelope;

    /// <summary>
    /// Mixes the next stretch of sound into <paramref name="interleavedStereo"/> (left, right, left, ...) at
    /// <paramref name="sampleRate"/>: every voice resampled, a share of each through the shared reverb, and a
    /// limiter so that no sample passes <see cref="Ceiling"/>. The host calls it with each frame's samples.
    /// </summary>
    public void Render(Span<float> interleavedStereo, int sampleRate)
    {
        // Cleared before the checks, so an unusable sample rate yields silence rather than old
        // data.
        interleavedStereo.Clear();
        if (sampleRate <= 0 || interleavedStereo.Length < 2)
        {
            return;
        }
        lock (gate)
        {
            rendered = true;
            var wet = SendBuffer(interleavedStereo.Length);
            foreach (var voice in voices)
            {
                MixVoice(voice, interleavedStereo, wet, sampleRate);
            }
            reverb.Process(wet, interleavedStereo, sampleRate);
            Limit(interleavedStereo);
            // MixVoice only marks voices as finished, because removing one inside the loop would
            // change the list being enumerated.
            RemoveFinished();
        }
    }

    Span<float> SendBuffer(int length)
    {
        if (send.Length < length)
        {
            send = new float[length];
        }
        var wet = send.AsSpan(0, length);
        // The buffer is reused and voices add to it, so the last call's samples must go first.
        wet.Clear();
        return wet;
    }

    void MixVoice(Voice voice, Span<float> dry, Span<float> wet, int sampleRate)
    {
        var clip = voice.Clip;
        int frames = clip.Frames;
        if (frames == 0)
        {
            voice.Finished = true;
            return;
        }
        float target = GainOf(voice);
        // A negative last gain means the voice has not been mixed yet, so it starts at its target.
        // Otherwise the gain ramps across the buffer to avoid a click: from 0.2 to 0.6 over 480
        // frames it is 0.4 at the 240th.
        float start = voice.LastGain < 0 ? target : voice.LastGain;
        int count = dry.Length / 2;
        // Clip frames per output frame: a 22050 Hz clip at 44100 Hz moves by 0.5.
        double step = clip.Rate / (double)sampleRate;
        double position = voice.Position;
        float sendLevel = ReverbSend;
        for (int i = 0; i < count; i++)
        {
            float gain = start + (target - start) * (i + 1) / count;
            var (left, right) = SampleAt(clip, position, voice.Group.Loops);
            dry[2 * i] += left * gain;
            dry[2 * i + 1] += right * gain;
            wet[2 * i] += left * gain * sendLevel;
            wet[2 * i + 1] += right * gain * sendLevel;
            position += step;
            if (position >= frames)
            {
                if (!voice.Group.Loops)
                {
                    voice.Finished = true;
                    break;
                }
                // Subtracting rather than zeroing keeps the fraction, so the loop stays in time.
                position -= frames;
            }
        }
        voice.Position = position;
        voice.LastGain = target;
    }

    float GainOf(Voice voice)
    {
        // A group without a bus, or naming one that does not exist, plays as if the bus were at 1.
        float bus = voice.Group.Bus is { } name && buses.TryGetValue(name, out var found) ? found.Volume : 1;
        float list = voice.Playlist?.Volume ?? 1;
        return Sane(voice.Volume * voice.Group.Volume * bus * list * MasterVolume);
    }

    static (float Left, float Right) SampleAt(SoundClip clip, double position, bool loops)
    {
        int frames = clip.Frames;
        int at = (int)position;
        // The last frame blends into the first for a loop, and into itself for a once-clip, which
        // keeps the index inside the samples. Position 2.25 takes three quarters of frame 2 and
        // one quarter of frame 3.
        int next = at + 1 < frames ? at + 1 : loops ? 0 : at;
        float share = (float)(position - at);
        var samples = clip.Samples;
        if (clip.Channels == 1)
        {
            float mono = Lerp(samples[at], samples[next], share);
            return (mono, mono);
        }
        return (Lerp(samples[2 * at], samples[2 * next], share), Lerp(samples[2 * at + 1], samples[2 * next + 1], share));
    }

    static float Lerp(short from, short to, float share)
    {
        float a = from / SoundClip.Scale, b = to / SoundClip.Scale;
        return a + (b - a) * share;
    }

    /// <summary>Turns the whole mix down at once when it would pass the ceiling, and back up slowly; never clips.</summary>
    void Limit(Span<float> mix)
    {
        for (int i = 0; i + 1 < mix.Length; i += 2)
        {
            // A non-finite sample becomes 0 here, as it would otherwise stay in the envelope and
            // spoil later buffers.
            float left = float.IsFinite(mix[i]) ? mix[i] : 0;
            float right = float.IsFinite(mix[i + 1]) ? mix[i + 1] : 0;
            float peak = Math.Max(Math.Abs(left), Math.Abs(right));
            // A peak of 1.96 sets the envelope at once and gives a gain of 0.98 / 1.96 = 0.5; a
            // silent frame after it lowers the envelope only to about 1.959. Both channels share
            // the gain, which keeps the stereo balance.
            limiterEnvelope = peak > limiterEnvelope ? peak : limiterEnvelope * LimiterRelease + peak * (1 - LimiterRelease);
            float gain = limiterEnvelope > Ceiling ? Ceiling / limiterEnvelope : 1;
            mix[i] = Math.Clamp(left * gain, -Ceiling, Ceiling);
            mix[i + 1] = Math.Clamp(right * gain, -Ceiling, Ceiling);
        }
    }
}
