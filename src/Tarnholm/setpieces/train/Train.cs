namespace Tarnholm;

// TODO: the steerable train replaces this stub; the path callbacks rumble, crash and cool it down.
/// <summary>A train or elevator the player steers tile by tile with the sleep-walker aboard.</summary>
public class Train : MoveAble
{
    public static Train? current;

    public Tile? current_tile;
    public bool broken;
    public string zaduz_start_tile = "";
    public bool vertical;
    public bool rumbled;
    public bool crashed;
    public float cooldown;
    public bool shadowPerm;

    public static Tile? closestTrainTile() => null;

    public virtual void lockZaduz(ZaduzWalk a_walk)
    {
    }

    public virtual void activate(bool a_camera_transition)
    {
    }

    public void rumble() => rumbled = true;

    public void crash() => crashed = true;

    public void doCooldown(float a_seconds) => cooldown = a_seconds;

    public void fadeInShadowPerm() => shadowPerm = true;
}
