/*
 * Clears the message of the tile named tileId on the first frame and keeps it in oldMessage. While
 * the shrine is active, a cursor inside both the current orb circle and the bats' own circle
 * switches this object off, restores the message and closes the shrine.
 */
namespace Tarnholm;

/// <summary>Bats that hold a tile's message back until the cursor, inside the orb circle, sweeps them away.</summary>
public class BatsBlockTile : Component
{
    [SceneField] public string tileId = "";
    [SceneField] public CircleShape? intertactCollider;

    public Tile? tile;
    public OrbShrine? orbShrine;
    public string oldMessage = "";

    bool holding;

    protected override void OnStart() => orbShrine = Runtime.FindFirst<OrbShrine>();

    protected override void OnFrame()
    {
        if (!holding)
        {
            HoldMessage();
        }
        if (orbShrine is not { active: true } || intertactCollider == null)
        {
            return;
        }
        var point = CursorPoint.Now();
        // An index past the end gives no circle, and then the bats' own circle decides alone.
        var circle = orbShrine.currentOrbCircle < orbShrine.orbCircles.Count ? orbShrine.orbCircles[orbShrine.currentOrbCircle] : null;
        if ((circle == null || circle.Contains(point)) && intertactCollider.Contains(point))
        {
            Object.SetActive(false);
            if (tile != null)
            {
                tile.tile_data.message = oldMessage;
            }
            orbShrine.closeDown();
        }
    }

    void HoldMessage()
    {
        // Set before the search, so a missing tile is reported once and not looked for every
        // frame.
        holding = true;
        tile = LevelManager.instance?.getCurrentLevel()?.tileFromName(tileId, "");
        if (tile == null)
        {
            MissingPart.Tell(this, $"tile named \"{tileId}\"");
            return;
        }
        oldMessage = tile.tile_data.message;
        tile.tile_data.message = "";
    }

}
