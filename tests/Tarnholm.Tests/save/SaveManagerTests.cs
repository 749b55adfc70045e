/*
 * Checks SaveManager's record of a level: entries for lamps, doors, blocks and tiles, made on
 * first request and then found by id, along with the cursor abilities. The tests change entries
 * through the store and read them back from it, from current_save_data or from the XML form.
 */
namespace Tarnholm.Tests.Save;

public class SaveManagerTests
{
    /// <summary>
    /// The store is constructed before the static newSave starts an empty record for level 3.
    /// </summary>
    static SaveManager Fresh()
    {
        var store = new SaveManager();
        SaveManager.newSave(3);
        return store;
    }

    [Fact]
    public void Records_are_found_or_made_once_by_their_id()
    {
        var store = Fresh();
        Assert.Same(store.getLampSaveData(4), store.getLampSaveData(4));
        Assert.Same(store.getDoorSaveData(7), store.getDoorSaveData(7));
        Assert.Equal(7, store.getDoorSaveData(7).id);
        Assert.Single(store.current_save_data!.lamp_data!);
        // Asking for a lamp or door makes only that kind's list; the others stay null.
        Assert.Null(store.current_save_data.tile_data);
    }

    [Fact]
    public void A_moved_block_is_found_from_where_it_started_and_where_it_rests()
    {
        var store = Fresh();
        Assert.Equal(-1, store.hasBlockTileChanged(40));
        store.getBlockSaveData(12).setData(40, 0, "", "block", "");
        // Block 12 now rests on tile 40, so asking by resting tile returns its starting id, 12.
        // Before the move the answer was -1.
        Assert.Equal(12, store.hasBlockTileChanged(40));
        Assert.True(store.hasBlockStartTileChanged(12));
        Assert.False(store.hasBlockStartTileChanged(40));
    }

    [Fact]
    public void An_ability_is_granted_once_and_taken_back()
    {
        var store = Fresh();
        store.setCursorAbility("block", false);
        // Taking away an ability never granted leaves the list null; after a grant and a removal
        // it is empty instead.
        Assert.Null(store.cursor_abilities());
        store.setCursorAbility("block", true);
        store.setCursorAbility("block", true);
        Assert.Equal(["block"], store.cursor_abilities()!);
        store.setCursorAbility("block", false);
        Assert.Empty(store.cursor_abilities()!);
    }

    [Fact]
    public void The_record_survives_its_xml_form_and_absent_lists_stay_absent()
    {
        var store = Fresh();
        store.getBlockSaveData(12).setData(40, 1, "key", "block_light", "blockPoint");
        store.getTileSaveData(5).visited = true;
        store.setCursorAbility("flashLight", true);
        var read = SaveManager.DeserializeObject(SaveManager.SerializeObject(store.current_save_data!));
        Assert.Equal(3, read.level);
        Assert.Equal(("key", "block_light", "blockPoint", 1), (read.block_data![0].item, read.block_data[0].gfx_override, read.block_data[0].message, read.block_data[0].ladder));
        Assert.True(read.tile_data![0].visited);
        Assert.Equal(["flashLight"], read.cursor_abilities!);
        // A list never used must come back as null, not as an empty list.
        Assert.Null(read.lamp_data);
    }
}
