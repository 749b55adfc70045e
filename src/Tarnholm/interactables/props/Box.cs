/*
 * Moves a box along its waypoints by letting each finished leg call animate again, with
 * current_animation counting the legs. Both playSound and animate start the sounds, and each name
 * is emptied once used, so it is heard once however often they run. When no usable waypoint is
 * left, the later sound is faded out.
 */
namespace Tarnholm;

/// <summary>
/// A box the sleep-walker pushes: at his next step it travels its chain of waypoints, one leg after another, with
/// its sounds.
/// </summary>
public class Box : Component
{
    [SceneField] public List<SceneObject> animation_waypoints = [];
    [SceneField] public List<float> animation_waypoint_speed = [];
    [SceneField] public List<Ease> animation_waypoint_Ease = [];
    [SceneField] public float delay;
    [SceneField] public bool zaduzWait;
    [SceneField] public string base_sound = "box_push";
    [SceneField] public string sound = "";
    [SceneField] public float sound_delay;

    public int current_animation = -1;
    public string tmp_sound = "";

    public void playSound()
    {
        if (base_sound.Length > 0)
        {
            LevelManager.instance?.playSound(base_sound);
            base_sound = "";
        }
        PlayLaterSound();
    }

    /// <summary>One leg towards the next waypoint; its completion starts the next leg.</summary>
    public void animate()
    {
        if (base_sound.Length > 0)
        {
            LevelManager.instance?.playSound(base_sound);
        }
        foreach (var waypoint in animation_waypoints.Where(waypoint => waypoint.IsAlive()))
        {
            // A waypoint that is a child of the box would move along with it, and the box would
            // miss the intended spot.
            waypoint.Transform.SetParent(null, keepWorld: true);
        }
        base_sound = "";
        PlayLaterSound();
        current_animation++;
        // Two waypoints give legs 0 and 1; the third call finds index 2 and fades the sound. A
        // destroyed waypoint ends the chain early too.
        if (current_animation < animation_waypoints.Count && animation_waypoints[current_animation].IsAlive())
        {
            float seconds = current_animation < animation_waypoint_speed.Count ? animation_waypoint_speed[current_animation] : 0;
            var ease = current_animation < animation_waypoint_Ease.Count ? animation_waypoint_Ease[current_animation] : Ease.Linear;
            Transform.MoveTo(animation_waypoints[current_animation].Transform.Position, seconds).Ease(ease).Delay(delay).OnComplete(animate);
        }
        else if (tmp_sound.Length > 0)
        {
            LevelManager.instance?.fadeOutAllOfSound(tmp_sound, 0.5f, true);
        }
    }

    void PlayLaterSound()
    {
        if (sound.Length == 0)
        {
            return;
        }
        tmp_sound = sound;
        // The callback runs after the field has been emptied, so it needs its own copy of the
        // name.
        string later = sound;
        After(sound_delay, () => LevelManager.instance?.playSound(later));
        sound = "";
    }
}
