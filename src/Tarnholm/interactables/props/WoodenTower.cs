/*
 * Ends in one of two ways, independent of each other. collide counts hits down to Break, which
 * hides the tower and opens its tiles; onEndBlockMove finds a tower under a block that has just
 * stopped and calls Collapse, which hides the sprites and drops the block. Towers register
 * themselves with the level manager at start, and that list is what the static check searches.
 */
namespace Tarnholm;

/// <summary>
/// A wooden tower in the way of blocks: three hits break it and free its tiles; a block pushed onto its tile makes
/// it collapse, and the block drops to a lower tile.
/// </summary>
public class WoodenTower : Component
{
    [SceneField] public string tile = "";
    [SceneField] public string fallToTile = "";
    [SceneField] public DarkZaduzPray? darkZaduz;
    [SceneField] public int life = 3;
    [SceneField] public float cooldownTime = 1;

    /// <summary>
    /// -1 means ready for a hit. A hit sets 0, OnFrame counts up to cooldownTime and returns it to
    /// -1; hits in between are ignored, so one long contact does not use up several lives.
    /// </summary>
    public float cooldown = -1;

    public bool hasTile(string a_name) => a_name == tile;

    /// <summary>The collapse check at the end of a block's step; true when the block falls.</summary>
    public static bool onEndBlockMove(Block a_block)
    {
        var manager = LevelManager.instance;
        string? standing = a_block.m_current_tile?.tile_data.name;
        var tower = manager?.m_wooderTowers.Find(one => one.IsAlive() && one.fallToTile.Length > 0 && one.tile == standing);
        if (tower == null)
        {
            return false;
        }
        if (Zaduz.inst?.hasBlock == a_block)
        {
            manager!.cancelBlock();
        }
        tower.Collapse(a_block);
        return true;
    }

    public void collide()
    {
        if (life == 0 || cooldown > -1)
        {
            return;
        }
        life--;
        cooldown = 0;
        if (life == 0)
        {
            Break();
        }
    }

    protected override void OnStart() => LevelManager.instance?.m_wooderTowers.Add(this);

    protected override void OnFrame()
    {
        if (cooldown <= -1)
        {
            return;
        }
        cooldown += Clock.DeltaTime;
        if (cooldown >= cooldownTime)
        {
            cooldown = -1;
        }
    }

    protected override void OnDestroy() => LevelManager.instance?.m_wooderTowers.Remove(this);

    void Break()
    {
        darkZaduz?.kill();
        Object.SetActive(false);
        foreach (var freed in LevelManager.instance?.getCurrentLevel()?.tilesFromName(tile, false) ?? [])
        {
            freed.tile_data.gate_door = false;
        }
    }

    void Collapse(Block a_block)
    {
        foreach (var renderer in Object.GetAll<Sprite>())
        {
            renderer.Enabled = false;
        }
        var target = LevelManager.instance?.getCurrentLevel()?.tileFromName(fallToTile, "");
        // Emptied once the target is known: onEndBlockMove skips towers without a fall tile, so a
        // tower collapses only once.
        fallToTile = "";
        if (target == null || a_block.m_current_tile is not { } from)
        {
            return;
        }
        var at = a_block.Transform.Position;
        a_block.Transform.Position = at with { Z = target.z_value };
        // The difference between the tiles, not the target's own height, keeps the block's offset
        // from its tile: from Y 5 to Y 2 it moves by -3.
        float drop = target.tile_data.position.Y - from.tile_data.position.Y;
        // The block takes its new tile only on landing, 1.2 seconds after the collapse; until then
        // it still counts as standing on the old one.
        a_block.Transform.MoveBy(new Vector3(0, drop, 0), 1).Ease(Ease.InSine).Delay(0.2f).OnComplete(() => a_block.setNewCurrentTile(target, "base_layer"));
    }
}
