/*
 * Keeps one planted flag in step with a sprite's alpha and a tile's DISABLED flag. OnStart finds
 * both and applies the scene's value through setPlanted, which OnFrame calls again on each toggle.
 * While the cursor hovers without a press, OnFrame shows half alpha as a preview and leaves
 * planted and the tile alone.
 */
namespace Tarnholm;

/// <summary>A growing thing on one tile: Activate over it plants or removes it, and the tile is walkable while it grows.</summary>
public class GrowObject : Component
{
    [SceneField] public Shape? overlap_collider;
    [SceneField] public string tile_id = "";
    [SceneField] public bool planted;

    public Sprite? sprite;
    public Tile? tile;

    public void setPlanted(bool a_planted)
    {
        if (tile != null)
        {
            tile.DISABLED = !a_planted;
        }
        SetAlpha(a_planted ? 1 : 0);
        planted = a_planted;
    }

    protected override void OnStart()
    {
        sprite = Object.Get<Sprite>();
        tile = LevelManager.instance?.getCurrentLevel()?.tileFromName(tile_id, "");
        if (tile == null)
        {
            MissingPart.Tell(this, $"tile named \"{tile_id}\"");
        }
        // Must follow both lookups, or the starting state would miss them; without a tile the
        // sprite still toggles.
        setPlanted(planted);
    }

    protected override void OnFrame()
    {
        if (overlap_collider == null)
        {
            return;
        }
        if (!overlap_collider.Contains(CursorPoint.Now()))
        {
            SetAlpha(planted ? 1 : 0);
            return;
        }
        if (TarnholmInput.Activate.WasPressed || TarnholmInput.wasTouched(false))
        {
            setPlanted(!planted);
            // Skips the preview this frame, so the new state shows at full strength first.
            return;
        }
        SetAlpha(0.5f);
    }

    void SetAlpha(float a_alpha)
    {
        if (sprite != null)
        {
            sprite.Color = sprite.Color.WithAlpha(a_alpha);
        }
    }
}
