namespace Tarnholm.Baker;

/// <summary>The backdrop and props of every theme; with no content folder there is nothing to dress.</summary>
public sealed class ThemeArtSteps : IBakeStepGroup
{
    public IEnumerable<IBakeStep> Split(BakeContext context) =>
        Directory.Exists(context.Content) ? ThemePalette.All.Select(palette => new ThemeArtStep(palette.Theme)) : [];
}
