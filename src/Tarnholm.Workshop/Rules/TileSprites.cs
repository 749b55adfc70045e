namespace Tarnholm.Workshop;

/// <summary>
/// The tile map draws no floor: every tile's own sprite starts hidden, and the floor is scenery. Unless a level shows
/// debug tiles (then tiles have no sprites at all), a tile that is closed and opened again shows its sprite from
/// then on, so a tile whose sprite its level's collection holds pops into view in play.
/// </summary>
public sealed class TileSprites : ICheckRule
{
    static readonly Dictionary<string, string> SpriteOfType = Tarnholm.Baker.MapStep.DefaultKinds
        .Where(kind => kind.type == "tile")
        .GroupBy(kind => kind.id)
        .ToDictionary(kinds => kinds.Key, kinds => kinds.Last().name);

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var names = content.Library.Names;
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists || !names.Checks(ContentKind.Sprite))
        {
            return;
        }
        foreach (var (scene, rig) in maps.Levels)
        {
            if (rig.Field("m_show_debug_tiles")?.Written.AsText() == "true"
                || rig.Field("data")?.Written is not TextNode { Text.Length: > 0 } collection
                || maps.Tiles(rig) is not { } tiles)
            {
                continue;
            }
            var shown = names.Of(ContentKind.Sprite);
            foreach (var tile in tiles)
            {
                string sprite = tile.tileGraphicsOverride.Length > 0 ? tile.tileGraphicsOverride : SpriteOfType.GetValueOrDefault(tile.tileType(), "");
                if (sprite.Length > 0 && shown.Contains($"{collection.Text}/{sprite}"))
                {
                    problems.Add(BakedMaps.Where(rig.Field("current_level")!.Written),
                        $"The tile {TileWays.Describe(tile)} shows the sprite \"{collection.Text}/{sprite}\" of {scene}, which pops into view whenever the tile opens again. Paint the floor as scenery and give the tile no sprite, or show debug tiles in {scene}.");
                }
            }
        }
    }
}
