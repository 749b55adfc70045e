namespace Tarnholm.Engine;

/// <summary>A sound group on disk: <c>sounds/NAME.json</c>, with its WAV files beside it.</summary>
/// <param name="Variants">File names: 16-bit PCM, mono or stereo, at any rate. One is drawn for each play.</param>
/// <param name="Volume">The group's volume at the start.</param>
/// <param name="Loops">Whether a voice sounds until it is stopped.</param>
/// <param name="Voices">How many voices may sound at once. A play beyond that is ignored.</param>
/// <param name="Bus">The bus that the group sounds through, if any.</param>
public sealed record BakedSound(string[] Variants, float Volume = 1, bool Loops = false, int Voices = 3, string? Bus = null);
