namespace Tarnholm;

/// <summary>Kept for scenes that name it; it does nothing.</summary>
public sealed class MotionBlurCamera : Component;
