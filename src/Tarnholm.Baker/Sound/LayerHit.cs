namespace Tarnholm.Baker;

/// <summary>One sounding of a layer's block.</summary>
/// <param name="Start">Seconds from the start of the sound (or loop).</param>
/// <param name="Held">Seconds it is held before its release.</param>
/// <param name="Frequency">The note of a tune line in Hz, or 0 for the block's own pitch.</param>
/// <param name="Gain">A factor on the layer's gain.</param>
/// <param name="Cents">A shift of pitch, drawn for repeats.</param>
/// <param name="Spanning">The hit sounds through the whole loop without a start or an end.</param>
public readonly record struct LayerHit(float Start, float Held, float Frequency, float Gain, float Cents, bool Spanning = false);
