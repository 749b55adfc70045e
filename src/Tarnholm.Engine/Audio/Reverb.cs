/*
 * Mixes each stereo frame to mono and runs it, once per side, through four parallel feedback
 * delays and then two diffusers in series. Process has Prepare build the lines for the rate, then
 * calls Side twice per frame. The lines and damping memory persist between calls, so a tail
 * carries on into the next block.
 */
namespace Tarnholm.Engine;

/// <summary>
/// The one room that every sound shares: four damped feedback delays and two diffusers per side, with
/// slightly different lengths left and right so that the tail is wide. Deterministic; allocates only when the
/// rate changes.
/// </summary>
internal sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] DiffuserLengths = [556, 441];
    const int Spread = 23;
    const float Feedback = 0.78f;
    const float Damping = 0.3f;
    const float DiffuserGain = 0.5f;

    /// <summary>
    /// Left lines come first, then right: side 1, c 2 is index 6.
    /// </summary>
    Line[] combs = [];
    Line[] diffusers = [];
    float[] combMemory = [];
    int rate;

    /// <summary>Adds the room's answer to <paramref name="input"/> (interleaved stereo) onto <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output, int sampleRate)
    {
        Prepare(sampleRate);
        // An odd last sample is skipped.
        for (int i = 0; i + 1 < input.Length; i += 2)
        {
            float mono = (input[i] + input[i + 1]) * 0.5f;
            output[i] += Side(mono, 0);
            output[i + 1] += Side(mono, 1);
        }
    }

    float Side(float input, int side)
    {
        float sum = 0;
        for (int c = 0; c < CombLengths.Length; c++)
        {
            int index = side * CombLengths.Length + c;
            // By reference, since Write advances the line's position, which a copy would lose.
            ref var line = ref combs[index];
            float delayed = line.Read();
            // Low-pass in the loop: 0.7 new plus 0.3 old, so highs die sooner.
            combMemory[index] = delayed * (1 - Damping) + combMemory[index] * Damping;
            line.Write(input + combMemory[index] * Feedback);
            sum += delayed;
        }
        // Averages the four delays; tied to the count in CombLengths.
        float signal = sum * 0.25f;
        for (int d = 0; d < DiffuserLengths.Length; d++)
        {
            ref var line = ref diffusers[side * DiffuserLengths.Length + d];
            float delayed = line.Read();
            line.Write(signal + delayed * DiffuserGain);
            signal = delayed - signal * DiffuserGain;
        }
        return signal;
    }

    void Prepare(int sampleRate)
    {
        if (sampleRate == rate)
        {
            return;
        }
        // A new rate starts from empty lines, cutting any tail.
        rate = sampleRate;
        float scale = sampleRate / 44100f;
        combs = [.. Lines(CombLengths, scale, 0), .. Lines(CombLengths, scale, Spread)];
        diffusers = [.. Lines(DiffuserLengths, scale, 0), .. Lines(DiffuserLengths, scale, Spread)];
        combMemory = new float[combs.Length];
    }

    /// <summary>
    /// At 48000 Hz, 1116 becomes 1214; the minimum of 1 keeps Write's modulo from dividing by zero.
    /// </summary>
    static IEnumerable<Line> Lines(int[] lengths, float scale, int extra) =>
        lengths.Select(length => new Line(Math.Max(1, (int)((length + extra) * scale))));

    struct Line(int length)
    {
        readonly float[] buffer = new float[length];
        int at;

        /// <summary>
        /// The oldest value, so read before Write replaces it.
        /// </summary>
        public readonly float Read() => buffer[at];

        public void Write(float value)
        {
            buffer[at] = value;
            at = (at + 1) % buffer.Length;
        }
    }
}
