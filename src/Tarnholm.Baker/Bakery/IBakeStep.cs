namespace Tarnholm.Baker;

/// <summary>One kind of work. Steps are listed in <see cref="Bakery.Steps"/>; a step whose inputs did not change is skipped.</summary>
public interface IBakeStep
{
    /// <summary>Unique among all steps; the state file keys on it.</summary>
    string Name { get; }

    /// <summary>Files under content/ (relative paths, '/' separators) that this step reads.</summary>
    IEnumerable<string> Inputs(BakeContext context);

    /// <summary>Reads inputs from <see cref="BakeContext.Content"/>, writes under <see cref="BakeContext.Output"/>.
    /// Throws <see cref="ContentException"/> for bad input.</summary>
    void Run(BakeContext context);
}
