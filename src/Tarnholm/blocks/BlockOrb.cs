namespace Tarnholm;

/// <summary>An orb that rides on blocks, is pushed along by them and falls when its tile goes.</summary>
public sealed class BlockOrb : Component
{
    public static List<BlockOrb> allBlockOrbs = [];

    // TODO: the orbs own these; the scripted scenes drop an orb by the name of its block tile.
    [SceneField] public string blockTileId = "";

    public void fallToTile(Tile a_tile)
    {
    }

    public static bool canPushAll(Block a_block, List<Tile> a_footprint, int a_dx, int a_dy) => true;

    public void updateZ()
    {
    }

    public void updateBlockMove(Block a_block, int a_dx, int a_dy)
    {
    }

    public void moveBlockOrbs(List<Tile> a_footprint, int a_dx, int a_dy, ref bool a_ok)
    {
    }
}
