/*
 * Fills the level's callback table and makes itself the table in which
 * ScriptedScenesBase.doCallback looks names up. The moments run one at a time, when called by
 * name, and the one field passed between them is darkZaduz, which a2fourthFirst sets and
 * a2fourthSecond needs. Orbs, blocks and tiles are looked up at the time of the call, and those
 * the level lacks are passed over without an error.
 */
namespace Tarnholm;

/// <summary>The scripted moments of the second act: orbs dropping out of boxes, a dark double that prays and runs.</summary>
public class ScriptedScenesA2 : ScriptedScenesBase
{
    public DarkZaduzPray? darkZaduz;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    protected override void OnStart()
    {
        if (LevelManager.instance is { } manager)
        {
            manager.scriptedScenes = this;
        }
        // The table compares names ordinally, so the level's data must match these keys in case
        // too; Add throws if a key is already there.
        callbacks.Add("a2secondBox", a2secondBox);
        callbacks.Add("a2secondBoxEnd", a2secondBoxEnd);
        callbacks.Add("a2fourthStart", a2fourthStart);
        callbacks.Add("a2fourthFirst", a2fourthFirst);
        callbacks.Add("a2fourthSecond", a2fourthSecond);
        callbacks.Add("a2fourthThird", a2fourthThird);
        callbacks.Add("a2fourthFourth", a2fourthFourth);
    }

    static BlockOrb? Orb(string a_block_tile) => BlockOrb.allBlockOrbs.Find(orb => orb.IsAlive() && orb.blockTileId == a_block_tile);

    /// <summary>An orb or its landing tile that the level lacks is skipped; the other orb still falls.</summary>
    static void Drop(string a_block_tile, string a_tile_name)
    {
        if (Orb(a_block_tile) is { } orb && CurrentLevel?.tileFromName(a_tile_name, "") is { } tile)
        {
            orb.fallToTile(tile);
        }
    }

    public void a2secondBox()
    {
        Drop("box1", "b1fall");
        Drop("box2", "b2fall");
    }

    public void a2secondBoxEnd()
    {
        // The walk below is asked for whether or not a living box2 orb with a Box is found.
        if (Orb("box2")?.Object.Get<Box>() is { } box)
        {
            box.Enabled = true;
        }
        walkToTile("darkShrineSecond");
    }

    public void a2fourthStart()
    {
        var manager = LevelManager.instance;
        var block = manager?.m_blocks.Find(block => block.startTileName == "darkBlock");
        var to = CurrentLevel?.tileFromName("darkBlockToShrine", "");
        if (block?.m_current_tile == null || to == null)
        {
            return;
        }
        // A non-null target tile can only have come from a level, which is why CurrentLevel is
        // taken as present here. An empty path leaves the block standing.
        var path = CurrentLevel!.getPathTo(to, false, block.m_current_tile, null);
        if (path.Count > 0)
        {
            block.autoMove(path);
        }
    }

    public void a2fourthFirst()
    {
        // The tile is read before the walk is asked for and disabled only if walkToTile returned
        // true, so a refused walk leaves it as it was.
        var was = CurrentLevel?.getZaduzTile();
        if (walkToTile("efInfront") && was != null)
        {
            was.DISABLED = true;
        }
        if (CurrentLevel?.tileFromName("dSwitch", "") is { } tile)
        {
            darkZaduz = DarkZaduzPray.spawn(tile);
        }
    }

    public void a2fourthSecond()
    {
        // The double is spawned by the scene before; without it the character is not kept waiting for it.
        if (darkZaduz == null || CurrentLevel?.getClosestTileByNamet("orbFallTodarkShrineSecond", null) is not { } tile)
        {
            return;
        }
        // The walk to switchC and the cursor lock are handed over as the run's callback instead of
        // following here, so they do not start together with the run.
        darkZaduz.runTo(tile, a2fourthSecondPathComplete);
    }

    public void a2fourthSecondPathComplete()
    {
        walkToTile("switchC");
        darkZaduz?.lockCursor(true);
    }

    public void a2fourthThird() => walkToTile("dSwitch");

    public void a2fourthFourth() => walkToTile("l3a");
}
