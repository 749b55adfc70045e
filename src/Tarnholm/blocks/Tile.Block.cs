namespace Tarnholm;

public sealed partial class Tile
{
    /// <summary>
    /// The block joins the object the level made for it, bound to this very tile: a rail tile also holds a block
    /// object, which never starts, so counting off the level's block-tile list could hand a block a rail.
    /// Building the level is its start-up, so the run-wide permission to use blocks is given back here, before
    /// any object of the scene starts and may take it away again.
    /// </summary>
    partial void ConfigureBlock(string a_upper_layer, bool a_starts_inactive, bool a_light_block)
    {
        if (m_prefab_object == null)
        {
            return;
        }
        Block.canUseBlock = true;
        m_prefab_object.Add(new Block
        {
            start_tile = this,
            upper_layer = a_upper_layer,
            shouldSetInactive = a_starts_inactive || !Manager.ability_manager.hasAbility("block"),
            lightBlock = a_light_block,
        });
    }
}
