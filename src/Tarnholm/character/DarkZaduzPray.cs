namespace Tarnholm;

// TODO: the dark doubles replace this stub; it holds only what the scripted scenes call.
/// <summary>A praying dark double of the sleep-walker.</summary>
public class DarkZaduzPray : DarkZaduz
{
    public static DarkZaduzPray? spawn(Tile a_tile)
    {
        var made = new SceneObject("DarkZaduzPray").Add<DarkZaduzPray>();
        made.start_tile = made.current_tile = a_tile;
        return made;
    }

    public void runTo(Tile a_tile, Action a_on_complete)
    {
        current_tile = a_tile;
        a_on_complete();
    }

    public void lockCursor(bool a_lock)
    {
    }
}
