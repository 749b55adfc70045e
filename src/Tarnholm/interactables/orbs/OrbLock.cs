/*
 * Disables the tiles named tileId at start and enables them again when the orb count passed to
 * updateLock equals noOfOrbs. OrbShrine.Deliver passes its running count after each orb.
 */
namespace Tarnholm;

/// <summary>A lock that keeps tiles closed until enough orbs have gone into the praying character.</summary>
public class OrbLock : Component
{
    [SceneField] public string tileId = "";
    [SceneField] public int noOfOrbs = -1;
    [SceneField] public Sprite? sprite;
    [SceneField] public List<Sprite> orbs = [];

    public List<Tile> lockedTiles = [];

    public void updateLock(int a_orbs)
    {
        // unlock hides this sprite, so an opened lock ignores later counts; a lock with no sprite
        // ignores them all.
        if (sprite == null || !sprite.Object.ActiveSelf)
        {
            return;
        }
        // A count beyond the indicators there are shows them all.
        foreach (var indicator in orbs.Take(Math.Clamp(a_orbs, 0, orbs.Count)).Where(indicator => indicator.IsAlive()))
        {
            indicator.Object.SetActive(true);
        }
        // Equality, so a lock set to 2 opens on the count of 2 and not on 1 or 3.
        if (a_orbs == noOfOrbs)
        {
            unlock();
        }
    }

    public void unlock()
    {
        foreach (var tile in lockedTiles)
        {
            tile.DISABLED = false;
        }
        sprite?.Object.SetActive(false);
        foreach (var indicator in orbs.Where(indicator => indicator.IsAlive()))
        {
            indicator.Object.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        lockedTiles = LevelManager.instance?.getCurrentLevel()?.tilesFromName(tileId, false) ?? [];
        foreach (var tile in lockedTiles)
        {
            tile.DISABLED = true;
        }
    }
}
