namespace Tarnholm.Baker;

/// <summary>One <see cref="RigStep"/> for each rig of content/rigs.</summary>
public sealed class RigSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Files("rigs", "*.yaml").Select(file => new RigStep(Path.GetFileNameWithoutExtension(file)));
}
