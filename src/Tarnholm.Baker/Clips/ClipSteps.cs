namespace Tarnholm.Baker;

/// <summary>One <see cref="ClipStep"/> for each clip library in content/clips.</summary>
public sealed class ClipSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Files("clips", "*.yaml").Select(file => new ClipStep(Path.GetFileNameWithoutExtension(file)));
}
