/*
 * Carries the staging values of one waypoint and runs no code of its own. Until they are assigned,
 * direction is 1, linear_trans is on, the overlay is clear and the background fade and overlay
 * timers are 2.
 */
namespace Tarnholm;

/// <summary>A waypoint for staging the hero in trailers; it holds data only.</summary>
public sealed class ZaduzTrailerWaypoint : Component
{
    [SceneField] public string animation = "";
    [SceneField] public float duration;
    [SceneField] public int direction = 1;
    /// <summary>
    /// Each waypoint gets its own empty list, so filling one does not change another.
    /// </summary>
    [SceneField] public List<Sprite> fade_in_out_after = [];
    [SceneField] public float fade_in_out_after_time;
    [SceneField] public List<Sprite> change_background = [];
    [SceneField] public float background_delay;
    [SceneField] public float background_fade_timer = 2;
    [SceneField] public float wait_timer;
    [SceneField] public bool freeze;
    [SceneField] public string onCompleteCallback = "";
    [SceneField] public bool pause;
    [SceneField] public Color overlay_color = Color.Clear;
    [SceneField] public float overlay_timer = 2;
    [SceneField] public bool linear_trans = true;
    [SceneField] public string pause_animation = "";
}
