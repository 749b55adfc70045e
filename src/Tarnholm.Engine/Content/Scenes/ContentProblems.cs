namespace Tarnholm.Engine;

/// <summary>The faults found in content files, each once, in the order they were found.</summary>
public sealed class ContentProblems
{
    readonly List<ContentException> found = [];
    readonly HashSet<string> seen = [];

    public IReadOnlyList<ContentException> All => found;

    public bool Any => found.Count > 0;

    public void Add(ContentException problem)
    {
        if (seen.Add(problem.Message))
        {
            found.Add(problem);
        }
    }

    public void Add(Source where, string problem) => Add(new ContentException(where, problem));

    public void AddRange(IEnumerable<ContentException> problems)
    {
        foreach (var problem in problems)
        {
            Add(problem);
        }
    }

    /// <summary>Runs a step; a fault in it is noted and the caller goes on. Returns whether the step ran through.</summary>
    public bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (ContentException problem)
        {
            Add(problem);
            return false;
        }
    }

    /// <summary>Throws the first fault, telling how many more there are.</summary>
    public void ThrowIfAny()
    {
        if (found.Count > 0)
        {
            var first = found[0];
            string more = found.Count > 1 ? $" ({found.Count - 1} more; run the content check to see them all)" : "";
            throw new ContentException(first.Where, first.Problem + more);
        }
    }
}
