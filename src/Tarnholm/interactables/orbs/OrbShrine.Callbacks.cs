/*
 * Holds the actions a shrine can run by name when its last orb is in: OnStart puts both public
 * methods into callbacks, and Deliver picks one by onCompleteCallback. The bird attack works in
 * stages, as it only activates the tagged block shrine and leaves two handlers there, one to
 * darken the scene around the cursor and one to start the birds.
 */
namespace Tarnholm;

public partial class OrbShrine
{
    /// <summary>"block start tile:target tile": pushes that block along a path to the target.</summary>
    public void moveBlockTo(string a_data)
    {
        string[] tokens = a_data.Split(':');
        // The shrine's own completion passes nothing to move; without both names there is nothing to do.
        if (tokens.Length < 2 || tokens[0].Length == 0 || tokens[1].Length == 0)
        {
            return;
        }
        var manager = LevelManager.instance;
        // The block is looked up by the tile it started on, which stays valid after it has been
        // pushed; the path below begins at the tile it stands on now.
        var block = manager?.m_blocks.Find(one => one.IsAlive() && one.startTileName == tokens[0]);
        var level = manager?.getCurrentLevel();
        if (block?.m_current_tile == null || level?.tileFromName(tokens[1], "") is not { } target)
        {
            return;
        }
        block.autoMove(level.getPathTo(target, false, block.m_current_tile, null));
    }

    public void startDarkBirdAttack(string a_data)
    {
        // Both upgrades are cleared before the block shrine is looked up, so they end even when
        // none is found.
        if (LevelManager.instance?.m_cursor is { } cursor)
        {
            cursor.tempUpgrade = "";
        }
        if (Character != null)
        {
            Character.tempUpgrade = "";
        }
        if (Runtime.FindWithTag("blockShrine")?.Get<BlockShrine>() is not { } shrine)
        {
            MissingPart.Tell(this, "block shrine tagged \"blockShrine\"");
            return;
        }
        shrine.activate();
        shrine.onTransformCallback = DarkenAroundCursor;
        shrine.onCompleteCallback = LoosenTheBats;
    }

    void DarkenAroundCursor()
    {
        LevelManager.instance?.lightningFlash(0.5f, 0.5f, false, 0);
        if (Runtime.Find("ElevatorDarkness")?.Get<FixedPosition>() is { } darkness && LevelManager.instance?.m_cursor is { } cursor)
        {
            darkness.follow_position = cursor.Object;
            darkness.updatePosition();
        }
    }

    bool LoosenTheBats()
    {
        Character?.zaduz_walk?.m_zaduz_path?.setIdle(null, null, Character.forceScareIdle);
        if (Runtime.FindFirst<BirdSpawner>() is { } spawner)
        {
            spawner.startActive = true;
        }
        return false;
    }
}
