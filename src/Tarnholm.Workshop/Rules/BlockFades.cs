namespace Tarnholm.Workshop;

/// <summary>
/// A block's start tile names in its item, colon-separated, the fade layers that show and hide it. Only a name that
/// some fade of the level carries counts: a block that names one starts hidden and answers to it, and a block whose
/// names match no fade starts shown and never answers to any of them.
/// </summary>
public sealed class BlockFades : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (scene, tiles, where) in maps.Read())
        {
            var fades = FadeNames(scene);
            foreach (var block in MapBlock.Of(tiles).Where(block => block.Start.item.Length > 0))
            {
                foreach (string name in block.Start.item.Split(':').Where(name => !fades.Contains(name)).Distinct())
                {
                    string told = $"The block on {TileWays.Describe(block.Start)} names the fade layer \"{name}\" in its item, and {scene.Name} has no fade of that name, so the block never answers to it{(block.Start.item.Split(':').Any(fades.Contains) ? "" : " and starts shown")}. Add a Fade named so, or mend the name.";
                    if (reported.Add(told))
                    {
                        problems.Add(where, told);
                    }
                }
            }
        }
    }

    static HashSet<string> FadeNames(ScenePlan scene) =>
        scene.All().SelectMany(thing => thing.Components)
            .Where(component => component.Type.IsAssignableTo(typeof(Fade)))
            .Select(component => component.Field("name")?.Written).OfType<TextNode>()
            .Select(name => name.Text).ToHashSet(StringComparer.Ordinal);
}
