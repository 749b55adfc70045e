namespace Tarnholm.Baker;

/// <summary>One <see cref="TextStep"/> for each language file of content/text.</summary>
public sealed class TextSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        context.Files("text", "*.yaml").Where(file => file != Alphabet.File)
            .Select(file => new TextStep(Path.GetFileNameWithoutExtension(file)));
}
