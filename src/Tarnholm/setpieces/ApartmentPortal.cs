namespace Tarnholm;

// TODO: the set pieces replace this stub; it holds only what bells read.
public class ApartmentPortal : Component
{
    public bool isStarting;
    public Tile? goal_tile;
}
