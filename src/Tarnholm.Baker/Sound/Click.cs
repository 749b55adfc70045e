/*
 * Mixes a decaying sine with faster-decaying highpassed noise, sample by sample in one loop, then
 * softens the whole buffer. Read fills in the settings that Render works from.
 */
namespace Tarnholm.Baker;

/// <summary>A tick, knock or latch: a short ring at <c>pitch</c> mixed with a shorter breath of noise.
/// <c>{ pitch: 2500, decay: 0.03, noise: 0.5 }</c>.</summary>
public sealed class Click : Synth
{
    float decay, noise;

    public override float Tail => decay;

    public override Envelope? DefaultEnvelope => null;

    public static Click Read(ContentNode node)
    {
        var map = node.AsMap().Allow("pitch", "decay", "noise");
        return new Click { Pitch = OptionalPitch(map), decay = Positive(map, "decay", 0.03f), noise = Share(map, "noise", 0.5f) };
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        float frequency = hit.PitchOr(Pitch > 0 ? Pitch : 2500);
        // The noise gets 0.35 of the ring's decay time, so the default 0.03 s leaves it 0.0105 s.
        double ring = DecayPerSample(decay, hit.Rate), breath = DecayPerSample(decay * 0.35f, hit.Rate);
        double level = 1, hiss = 1, phase = 0;
        // The corner follows the pitch, 1750 Hz for a pitch of 2500, and stops rising at 8000.
        var bright = Biquad.Of(FilterKind.Highpass, MathF.Min(frequency * 0.7f, 8000), 0.7f, hit.Rate);
        for (int i = 0; i < output.Length; i++, level *= ring, hiss *= breath)
        {
            output[i] += (float)((1 - noise) * level * Math.Sin(2 * Math.PI * phase) + noise * hiss * bright.Process(hit.Random.Signed()));
            // Summing the phase step by step keeps the sine unbroken while the glide changes its
            // frequency.
            phase += frequency * hit.Glide(i / (float)hit.Rate) / hit.Rate;
        }
        StruckPartials.Soften(output, hit.Rate);
    }
}
