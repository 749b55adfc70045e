namespace Tarnholm;

// TODO: the dark doubles replace this stub; it holds only what the level services call.
/// <summary>A dark double that mirrors the character's steps.</summary>
public class DarkZaduz : Component
{
    public Tile? start_tile;
    public Tile? current_tile;
    public bool alive = true;

    public virtual void moveTile(int a_x, int a_y, float a_speed, string a_animation, float a_scale)
    {
    }

    public virtual void kill() => alive = false;
}
