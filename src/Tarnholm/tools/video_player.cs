namespace Tarnholm;

/// <summary>Marks the object that shows a film in the editor; the film player itself is the platform's.</summary>
public sealed class video_player : Component
{
}
