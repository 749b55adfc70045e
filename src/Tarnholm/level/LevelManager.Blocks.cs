namespace Tarnholm;

/// <summary>The level's block queries: which block stands where, and switching them all.</summary>
public partial class LevelManager
{
    /// <summary>Block lights draw their light as sprites rather than as lights of the engine.</summary>
    [SceneField] public bool m_using_sprite_lightning = true;
    public List<BlockLight> m_block_lights = [];
    public SceneObject? active_block_light;

    public void disableAllBlocks(bool a_inactive, bool a_visible)
    {
        foreach (var block in m_blocks)
        {
            block.setInactive(a_inactive, a_visible, 0.5f);
        }
    }

    /// <summary>The block nearest to the character's sprite; none when the level has no block.</summary>
    public Block? closestBlock() =>
        Zaduz.inst?.zaduz_walk is { } walk ? BlockLookups.closestBlock(m_blocks, walk.Transform.Position, null) : m_blocks.FirstOrDefault();

    public Block? closestBlock(Vector3 a_position, Block? a_skip) => BlockLookups.closestBlock(blockGO, a_position, a_skip);

    public Block? blockFromTile(Tile a_tile) => BlockLookups.blockFromTile(m_blocks, a_tile);

    /// <summary>Another block (by name) whose top holds the tile.</summary>
    public Block? hasBlockUpperTile(Tile a_tile, Block? a_me) =>
        blockGO.Find(block => (a_me == null || block.name != a_me.name) && block.hasUppertile(a_tile));

    public Block? hasBlockTopTile(Tile a_tile, Block? a_skip) => BlockLookups.hasBlockTopTile(m_blocks, a_tile, a_skip);

    public Block? overlapOtherBlock(SceneObject a_me) =>
        m_blocks.Find(block => block.Object != a_me && block.highlightInterface?.isHighlighted == true);

    /// <summary>
    /// Presses a trigger: it is marked visited, the drawers it names play, and then either its bell door opens or
    /// every door-switch group it names is activated.
    /// </summary>
    public void openDoorSwitch(Tile a_trigger, bool a_start_directly)
    {
        a_trigger.start_directly = a_start_directly;
        a_trigger.visited = true;
        foreach (string name in a_trigger.tile_data.unlockDoor.Split(':'))
        {
            activateDrawerFeedback(name);
        }
        if (a_trigger.tile_data.unlockDoor.Contains("bellDoor"))
        {
            // A bell hung in a frame is known by its frame's name, which is the one the scene gives it.
            string name = a_trigger.tile_data.name;
            m_belldoors.Find(door => door.IsAlive() && (door.Name == name || door.Transform.Parent?.Object.Name == name))?.openDoor();
            return;
        }
        DoorSwitches.activateGroups(m_door_switch_interface, a_trigger);
    }

    public int numTriggerInDoorSwitch(string a_name) => DoorSwitches.numTriggerInDoorSwitch(m_door_switch_interface, a_name);
}
