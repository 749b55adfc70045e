namespace Tarnholm;

// TODO: the level controller replaces these stand-ins for the door and block services the character calls.
public partial class LevelManager
{
    public void fadeOutBlock(Tile a_tile)
    {
    }
}
