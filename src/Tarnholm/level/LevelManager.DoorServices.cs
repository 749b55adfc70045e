namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>Blocks whose shadow holds the tile the character moves onto turn see-through; every other block turns solid.</summary>
    public void fadeOutBlock(Tile a_tile)
    {
        foreach (var block in blockGO.Where(block => block.IsAlive()).ToList())
        {
            block.transparant(block.hasShadowTile(a_tile));
        }
    }
}
