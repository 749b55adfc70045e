/*
 * Builds one tile from its tile_data: depth, ground sprite, saved block, object or item, and
 * starting state. Build runs the steps in a fixed order, because later ones read what earlier ones
 * wrote: the depth needs the z_boost, the sprites need the depth and the kind's name, and the
 * object needs the merged save data. Most steps change tile_data in place, while the safe copies
 * keep the authored values. Save data is optional, and without a store the authored tile stands.
 */
namespace Tarnholm;

public sealed partial class Tile
{
    /// <summary>
    /// Call it once per tile, after the tile index is loaded and while LevelManager is available. A
    /// missing kind throws midway and leaves the tile half built.
    /// </summary>
    void Build()
    {
        TakeZBoost();
        // A larger sum gives a lower Z. With X 3, Y 40, boost 0 and depth 2 it is -(1 + 3 + 60 + 0
        // + 20) = -84; one more depth step moves the tile by 10, one column by 1.
        z_safe = m_z_depth = -(1 + tile_data.tile_index.X + (100 - tile_data.tile_index.Y) + z_boost + 10 * tile_data.depth);
        KeepCopies();
        MakeTileObject();
        m_tile_name = Kind(tile_data.tileType()).name;
        MakeTileSprite();
        // Must come before MakeObject, which chooses what to build from the item, look and block
        // flag merged here.
        TakeSavedBlock();
        MakeObject();
        if (tile_data.objectType() == "darkZaduz")
        {
            MakeDarkDouble();
        }
        StartClosedWhenUpperOrBridge();
        ApplySolidAndDebugLooks();
        HideForDebugLayer();
        DarkenOnDarkLevel();
        if (tile_data.layer == "blockLadder")
        {
            // Set after MakeObject and DarkenOnDarkLevel, so those two and m_safe_ladder go by the
            // flag the tile had before.
            tile_data.ladder = true;
        }
        ForgetUsedSecretGoal();
        ReadTimedSwitchTime();
        level.m_layer_index[tile_data.depth] = tile_data.layer;
        if (SavedRecord()?.disabledGoal == true && SaveManager.instance?.loaded == true)
        {
            removeAsGoal();
        }
    }

    /// <summary>
    /// Takes each "z_boost" token and the number after it out of the message and keeps the rest.
    /// "z_boost:2:a:b" gives a boost of 2 and the message "a:b"; "z_boost:2" gives 2 and an empty
    /// message, which the test for two tokens allows.
    /// </summary>
    void TakeZBoost()
    {
        string message = tile_data.message;
        if (!message.Contains("z_boost"))
        {
            return;
        }
        string[] tokens = message.Split(':');
        List<string> rest = [];
        for (int i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] == "z_boost")
            {
                // An authored boost without a number boosts nothing.
                float boost = i + 1 < tokens.Length ? ParseSeconds(tokens[i + 1]) : float.NaN;
                z_boost = float.IsFinite(boost) ? boost : 0;
                i++;
            }
            else
            {
                rest.Add(tokens[i]);
            }
        }
        string joined = string.Join(':', rest);
        if (joined.Length > 0 || tokens.Length == 2)
        {
            tile_data.message = joined;
        }
    }

    /// <summary>
    /// Taken after the z_boost is cut out and before a saved block is merged, so safeMessage is the
    /// authored text that a finished disable_timer puts back.
    /// </summary>
    void KeepCopies()
    {
        safeMessage = tile_data.message;
        m_safe_goal = tile_data.goal;
        m_safe_ladder = tile_data.ladder;
        m_safe_link = tile_data.link;
    }

    /// <summary>The tile index entry of a kind. A kind the index lacks is an authoring error that stops the level.</summary>
    static IndexData Kind(string a_key) =>
        Manager.m_tile_index.TryGetValue(a_key, out var kind)
            ? kind
            : throw new InvalidDataException($"The tile index has no entry \"{a_key}\". Add it to the level's tile index.");

    void TakeSavedBlock()
    {
        var store = SaveManager.INST;
        // A negative answer means no saved block rests on this tile; any other answer is the
        // number under which its record is fetched.
        if (store == null || store.hasBlockTileChanged(index) is var started && started < 0)
        {
            return;
        }
        var saved = store.getBlockSaveData(started);
        if (tile_data.objectType() == "block" && tile_data.objectGraphicsOverride.Length > 0)
        {
            // Runs before the saved values go in, so that it acts on the block authored here and
            // not on the one that has come to rest here.
            removeBlockData();
        }
        tile_data.block = true;
        tile_data.ladder = saved.ladder != 0;
        tile_data.objectGraphicsOverride = addToString(tile_data.objectGraphicsOverride, saved.gfx_override);
        tile_data.item = addToString(tile_data.item, saved.item);
        tile_data.message = addToString(tile_data.message, saved.message);
    }

    void MakeObject()
    {
        if (!tile_data.hasObject())
        {
            return;
        }
        var store = SaveManager.INST;
        // Without a store both flags are false, so the authored object is built.
        bool blockStartedHere = store?.hasBlockStartTileChanged(index) ?? false;
        bool blockRestsHere = (store?.hasBlockTileChanged(index) ?? -1) >= 0;
        bool isBlock = tile_data.objectType() == "block";
        bool hasLook = tile_data.objectGraphicsOverride.Length > 0;
        // The kind's object is built for a non-block without an item, and for a block with a look
        // unless it started here and has left. In that last case, and if no real item lies here,
        // the branch below removes the block data instead.
        if ((tile_data.item.Length == 0 && !isBlock) || (isBlock && hasLook && (!blockStartedHere || blockRestsHere)))
        {
            MakeKindObject();
        }
        else if (isRealItem(tile_data.item))
        {
            MakeItem();
        }
        else if (tile_data.block && hasLook && blockStartedHere && !blockRestsHere)
        {
            removeBlockData();
        }
        // The object replaces the ground sprite, except on a ladder, which keeps both.
        if (!tile_data.ladder)
        {
            ShowTileSprite(false);
        }
    }

    void MakeKindObject()
    {
        var kind = Kind(tile_data.objectType());
        m_object_name = m_object_name_safe = kind.id;
        // A kind without a script still gives the tile its object name, but no object is made for
        // it.
        if (kind.script.Length > 0)
        {
            level.m_block_tiles.Add(this);
            LevelLog.Debug("Adding script for " + kind.script);
            MakeBlockObject();
        }
        if (tile_data.block && tile_data.objectGraphicsOverride.Length > 0)
        {
            SetUpBlock();
        }
    }

    void SetUpBlock()
    {
        string upperLayer = "";
        // The message is split once, before the loop, so overwriting it inside is harmless.
        // "blockPoint:top" leaves the message "blockPoint" and the upper layer "top"; plain "top"
        // ends with an empty message and the same layer.
        foreach (string token in tile_data.message.Split(':'))
        {
            if (token == "blockPoint")
            {
                tile_data.message = "blockPoint";
            }
            else
            {
                upperLayer = token;
            }
        }
        bool startsInactive = tile_data.message.Contains("disable");
        if (tile_data.message != "blockPoint")
        {
            tile_data.message = "";
        }
        ConfigureBlock(upperLayer, startsInactive, tile_data.objectGraphicsOverride == "block_light");
    }

    void MakeItem()
    {
        m_object_name = m_object_name_safe = tile_data.item;
        // Only a named tile can belong to a fade.
        bool hiddenInFade = tile_data.name.Length > 0 && Manager.hasFade(tile_data.name);
        MakeItemObject(hiddenInFade);
        if (hiddenInFade)
        {
            Manager.m_fade_items.Add(this);
        }
    }

    void StartClosedWhenUpperOrBridge()
    {
        if (tile_data.upper || tile_data.bridge)
        {
            DISABLED = true;
            ShowTileSprite(false);
        }
    }

    void ApplySolidAndDebugLooks()
    {
        if (tile_data.message.Contains("notSolid"))
        {
            // Takes precedence: a notSolid tile skips the debug hiding below.
            tile_data.solid = false;
        }
        else if (Manager.m_show_debug_tiles && m_tile_name is "basic_tile" or "bridge_tile" or "block_tile")
        {
            ShowTileSprite(false);
            if (m_object_name is "goal" or "zaduz")
            {
                ShowObjectSprite(false);
            }
        }
    }

    void HideForDebugLayer()
    {
        string shown = Manager.m_show_debug_tiles_layer;
        // With "ground" as the chosen layer, a tile on "ground" stays and one on "roof" is hidden.
        if (shown == "blockLadder" || (shown.Length > 0 && shown != tile_data.layer))
        {
            ShowTileSprite(false);
        }
    }

    void DarkenOnDarkLevel()
    {
        if (Manager.m_dark_level && !tile_data.start && !tile_data.ladder && tile_data.layer != "illumiLayer")
        {
            DISABLED = true;
        }
    }

    /// <summary>
    /// A saved 1 under the tile's name means the goal is spent. Only the working values are
    /// cleared; m_safe_goal and m_safe_link keep the authored ones.
    /// </summary>
    void ForgetUsedSecretGoal()
    {
        if (tile_data.goal && Save.GetInt(tile_data.name, 0) == 1)
        {
            tile_data.goal = false;
            tile_data.link = "";
            tile_data.unlockDoor = "";
        }
    }

    void ReadTimedSwitchTime()
    {
        if (!isTimedSwitch())
        {
            return;
        }
        float seconds = ParseSeconds(tile_data.item.Trim());
        if (!float.IsFinite(seconds))
        {
            // The second try uses a decimal comma, so "2.5" becomes "2,5", and the item text stays
            // in that form. If this fails too, the time is 0.
            tile_data.item = tile_data.item.Replace('.', ',');
            seconds = ParseSeconds(tile_data.item.Trim());
        }
        m_reset_visited_time = float.IsFinite(seconds) ? seconds : 0;
    }

    TileSaveData? SavedRecord() => SaveManager.INST?.current_save_data?.tile_data?.FirstOrDefault(saved => saved.id == index);

    partial void ConfigureBlock(string a_upper_layer, bool a_starts_inactive, bool a_light_block);

    partial void MakeDarkDouble();
}
