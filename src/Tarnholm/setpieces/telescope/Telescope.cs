namespace Tarnholm;

// TODO: the telescope view replaces this stub.
public class Telescope : Component
{
    public void activate(Tile a_tile)
    {
    }
}
