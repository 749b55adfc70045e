namespace Tarnholm.Baker;

/// <summary>One <see cref="SoundStep"/> for each recipe of content/sounds, so that a changed recipe rebakes alone.</summary>
public sealed class SoundSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Files("sounds", "*.yaml").Select(file => new SoundStep(Path.GetFileNameWithoutExtension(file)));
}
