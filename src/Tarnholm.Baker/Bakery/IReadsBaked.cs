namespace Tarnholm.Baker;

/// <summary>A step that reads what other steps baked (a clip checks its sprites against the collections).
/// It runs after every step that does not, and reruns when the baked files it reads change.</summary>
public interface IReadsBaked
{
    /// <summary>Files under the output folder (relative paths, '/' separators) that this step reads,
    /// as they stand once the other steps are done.</summary>
    IEnumerable<string> BakedInputs(BakeContext context);
}
