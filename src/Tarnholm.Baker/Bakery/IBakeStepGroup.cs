namespace Tarnholm.Baker;

/// <summary>A kind of work that splits into one step per unit of content (a folder, a file), so that a change
/// to one unit reruns only its step. Groups are listed in <see cref="Bakery.Groups"/>.</summary>
public interface IBakeStepGroup
{
    /// <summary>The steps for what content/ holds now.</summary>
    IEnumerable<IBakeStep> Split(BakeContext context);
}
