using System.Globalization;

namespace Tarnholm;

/// <summary>What a play script reads of the sleep-walker: his tile, his state and his clip.</summary>
public partial class ZaduzWalk : IScriptView
{
    public string? HeroTile => Zaduz.inst?.onTile is { } tile
        ? tile.tile_data.name.Length > 0 ? tile.tile_data.name : string.Create(CultureInfo.InvariantCulture, $"{tile.xIndex},{tile.yIndex} {tile.tile_data.layer}")
        : null;

    public string? HeroState => m_zaduz_path?.getState().ToString();

    public string? HeroClip => m_zaduz_animation?.currentAnimation();

    /// <summary>"hero STATE", "hero on TILE" and "hero clip CLIP".</summary>
    public bool? Holds(IReadOnlyList<string> words) => words switch
    {
        ["hero", "on", _, ..] => HeroTile == string.Join(' ', words.Skip(2)),
        ["hero", "clip", var clip] => HeroClip == clip,
        ["hero", var state] => HeroState == state,
        _ => null,
    };
}
