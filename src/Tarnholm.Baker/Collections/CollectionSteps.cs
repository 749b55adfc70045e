namespace Tarnholm.Baker;

/// <summary>One <see cref="CollectionStep"/> for each folder of content/art.</summary>
public sealed class CollectionSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Folders("art").Select(folder => new CollectionStep(Path.GetFileName(folder)));
}
