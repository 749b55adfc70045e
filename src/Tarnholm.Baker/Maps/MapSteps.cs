namespace Tarnholm.Baker;

/// <summary>One <see cref="MapStep"/> for each map drawing in content/maps.</summary>
public sealed class MapSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Files("maps", "*.map").Select(file => new MapStep(Path.GetFileNameWithoutExtension(file)));
}
