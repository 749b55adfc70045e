namespace Tarnholm;

/// <summary>The letter's halves, dragged onto each other with a finger.</summary>
public sealed class LetterCombiTouchOSF(List<string> a_data, TarnholmCamera? a_camera) : LetterJoinWindow(a_data, a_camera, true);
