namespace Tarnholm.Baker;

/// <summary>One <see cref="SceneryStep"/> for each map drawing in content/maps.</summary>
public sealed class SceneryGroup : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Files("maps", "*.map").Select(file => new SceneryStep(Path.GetFileNameWithoutExtension(file)));
}
