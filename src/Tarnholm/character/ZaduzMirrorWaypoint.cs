namespace Tarnholm;

/// <summary>A point a mirror walker moves to, with the clips it shows on the way and its facing on this leg.</summary>
public class ZaduzMirrorWaypoint : Component
{
    /// <summary>The clip while it moves.</summary>
    [SceneField, RefersTo(ContentKind.Clip)] public string animation = "";

    /// <summary>The clip as soon as the step is asked for.</summary>
    [SceneField, RefersTo(ContentKind.Clip)] public string start_animation = "";

    /// <summary>The clip on arrival; with none the reflection vanishes there.</summary>
    [SceneField, RefersTo(ContentKind.Clip)] public string end_animation = "";

    /// <summary>The reflection's scale on this leg.</summary>
    [SceneField] public Vector2 scale = Vector2.One;

    /// <summary>Seconds before the move starts.</summary>
    [SceneField] public float delay;
}
