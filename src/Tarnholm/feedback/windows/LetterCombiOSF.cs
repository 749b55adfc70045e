namespace Tarnholm;

/// <summary>The letter's halves slide together by themselves, and the player puts the joined letter away.</summary>
public sealed class LetterCombiOSF(List<string> a_data, TarnholmCamera? a_camera) : LetterJoinWindow(a_data, a_camera, false);
