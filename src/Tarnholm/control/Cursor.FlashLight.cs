namespace Tarnholm;

public sealed partial class Cursor
{
    /// <summary>
    /// Lights a short path from the character to the tile under the resting cursor, once per resting place; with
    /// the flash-light ability the character walks there. Moving darkens what was lit.
    /// </summary>
    void FlashLight()
    {
        if (hasMovedCursor)
        {
            flashlightTargetSet = false;
            closestTile = null;
            Darken();
            return;
        }
        if (flashLightCollider == null)
        {
            Darken();
            return;
        }
        if (flashlightTargetSet)
        {
            return;
        }
        flashlightTargetSet = true;
        LightPathUnderCursor();
    }

    void LightPathUnderCursor()
    {
        var level = Manager?.getCurrentLevel();
        if (level == null || Best(level) is not { } winner || winner.tile.index == closestTile?.index)
        {
            return;
        }
        closestTile = winner.tile;
        flashLightTiles = [.. (level.tileWithinCollider(flashLightCollider!.Contains, "") ?? []).Where(tile => !tile.tile_data.upper)];
        flashLightTiles.AddRange(winner.path.Select(node => node.owner!));
        flashLightTiles.ForEach(tile => tile.DISABLED = false);
        if (Manager!.ability_manager.hasAbility("flashLight") && Manager.walkTo(closestTile, false, null))
        {
            Zaduz.inst?.zaduz_walk?.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    /// <summary>The tile under the cursor with the shortest path of 1 to 10 nodes; the earlier one on a tie.</summary>
    (Tile tile, List<SearchNode> path)? Best(Level a_level)
    {
        (Tile tile, List<SearchNode> path)? best = null;
        foreach (var candidate in a_level.tilesFromPosition(Planar))
        {
            if (candidate == null || (candidate.DISABLED && candidate.tile_data.upper) || candidate.tile_data.ladder)
            {
                continue;
            }
            var path = a_level.getPathTo(candidate, false, Zaduz.inst?.onTile, null);
            if (path.Count is >= 1 and <= 10 && (best == null || path.Count < best.Value.path.Count))
            {
                best = (candidate, [.. path]);
            }
        }
        return best;
    }

    void Darken()
    {
        if (flashLightTiles.Count == 0)
        {
            return;
        }
        foreach (var tile in flashLightTiles)
        {
            if (!StaticLight.isTileStaticLight(tile))
            {
                tile.DISABLED = true;
            }
        }
        flashLightTiles.Clear();
    }
}
