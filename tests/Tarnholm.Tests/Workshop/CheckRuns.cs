namespace Tarnholm.Tests.Workshop;

/// <summary>One rule of the check run over a small library, its maps baked into a folder if any.</summary>
static class CheckRuns
{
    /// <summary>Each problem with the place it is told at.</summary>
    public static List<string> Messages(this ICheckRule rule, SceneLibrary library, string? baked = null) =>
        [.. Run(rule, library, baked).All.Select(problem => problem.Message)];

    /// <summary>Each problem's text alone.</summary>
    public static List<string> Problems(this ICheckRule rule, SceneLibrary library, string? baked = null) =>
        [.. Run(rule, library, baked).All.Select(problem => problem.Problem)];

    static ContentProblems Run(ICheckRule rule, SceneLibrary library, string? baked)
    {
        var problems = new ContentProblems();
        rule.Check(new CheckedContent(library, "content", baked), problems);
        return problems;
    }
}
