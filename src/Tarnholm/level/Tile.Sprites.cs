/*
 * Makes and changes the two pictures of a tile: the ground sprite on m_tile_object and the object
 * or item sprite on m_prefab_object. Build calls the Make methods once the depth is known, since
 * Place is worked out from it. Either sprite can be missing, so the methods that show, hide, fade
 * or move them do nothing on null. Visibility has separate switches, namely colour alpha, the
 * sprite's Enabled flag and the object's active state, and turning one back on does not undo
 * another.
 */
namespace Tarnholm;

public sealed partial class Tile
{
    public SceneObject? m_tile_object;
    public SceneObject? m_prefab_object;
    public Sprite? tile_sprite;
    public Sprite? object_sprite;

    public Sprite? objectSprite() => object_sprite;

    /// <summary>The object of a real item on this tile; none for other tiles.</summary>
    public SceneObject? item() => isRealItem(tile_data.item) ? m_prefab_object : null;

    public void showObject(bool a_show) => ShowObjectSprite(a_show);

    /// <summary>
    /// Marking makes the ground sprite transparent through alpha and leaves Enabled alone, so
    /// unmarking does not reveal a sprite that ShowTileSprite has switched off.
    /// </summary>
    public void setMarked(bool a_marked)
    {
        if (tile_sprite != null)
        {
            tile_sprite.Color = tile_sprite.Color.WithAlpha(a_marked ? 0 : 1);
        }
    }

    /// <summary>
    /// Worked out anew on each read, so it follows later changes of position or depth; objects
    /// already placed do not move with it.
    /// </summary>
    Vector3 Place => new(tile_data.position, m_z_depth);

    void MakeTileObject()
    {
        // With no tile object here, MakeTileSprite makes no sprite either.
        if (Manager.m_show_debug_tiles)
        {
            return;
        }
        m_tile_object = new SceneObject($"tile {xIndex},{yIndex} {tile_data.layer}");
        m_tile_object.Transform.Position = Place;
    }

    void MakeTileSprite()
    {
        if (m_tile_object == null)
        {
            return;
        }
        tile_sprite = m_tile_object.Add(new Sprite { Collection = m_sprite_data });
        // A graphics override wins over the kind's name, which Build must have stored in
        // m_tile_name by now.
        tile_sprite.SetSprite(tile_data.tileGraphicsOverride.Length > 0 ? tile_data.tileGraphicsOverride : m_tile_name);
    }

    /// <summary>The object that carries a block; the block itself joins it when blocks are in the game.</summary>
    void MakeBlockObject()
    {
        m_prefab_object = new SceneObject("block");
        m_prefab_object.Transform.Position = Place;
        // Without a look of its own the object borrows the name of the tile's kind, but it is set
        // inactive below.
        string look = tile_data.objectGraphicsOverride.Length > 0 ? tile_data.objectGraphicsOverride : Kind(tile_data.tileType()).name;
        object_sprite = m_prefab_object.Add(new Sprite { Collection = m_sprite_data });
        object_sprite.SetSprite(look);
        // Comes after SetSprite, because the lift is taken from the bounds of the chosen picture.
        RaiseObjectSprite();
        if (tile_data.objectGraphicsOverride.Length == 0)
        {
            m_prefab_object.SetActive(false);
        }
        else if (tile_data.block)
        {
            // Replaces the raised position: a block with a look sits 0.32 below the tile's centre
            // instead of a quarter of its height above it.
            object_sprite.Transform.Position = new Vector3(tile_data.position.X, tile_data.position.Y - 0.32f, m_z_depth);
        }
    }

    void MakeItemObject(bool a_hidden_in_fade)
    {
        m_prefab_object = new SceneObject(tile_data.item);
        m_prefab_object.Transform.Position = Place;
        object_sprite = m_prefab_object.Add(new Sprite { Collection = m_sprite_data });
        // An item for which SetSprite reports failure still gets its object, sprite and outline,
        // but stays inactive.
        if (!object_sprite.SetSprite(tile_data.item))
        {
            m_prefab_object.SetActive(false);
        }
        // An item keeps a steady yellow outline; one hidden in a fade layer gets it when the layer shows it.
        var outline = m_prefab_object.Add(new Outline { Color = HighlightInterface.HighlightColor });
        if (a_hidden_in_fade)
        {
            object_sprite.Color = object_sprite.Color.WithAlpha(0);
            outline.Enabled = false;
        }
    }

    /// <summary>Fades the object away over 2 s after a delay; its outline goes at once.</summary>
    public void fadeOutObject(float a_delay)
    {
        if (object_sprite == null)
        {
            return;
        }
        if (object_sprite.Object.Get<Outline>() is { } outline)
        {
            outline.Enabled = false;
        }
        object_sprite.ColorTo(object_sprite.Color.WithAlpha(0), 2).Ease(Ease.Linear).Delay(a_delay);
    }

    /// <summary>An object stands a quarter of its own height above the tile's centre.</summary>
    void RaiseObjectSprite()
    {
        if (object_sprite == null)
        {
            return;
        }
        // With local bounds from -0.5 to 0.5 the height is 1, so the sprite goes up by 0.25.
        float height = object_sprite.LocalBounds.Max.Y - object_sprite.LocalBounds.Min.Y;
        object_sprite.Transform.Position = Place + new Vector3(0, height / 4, 0);
    }

    void ShowTileSprite(bool a_show)
    {
        if (tile_sprite != null)
        {
            tile_sprite.Enabled = a_show;
        }
    }

    void ShowObjectSprite(bool a_show)
    {
        if (object_sprite != null)
        {
            object_sprite.Color = object_sprite.Color.WithAlpha(a_show ? 1 : 0);
        }
    }

    /// <summary>
    /// Switches the whole object, outline included, where ShowObjectSprite changes only the
    /// sprite's alpha.
    /// </summary>
    void SetObjectActive(bool a_active) => object_sprite?.Object.SetActive(a_active);

    void MoveTileSpriteToZ(float a_z)
    {
        if (tile_sprite != null)
        {
            var position = tile_sprite.Transform.Position;
            // Only Z changes; m_z_depth keeps its value, so Place still gives the built depth.
            tile_sprite.Transform.Position = position with { Z = a_z };
        }
    }
}
