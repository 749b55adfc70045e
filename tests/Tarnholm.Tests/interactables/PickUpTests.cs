/*
 * Plays two items, a torch and a key, each lying on a tile of its own, and checks how they are
 * taken, carried and remembered. The tests place the character by setting onTile and then step the
 * trial, since the taking happens during a step. Taken ids are asked for through PickUp itself,
 * not through an item, so they can outlast the objects in the scene.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class PickUpTests
{
    const string Items = "- { prefab: pickup_torch, name: Torch, PickUp: { tileId: torch_tile } }\n- { prefab: pickup_key, name: Key, PickUp: { tileId: key_tile } }";

    [Fact]
    public void Items_are_taken_from_their_tiles_and_stack_above_the_character()
    {
        using var trial = InteractableTrial.Start(Items, "S1.4");
        var torch = trial.Get<PickUp>("Torch");
        var key = trial.Get<PickUp>("Key");
        Assert.Equal(trial.Tile("torch_tile").tile_data.position.X, torch.Transform.Position.X, 3);
        var hero = Zaduz.inst!;

        Zaduz.inst!.onTile = trial.Tile("torch_tile");
        trial.Step();
        Assert.True(PickUp.hasPickUp("torch"));
        Assert.Equal(hero.Transform.Position.Y + 1.5f, torch.Transform.Position.Y, 3);

        Zaduz.inst.onTile = trial.Tile("key_tile");
        trial.Step();
        // The torch was taken first, so the key rests on top of it: 1.5 above the character plus
        // the torch's own height.
        Assert.Equal(hero.Transform.Position.Y + 1.5f + torch.height, key.Transform.Position.Y, 3);
        Assert.Equal([torch, key], PickUp.pickedUp);
    }

    [Fact]
    public void An_item_pushed_off_the_map_keeps_no_tile_and_is_offered_to_no_search()
    {
        using var trial = InteractableTrial.Start(Items, "S1.4");
        var torch = trial.Get<PickUp>("Torch");
        var block = new Block();
        torch.onBlock = block;
        // The map is a single row, so a move of five along y leaves the torch over no tile.
        PickUp.updatePickupBeforeMove(block, 0, 5);
        trial.Step(2);
        Assert.Null(torch.tile);
        Assert.Equal("key_tile", PickUp.closestToZaduz()?.tile_data.name);
    }

    [Fact]
    public void Taken_ids_outlive_their_scene_and_a_new_game_forgets_them()
    {
        using var trial = InteractableTrial.Start(Items, "S1.4");
        Zaduz.inst!.onTile = trial.Tile("torch_tile");
        trial.Step();
        trial.Named("Torch").Destroy();
        trial.Named("Key").Destroy();
        Assert.True(PickUp.hasPickUp("torch"));
        Assert.Null(PickUp.closestToZaduz());
        PickUp.newGame();
        Assert.False(PickUp.hasPickUp("torch"));
    }
}
