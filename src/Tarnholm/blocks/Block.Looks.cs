namespace Tarnholm;

public sealed partial class Block
{
    const float TransparencySeconds = 1;

    /// <summary>Rows of the shadow region behind a block: (dy, first dx, last dx) from the footprint corner.</summary>
    static readonly (int dy, int from, int to)[] ShadowRows = [(6, -6, -3), (5, -6, -2), (4, -6, -1), (3, -6, 0), (2, -5, -3), (1, -4, -3), (0, -3, -3)];

    Tween? alpha_tween;

    /// <summary>Remembers the ground the block hides on screen for the footprint cornered at the tile, and looks again.</summary>
    public void add_block_shadow(Tile? a_tile)
    {
        var corner = a_tile ?? m_current_tile;
        block_shadow.Clear();
        if (corner != null)
        {
            block_shadow.AddRange(ShadowTiles(corner));
        }
        updateBlockShadow();
    }

    IEnumerable<Tile> ShadowTiles(Tile a_corner)
    {
        foreach (var (dy, from, to) in ShadowRows)
        {
            for (int dx = from; dx <= to; dx++)
            {
                if (CurrentLevel?.getTileAt(a_corner.xIndex + dx, a_corner.yIndex + dy, a_corner.tile_data.layer) is { } tile)
                {
                    yield return tile;
                }
            }
        }
    }

    /// <summary>Half-transparent while the sleepwalker walks behind the block (not on its top), or lit furniture shows through.</summary>
    public void updateBlockShadow()
    {
        bool behind = block_shadow.Exists(tile => tile.hasZaduz) && !hasUpperZaduz();
        transparant(behind || FurnitureShowsThrough());
    }

    bool FurnitureShowsThrough()
    {
        if (portal == null || m_mid_go == null)
        {
            return false;
        }
        var point = m_mid_go.Transform.Position;
        return portal.overlapFurnitures(new Vector2(point.X, point.Y));
    }

    public bool hasShadowTile(Tile a_tile) => block_shadow.Exists(tile => tile.index == a_tile.index);

    /// <summary>Fades the block to half-transparent or back; a fade already heading that way is left to run.</summary>
    public void transparant(bool a_transparant)
    {
        if (isInactive || m_transparant == a_transparant)
        {
            return;
        }
        float alpha = a_transparant ? 0.5f : 1;
        glow_tween?.Kill();
        if (highlightInterface?.isHighlighted == true && block_glow != null)
        {
            glow_tween = block_glow.FadeTo(alpha, TransparencySeconds).Ease(Ease.Linear);
        }
        foreach (var rung in ladder_sprites)
        {
            rung.FadeTo(alpha, TransparencySeconds).Ease(Ease.Linear);
        }
        alpha_tween?.Kill();
        alpha_tween = Tweens.To(this, () => block_alpha, value => block_alpha = value, alpha, TransparencySeconds).Ease(Ease.Linear).OnUpdate(updateBlockAlpha);
        m_transparant = a_transparant;
    }

    public void updateBlockAlpha()
    {
        foreach (var shown in new[] { sprite, ShadowSprite })
        {
            if (shown != null)
            {
                shown.Color = shown.Color.WithAlpha(block_alpha);
            }
        }
    }

    Sprite? ShadowSprite => shadow_sprite ??= m_shadow_obj?.Get<Sprite>();

    /// <summary>Hides a shown block or shows a hidden one, always in half a second.</summary>
    public void fade(float a_time = 0.5f)
    {
        bool shown = sprite != null && sprite.Color.A > 0.25f;
        if (shown)
        {
            fadeOut(0.5f, 0);
            m_block_light?.fadeOut(0.5f, 0);
        }
        else
        {
            fadeIn(0.5f, 0);
            m_block_light?.fadeIn(0.5f, 0);
        }
    }

    public void fadeIn(float a_time, float a_delay) => FadeAll(1, a_time);

    public void fadeOut(float a_time, float a_delay) => FadeAll(0, a_time);

    void FadeAll(float a_alpha, float a_time)
    {
        foreach (var shown in ladder_sprites.Append(sprite))
        {
            shown?.FadeTo(a_alpha, a_time).Ease(Ease.Linear);
        }
        ShadowSprite?.FadeTo(a_alpha, 1).Ease(Ease.Linear);
    }

    /// <summary>Over the opened mansion portal the block floats up and down for as long as the scene runs.</summary>
    public void levitate()
    {
        setInactive(true, false, 0.5f);
        levitateUp();
        Transform.Angle += 15;
        MarkerSprite?.ColorTo(new Color(1, 1, 1, 1), 2).Ease(Ease.Linear);
    }

    public void levitateUp() =>
        Transform.MoveBy(new Vector3(0, 1, 0), 8).Ease(Ease.InOutSine).OnComplete(levitateDown);

    public void levitateDown()
    {
        MarkerSprite?.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear);
        Transform.MoveBy(new Vector3(0, -1, 0), 4).Ease(Ease.InOutSine).OnComplete(levitateUp);
        MarkerSprite?.ColorTo(new Color(1, 1, 1, 1), 1).Ease(Ease.Linear).Delay(2);
    }

    Sprite? MarkerSprite => block_dir_left?.Object.Get<Sprite>();

    /// <summary>The block's sprites draw with the named shader; the renderer knows the two as its lit and unlit materials.</summary>
    public void setShader(string a_shader) => LitObject.SetShader(Object, a_shader);

    protected override void OnApplicationQuit() => setShader("PremulVertexColor");

    /// <summary>How many of the top tiles a block stands on, and the last such block.</summary>
    public (int count, Block? block) hasBlockOnTop()
    {
        int count = 0;
        Block? last = null;
        foreach (var tile in upper_check_list)
        {
            if (tile.stuckTo is SceneObject holder && holder.Get<Block>() is { } other && other != this)
            {
                count++;
                last = other;
            }
        }
        return (count, last);
    }

    public bool hasUpperZaduz() => upper_check_list.Exists(tile => tile.hasZaduz);
}
