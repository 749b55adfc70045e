namespace Tarnholm.Baker;

/// <summary>The one room every baked sound shares (recipes say only how much of it they take): a short pre-delay,
/// four damped feedback delays and two diffusers per side, the right side a little longer than the left.</summary>
public sealed class Room
{
    static readonly int[] Combs = [1422, 1557, 1691, 1813];
    static readonly int[] Diffusers = [347, 113];
    const int Widen = 31;
    const float Feedback = 0.84f, Damping = 0.35f, Diffusion = 0.6f;
    const float PreDelaySeconds = 0.02f;

    readonly Side left, right;
    readonly float[] preDelay;
    int at;

    public Room(int rate)
    {
        float scale = rate / 44100f;
        left = new Side(scale, 0);
        right = new Side(scale, Widen);
        preDelay = new float[Math.Max(1, (int)(PreDelaySeconds * rate))];
    }

    /// <summary>Seconds until the room's answer has fallen by 60 dB.</summary>
    public static float Decay => 3 * Combs.Max() / 44100f / -MathF.Log10(Feedback);

    /// <summary>Adds <paramref name="amount"/> of the room's answer to the sound. The mono sound has one answer.</summary>
    public void Process(float[] l, float[]? r, float amount)
    {
        for (int i = 0; i < l.Length; i++)
        {
            float dry = r == null ? l[i] : (l[i] + r[i]) * 0.5f;
            float input = preDelay[at];
            preDelay[at] = dry;
            at = (at + 1) % preDelay.Length;
            l[i] += amount * left.Next(input);
            if (r != null)
            {
                r[i] += amount * right.Next(input);
            }
        }
    }

    sealed class Side
    {
        readonly float[][] combs, diffusers;
        readonly int[] places;
        readonly float[] memory;

        public Side(float scale, int widen)
        {
            combs = [.. Combs.Select(length => new float[(int)((length + widen) * scale)])];
            diffusers = [.. Diffusers.Select(length => new float[(int)((length + widen) * scale)])];
            places = new int[combs.Length + diffusers.Length];
            memory = new float[combs.Length];
        }

        public float Next(float input)
        {
            float sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                ref int place = ref places[c];
                float delayed = combs[c][place];
                memory[c] = delayed * (1 - Damping) + memory[c] * Damping;
                combs[c][place] = input + memory[c] * Feedback;
                place = (place + 1) % combs[c].Length;
                sum += delayed;
            }
            float signal = sum * 0.25f;
            for (int d = 0; d < diffusers.Length; d++)
            {
                ref int place = ref places[combs.Length + d];
                float delayed = diffusers[d][place];
                diffusers[d][place] = signal + delayed * Diffusion;
                signal = delayed - signal * Diffusion;
                place = (place + 1) % diffusers[d].Length;
            }
            return signal;
        }
    }
}
