namespace Tarnholm.Baker;

/// <summary>Paints one theme's backdrop and props: the collections <c>backdrop_THEME</c> and <c>props_THEME</c>.</summary>
public sealed class ThemeArtStep(string theme) : IBakeStep
{
    /// <summary>Every theme's art comes from the same seed, so a theme looks the same in every level.</summary>
    public const int Seed = 1;

    public string Name => $"theme/{theme}";

    /// <summary>Nothing in content/: the pictures come from code alone, which the Baker's build stamp covers.</summary>
    public IEnumerable<string> Inputs(BakeContext context) => [];

    public void Run(BakeContext context)
    {
        var palette = ThemePalette.For(theme, new Source("theme", 0));
        ArtBake.WriteCollection(context, $"backdrop_{theme}", new BackdropPainter(palette, Seed).Paint(), $"backdrop_{theme}");
        ArtBake.WriteCollection(context, $"props_{theme}", new PropPainter(palette, Seed).Paint(), $"props_{theme}");
    }
}
