/*
 * Switches named groups of level objects on and off and sets how see-through blocks are.
 * activateFade first asks RefusedByAutoBell, then records the bell the character is bound for,
 * then offers the name to one toggle per kind of object. The toggles built on Each report whether
 * they found a member, and activateFade merges the answers. Block opacity by distance or for the
 * whole level runs separately, without layer names.
 */
namespace Tarnholm;

public partial class LevelManager
{
    public BellAutomatic? fadedWithAutoBell;
    public bool m_faded_blocks;

    /// <summary>Toggles every member of a fade layer; true when anything answered to the name.</summary>
    public bool activateFade(string a_name, float a_delay, int a_force_type)
    {
        // Must come before the next assignment: the check compares the bell of the last accepted
        // call with the present one, and after the assignment both would be the same.
        if (RefusedByAutoBell(a_name))
        {
            return false;
        }
        fadedWithAutoBell = Zaduz.inst?.to_auto_bell;
        bool found = ToggleSecretBlocks(a_name);
        // The |= operator runs each toggle even when an earlier one found something, so one name
        // can switch several kinds at once.
        found |= ToggleAutoBells(a_name);
        found |= ToggleFades(a_name, a_delay, a_force_type);
        found |= ToggleBells(a_name);
        found |= ToggleStaticLights(a_name);
        found |= ToggleBlocks(a_name);
        found |= ToggleItems(a_name);
        found |= disableLayerLamps(a_name, 1);
        return found;
    }

    /// <summary>
    /// Looks at fade sprites only, so it can be false for a name to which activateFade would still
    /// answer true through a bell or block.
    /// </summary>
    public bool hasFade(string a_name) => m_fade_sprites.Exists(fade => fade.name == a_name);

    public void fadeOutAllBlocks(bool a_fade, float a_time, bool a_disable)
    {
        foreach (var block in blockGO)
        {
            block.setInactive(a_fade, a_disable, a_time);
        }
    }

    /// <summary>Blocks near the point turn see-through to a quarter, those beyond their radius solid again.</summary>
    public void fadeOutCloseBlock(Vector2 a_position)
    {
        foreach (var (block, radius) in m_block_list)
        {
            if (block.sprite is not { } sprite || !sprite.IsAlive())
            {
                continue;
            }
            float distance = Vector2.Distance(block.position, a_position);
            // The alpha tests keep a block that has arrived from starting a new tween on each
            // call. With radius 2, a block at 1.5 goes to 0.25, one at 2.5 goes to 1, and one at
            // exactly 2 is left as it is.
            if (distance < radius && sprite.Color.A > 0.25f)
            {
                sprite.ColorTo(sprite.Color.WithAlpha(0.25f), 1).Ease(Ease.Linear);
            }
            else if (distance > radius && sprite.Color.A < 1)
            {
                sprite.ColorTo(sprite.Color.WithAlpha(1), 1).Ease(Ease.Linear);
            }
        }
    }

    public void updateBlockTransparancy()
    {
        foreach (var block in blockGO)
        {
            block.updateBlockShadow();
        }
    }

    /// <summary>
    /// Refuses an empty name, the target bell's excepted name, and a repeat: a name in the target's
    /// fadeId when the last accepted call was made under a bell with an equal fadeId. Without the
    /// last rule a second call would toggle the layer back.
    /// </summary>
    bool RefusedByAutoBell(string a_name)
    {
        var target = Zaduz.inst?.to_auto_bell;
        return a_name.Length == 0
            || (target != null && target.fadeException.Length > 0 && target.fadeException == a_name)
            || (fadedWithAutoBell != null && target != null && target.fadeId.Contains(a_name) && fadedWithAutoBell.fadeId == target.fadeId);
    }

    bool ToggleSecretBlocks(string a_name)
    {
        if (Runtime.Scene.Name != "a1_under_church" || a_name != "secret")
        {
            return false;
        }
        m_faded_blocks = !m_faded_blocks;
        fadeOutAllBlocks(m_faded_blocks, 1, true);
        return true;
    }

    static bool ToggleAutoBells(string a_name) => Each(BellAutomatic.allAutoBells.Where(bell => bell.id == a_name), bell => bell.toggleActive());

    /// <summary>
    /// Fade sprites alone receive the caller's delay and force type.
    /// </summary>
    bool ToggleFades(string a_name, float a_delay, int a_force_type) =>
        Each(m_fade_sprites.Where(fade => fade.name == a_name), fade => fade.activate(a_delay, a_force_type));

    /// <summary>
    /// A bell that may not change layer is skipped and does not count as found.
    /// </summary>
    bool ToggleBells(string a_name) => Each(m_bells.Where(bell => bell.hasLayer(a_name) && bell.canLayerChange()), bell =>
    {
        bell.setCanUse(!bell.canUse(), true, true);
        bell.has_changed_layer = true;
    });

    bool ToggleStaticLights(string a_name) =>
        Each(m_static_lights.Where(light => light.hasLayer(a_name)), light => light.Object.SetActive(!light.Object.ActiveSelf));

    /// <summary>
    /// Inverts each block by itself, so blocks of one layer in opposite states swap rather than
    /// align.
    /// </summary>
    bool ToggleBlocks(string a_name) => Each(m_blocks.Where(block => block.hasLayer(a_name)), block => block.setInactive(!block.isInactive, true, 0.5f));

    /// <summary>Items of the layer not yet taken: a shown one loses its outline and fades away, a hidden one fades in outlined in yellow.</summary>
    bool ToggleItems(string a_name) => Each(m_fade_items.Where(tile => tile.tile_data.name == a_name && !tile.visited), tile =>
    {
        // An item without a live sprite is left alone but still counts as found, since Each counts
        // the call.
        if (tile.objectSprite() is not { } sprite || !sprite.IsAlive())
        {
            return;
        }
        // Halfway decides for a sprite caught in mid-fade: at 0.7 it goes to 0, at 0.3 to 1.
        bool shown = sprite.Color.A > 0.5f;
        if (sprite.Object.Get<Outline>() is { } outline)
        {
            outline.Color = HighlightInterface.HighlightColor;
            outline.Enabled = !shown;
        }
        sprite.ColorTo(sprite.Color.WithAlpha(shown ? 0 : 1), 1).Ease(Ease.Linear);
    });

    /// <summary>Runs the action on each in order; true when there was any.</summary>
    static bool Each<T>(IEnumerable<T> members, Action<T> action)
    {
        bool any = false;
        // The copy settles the filter for all members before the first action, so an action may
        // change what the filter tests.
        foreach (var member in members.ToList())
        {
            action(member);
            any = true;
        }
        return any;
    }
}
