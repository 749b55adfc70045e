namespace Tarnholm.Baker;

/// <summary>The colours of one area of the world; everything else is mixed from these three and a few accents.</summary>
public sealed record ThemePalette(string Theme, Rgb Shadow, Rgb Stone, Rgb Light, Rgb Moss, Rgb Wood, Rgb Sky)
{
    public static readonly IReadOnlyList<ThemePalette> All =
    [
        new("church", Rgb.Hex("#0b1026"), Rgb.Hex("#6f88a6"), Rgb.Hex("#ffc46b"), Rgb.Hex("#6f9a5a"), Rgb.Hex("#6b4a34"), Rgb.Hex("#1b2a52")),
        new("apartment", Rgb.Hex("#1a1220"), Rgb.Hex("#8a6a58"), Rgb.Hex("#ffd9a0"), Rgb.Hex("#7a8a5a"), Rgb.Hex("#5c3b2a"), Rgb.Hex("#2c1e33")),
        new("coast", Rgb.Hex("#16303a"), Rgb.Hex("#9db4ae"), Rgb.Hex("#f6e3c0"), Rgb.Hex("#7f9a6a"), Rgb.Hex("#6e5a44"), Rgb.Hex("#2c5563")),
        new("underground", Rgb.Hex("#050609"), Rgb.Hex("#4a4658"), Rgb.Hex("#9fe8ff"), Rgb.Hex("#4f6a5a"), Rgb.Hex("#4a3a30"), Rgb.Hex("#141623")),
        new("mansion", Rgb.Hex("#1c0f1e"), Rgb.Hex("#7d6680"), Rgb.Hex("#ff9e6b"), Rgb.Hex("#6a7a5a"), Rgb.Hex("#5a3430"), Rgb.Hex("#3a2040")),
    ];

    /// <summary>The tone of a lit floor top before jitter: stone lifted toward the moonlight.</summary>
    public Rgb Top => Stone.Lighter(0.38f);

    /// <summary>The face that looks to the lower left, half in moonlight.</summary>
    public Rgb LeftFace => Stone.Mix(Shadow, 0.35f);

    /// <summary>The face that looks to the lower right, away from the moon.</summary>
    public Rgb RightFace => Stone.Mix(Shadow, 0.6f);

    public Rgb Water => Shadow.Mix(Sky, 0.45f);

    public static ThemePalette For(string theme, Source where) =>
        All.FirstOrDefault(palette => palette.Theme == theme)
        ?? throw new ContentException(where, $"There is no theme \"{theme}\". Use one of: {string.Join(", ", All.Select(palette => palette.Theme))}.");
}
