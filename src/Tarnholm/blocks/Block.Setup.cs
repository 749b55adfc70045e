/*
 * Builds a block's parts and enters it in the level when its component starts. OnStart runs the
 * steps in a fixed order because later ones lean on fields that earlier ones fill: first the
 * sprite and box collider, then the start tile, then the child objects, highlight, footprint,
 * shadow and ladders. Child and ChildSprite make the attached parts, which share the block's
 * sprite collection. The closing steps work on the finished block, hiding or deactivating it and
 * changing its look for the mansion gate.
 */
namespace Tarnholm;

public sealed partial class Block
{
    protected override void OnStart()
    {
        if (MenuManager.isDebugMode)
        {
            LevelLog.Debug("Starting block script");
        }
        // Must come first: it creates the box collider that Height measures and the sprite whose
        // Collection the child sprites take.
        JoinLevel();
        // Sets m_current_tile, which the later steps dereference without a null check.
        TakeStartTile();
        MakeInteractionPoints();
        Manager?.m_block_list.Add((this, 320));
        MakeGlowAndGoldBars();
        MakeHighlight();
        MakeSmoke();
        TakeFootprint();
        MakeShadow();
        if (lightBlock)
        {
            createLightMask();
            illuminate(Manager?.m_block_light_size ?? 3, true, null, false);
        }
        MakeLadders();
        m_current_tile!.DISABLED = true;
        ReadFadeLayers();
        // Has to follow MakeShadow and MakeLadders, because it clears the alpha of the sprites
        // they create.
        StartHiddenOrInactive();
        createDirections();
        // Joins m_blocks only now, with parts, tiles and start state in place, whereas blockGO
        // receives the block at the very start.
        Manager?.m_blocks.Add(this);
        DarkZaduzPray.putOnBlock(this);
        if (lightBlock && Manager is { m_using_sprite_lightning: false })
        {
            setShader("LitPremulVertexColor");
        }
        DressForTheMansionGate();
    }

    /// <summary>
    /// Once the mansion's gate has been half opened its blocks turn dark and show where the portal will pull them;
    /// fully opened, only the way up is shown.
    /// </summary>
    void DressForTheMansionGate()
    {
        // Leaves when there is no portal or its gateState is anything but 1 or 2, so below this
        // line portal is set.
        if (Runtime.FindWithTag("MansionPortal")?.Get<MansionPortal>() is not { gateState: 1 or 2 } portal)
        {
            return;
        }
        var at = Transform.Position;
        if (portal.gateState == 2)
        {
            // The upward marker is kept in block_dir_left although it points up. In this state the
            // sprites keep their look and the ladder rungs stay active.
            block_dir_left = DirectionMarker("BlockDarkDirUp", new Vector3(at.X, at.Y + 4, at.Z - 4));
            return;
        }
        // Pairs each sprite made earlier with its dark counterpart; the names are the same for
        // light and ordinary blocks.
        foreach (var (look, name) in new[] { (sprite, "block_darkness"), (block_glow, "block_glow_darkness"), (block_goldbars_glow, "block_gold_bars_glow_darkness"), (block_goldbars, "block_gold_bars_darkness") })
        {
            if (look != null)
            {
                setBlockSprite(look, name);
            }
        }
        block_dir_left = DirectionMarker("BlockDarkDirLeft", new Vector3(at.X - 2, at.Y + 1, at.Z - 4));
        block_dir_right = DirectionMarker("BlockDarkDirRight", new Vector3(at.X + 2, at.Y + 1, at.Z - 4));
        foreach (var rung in ladder_sprites)
        {
            // Only the rung pictures are switched off; the block's ladder flag is left as it was.
            rung.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Gives null when the resource cannot be instantiated. The marker is placed at an absolute
    /// position and gets no parent here, so it is not tied to the block's transform.
    /// </summary>
    SpriteAnimator? DirectionMarker(string a_resource, Vector3 a_position)
    {
        if (Runtime.Resources.Instantiate(a_resource) is not { } marker)
        {
            return null;
        }
        marker.Transform.Position = a_position;
        return marker.Get<SpriteAnimator>();
    }

    void JoinLevel()
    {
        Manager?.blockGO.Add(this);
        sprite = Object.Get<Sprite>() ?? Object.Add<Sprite>();
        block_data = Runtime.FindFirst<BlockData>();
        setBlockSprite(sprite, start_tile?.tile_data.objectGraphicsOverride ?? "block");
        Object.Tag = "Block";
        Object.Layer = Sprite.UnlitLayer;
        boxCollider = Object.Add<BoxShape>();
        Object.Add(new CircleShape { Offset = new Vector2(0, 2), Radius = 2.5f });
    }

    void TakeStartTile()
    {
        // A tile handed over by the level wins; otherwise the level is asked for the next one. One
        // of the two must yield a tile, as the following lines use it unchecked.
        m_current_tile = start_tile ?? CurrentLevel?.getNextBlockTile();
        var tile = m_current_tile!;
        startTileName = tile.tile_data.name;
        message = upper_layer;
        start_tile_index = index = tile.index;
        tile.tile_data.block = false;
        // Decided once from the start tile's name and not from where the block is later; the
        // in-shadow overlay and the block light both read it.
        standingOnDarkness = startTileName.Contains("darkness");
        layer = tile.tile_data.layer;
        type = tile.tile_data.objectGraphicsOverride;
    }

    /// <summary>
    /// Zero without a collider, which would drop every interaction point onto the block's own
    /// position.
    /// </summary>
    float Height => boxCollider?.Size.Y ?? 0;

    void MakeInteractionPoints()
    {
        int at = m_current_tile!.index;
        // The three points sit at fixed shares of the collider's height: with a height of 5 they
        // lie 2, 4 and 0.8 above the block's position.
        m_mid_go = Child("-BlockInteract" + at, new Vector3(0, 0.4f * Height, 0));
        m_mid_go.Tag = "BlockInteract";
        // The start tile's index makes the name distinct, for example "BlockInteract42" on tile
        // 42. BlockLadder compares blocks by this name, so it must stay unique.
        Object.Name = "BlockInteract" + at;
        followblock = Child("followblock", new Vector3(0, 0.8f * Height, 0));
        m_mid_tile = Child("-BlockInteractMidTile" + at, new Vector3(0, 0.16f * Height, 0));
    }

    void MakeGlowAndGoldBars()
    {
        glow_go = Child("glow", new Vector3(-0.045f, 0.063f, 0.1f));
        var barsOffset = lightBlock ? new Vector3(0, 0, -0.1f) : new Vector3(0.05f, -0.1f, -0.1f);
        // Both colours have alpha 0, so the gold bars exist from the start but stay invisible
        // until something raises their alpha.
        var barsColour = lightBlock ? new Color(1, 0.78f, 0.2f, 0) : new Color(1, 1, 1, 0);
        if (lightBlock)
        {
            if (sprite != null)
            {
                setBlockSprite(sprite, "light_block_lit");
            }
            // The overlay is made only for a light block that starts on darkness while the ability
            // is missing; otherwise it stays null and the light's Dim step passes over it.
            if (!HasAbility("light_block") && standingOnDarkness)
            {
                in_shadow_overlay = ChildSprite("in_shadow", new Vector3(0, 0, -0.08f), "light_block_in_dark", new Color(1, 1, 1, 0));
            }
        }
        block_goldbars = ChildSprite("goldbars", barsOffset, lightBlock ? "light_block_gold_bars" : "block_gold_bars", barsColour);
        block_goldbars_glow = ChildSprite("goldbars_glow", barsOffset, lightBlock ? "light_block_gold_bars_glow" : "block_gold_bars_glow", barsColour);
        block_glow = glow_go.Add(new Sprite { Collection = sprite?.Collection });
        setBlockSprite(block_glow, lightBlock ? "block_light_glow" : "block_glow");
        // Either way the glow starts at alpha 0; a dark level merely keeps the sprite's own tint
        // instead of taking GlowColour.
        block_glow.Color = Manager?.m_dark_level == true ? block_glow.Color.WithAlpha(0) : GlowColour;
        if (MenuManager.isTouch)
        {
            // Keeps X, drops the small vertical offset and puts the glow at a Z of 2000 in place
            // of the block's depth plus 0.1.
            glow_go.Transform.Position = new Vector3(glow_go.Transform.Position.X, Transform.Position.Y, 2000);
        }
    }

    void MakeHighlight()
    {
        // The glow sprite is what shows; the outline is what tells the cursor, moving straight on to another
        // interactable, to put this block's highlight out, so that its light does not stay on behind the cursor.
        var outline = Object.Get<Outline>() ?? Object.Add<Outline>();
        outline.Enabled = false;
        highlightInterface = Object.Add<HighlightInterface>();
        highlightInterface.highlightObj = outline;
        highlightInterface.isBlock = this;
        highlightInterface.highlight_sprites.Add((block_glow!, 0.25f));
        // The same point and radius go into this field and into the manager's list below, so
        // change them together.
        interactable = (m_mid_go, 270);
        Manager?.addInteractList(m_mid_go!, 270, Object, "none");
    }

    void MakeSmoke()
    {
        foreach (var (name, offset) in new[] { ("WhiteSmokeLeft", new Vector3(-0.95f, 0.54f, -500)), ("WhiteSmokeRight", new Vector3(1.02f, 0.57f, -500)) })
        {
            if (Runtime.Resources.Instantiate(name) is { } smoke)
            {
                smoke.Transform.Position = Transform.Position + offset;
                smoke.Transform.SetParent(Transform);
                m_smoke_particles.AddRange(smoke.GetAllInChildren<Particles>());
            }
        }
    }

    void TakeFootprint()
    {
        var tile = m_current_tile!;
        // The size 3 in these calls is the side of the block's 3 x 3 footprint and has to agree
        // among them; layer was read from the start tile.
        cleanStartTiles(tile.xIndex, tile.yIndex, 3, layer);
        markTiles(tile, 3, check_list, tmp_occupied, true, true);
        markUpper(tile.xIndex, tile.yIndex, 0, 0, 3);
        boostZ(m_z_boost, tile);
    }

    void MakeShadow()
    {
        m_shadow_obj = Child("shadow", new Vector3(0, 0, 0.001f));
        shadow_sprite = m_shadow_obj.Add(new Sprite { Collection = sprite?.Collection });
        setBlockSprite(shadow_sprite, "a1_0005_Block_shadow");
        add_block_shadow(m_current_tile!);
    }

    void MakeLadders()
    {
        var tile = m_current_tile!;
        if (!tile.tile_data.ladder)
        {
            return;
        }
        string name = tile.tile_data.name;
        // "left" is tested first, so a name holding both words gets a left ladder only. A name
        // with neither gets both sides, and ladder_type stays empty.
        if (name.Contains("left"))
        {
            (ladderLeft, ladder_type) = (LadderSprite("ladderLeft", -1), "left");
        }
        else if (name.Contains("right"))
        {
            (ladderRight, ladder_type) = (LadderSprite("ladderRight", 1), "right");
        }
        else
        {
            ladderLeft = LadderSprite("ladderLeft", -1);
            ladderRight = LadderSprite("ladderRight", 1);
        }
        // The ladder passes from the tile to the block: the tile's flag is cleared before
        // createLadder runs, so the start tile no longer counts as a ladder itself.
        tile.tile_data.ladder = false;
        ladder = true;
        createLadder(null, null);
    }

    SceneObject LadderSprite(string a_name, int a_side)
    {
        // The side is -1 for left and 1 for right, giving an X offset of -0.85 or 0.85; the left
        // one is mirrored by a negative X scale.
        var ladderObject = Child(a_name, new Vector3(0.85f * a_side, 1.5f, -0.11f));
        if (a_side < 0)
        {
            ladderObject.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        var ladderSprite = ladderObject.Add(new Sprite { Collection = sprite?.Collection });
        setBlockSprite(ladderSprite, "block_ladder");
        ladder_sprites.Add(ladderSprite);
        return ladderObject;
    }

    void ReadFadeLayers()
    {
        layers = m_current_tile!.tile_data.item;
        // A value such as "a:b" becomes the two entries "a" and "b".
        m_layers = layers.Split(':');
    }

    void StartHiddenOrInactive()
    {
        if (hasLayer(""))
        {
            setInactive(true, false, 0);
            // Only alpha is cleared, so each sprite keeps its tint for a later fade in. Sprite and
            // shadow_sprite may be null, hence the check.
            foreach (var hidden in ladder_sprites.Append(sprite).Append(shadow_sprite))
            {
                if (hidden != null)
                {
                    hidden.Color = hidden.Color.WithAlpha(0);
                }
            }
        }
        if (shouldSetInactive)
        {
            setInactive(true, false, 0);
        }
    }

    SceneObject Child(string a_name, Vector3 a_offset)
    {
        var child = new SceneObject(a_name);
        // The offset is added to the block's position before parenting, so it is measured from
        // where the block stands at this moment.
        child.Transform.Position = Transform.Position + a_offset;
        child.Transform.SetParent(Transform);
        return child;
    }

    Sprite ChildSprite(string a_name, Vector3 a_offset, string a_sprite, Color a_colour)
    {
        var child = Child(a_name, a_offset);
        child.Layer = Sprite.UnlitLayer;
        var made = child.Add(new Sprite { Collection = sprite?.Collection });
        setBlockSprite(made, a_sprite);
        made.Color = a_colour;
        return made;
    }

    /// <summary>
    /// White marks what the cursor can take, so an ordinary block glows white; a light block is a switched thing
    /// and keeps the warm glow of brass.
    /// </summary>
    Color GlowColour => lightBlock ? new Color(1, 179 / 255f, 0, 0) : new Color(1, 1, 1, 0);

    /// <summary>
    /// Without a level manager the answer is false, as if the ability had not been gained.
    /// </summary>
    static bool HasAbility(string a_ability) => Manager?.ability_manager.hasAbility(a_ability) ?? false;
}
