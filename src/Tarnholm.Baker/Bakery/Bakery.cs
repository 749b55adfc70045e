namespace Tarnholm.Baker;

/// <summary>Every kind of work that the Baker does.</summary>
public static class Bakery
{
    /// <summary>Steps that run as one piece of work.</summary>
    public static readonly IReadOnlyList<IBakeStep> Steps =
    [
        new GradingStep(),
    ];

    /// <summary>Work that splits into a step per collection, library or level.</summary>
    public static readonly IReadOnlyList<IBakeStepGroup> Groups =
    [
        new CollectionSteps(),
        new ClipSteps(),
        new RigSteps(),
        new TextSteps(),
        new SceneryGroup(),
        new ThemeArtSteps(),
        new MapSteps(),
        new SoundSteps(),
    ];

    /// <summary>The steps for what content/ holds now, listed and grouped.</summary>
    public static IReadOnlyList<IBakeStep> All(BakeContext context) =>
        [.. Steps, .. Groups.SelectMany(group => group.Split(context))];
}
