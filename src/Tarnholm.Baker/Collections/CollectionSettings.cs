namespace Tarnholm.Baker;

/// <summary>The optional collection.yaml of an art folder.</summary>
/// <param name="Resolution">Texels per logical pixel.</param>
/// <param name="Pad">Texels of padding around each sprite on its page.</param>
public sealed record CollectionSettings(float Resolution = 1, int Pad = 2)
{
    public const string FileName = "collection.yaml";

    /// <summary>The settings in <paramref name="relative"/>, or the defaults when there is no such file.</summary>
    public static CollectionSettings Read(BakeContext context, string relative)
    {
        if (!File.Exists(context.ContentPath(relative)))
        {
            return new();
        }
        var map = Yaml.Parse(context.ReadText(relative), context.Describe(relative)).AsMap().Allow("resolution", "pad");
        var settings = new CollectionSettings(map["resolution"]?.AsFloat() ?? 1, map["pad"]?.AsInt() ?? 2);
        if (settings.Resolution is <= 0 or > 8)
        {
            throw map["resolution"]!.Fault("resolution must lie between 0 and 8 texels a pixel.");
        }
        if (settings.Pad is < 0 or > 16)
        {
            throw map["pad"]!.Fault("pad must lie between 0 and 16 texels.");
        }
        return settings;
    }
}
