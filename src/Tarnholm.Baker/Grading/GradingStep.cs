using SkiaSharp;

namespace Tarnholm.Baker;

/// <summary>Bakes each look of content/grading/NAME.yaml into grading/NAME.png, a 16 x 16 x 16 colour lookup
/// table laid out as a 256 x 16 strip: the texel at (r + 16 b, g) holds the graded colour of
/// (r, g, b) / 15, so blue picks the 16 x 16 slice, red runs across it and green down it.</summary>
public sealed class GradingStep : IBakeStep
{
    public const int Size = 16;

    public string Name => "grading";

    public IEnumerable<string> Inputs(BakeContext context) => context.Files("grading", "*.yaml");

    public void Run(BakeContext context)
    {
        var files = Inputs(context).ToList();
        Parallel.ForEach(files, file =>
        {
            var look = Look.Read(Yaml.Parse(context.ReadText(file), context.Describe(file)));
            context.Write($"grading/{Path.GetFileNameWithoutExtension(file)}.png", Table(look));
        });
    }

    /// <summary>The look as a PNG strip.</summary>
    public static byte[] Table(Look look)
    {
        using var strip = new SKBitmap(new SKImageInfo(Size * Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var texels = Texels.Of(strip);
        for (int b = 0; b < Size; b++)
        {
            for (int g = 0; g < Size; g++)
            {
                for (int r = 0; r < Size; r++)
                {
                    var graded = look.Apply(new Vector3(r, g, b) / (Size - 1));
                    texels[g * Size * Size + b * Size + r] = Pack(graded);
                }
            }
        }
        return Texels.Png(strip);
    }

    static uint Pack(Vector3 colour)
    {
        uint Byte(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        return Byte(colour.X) | Byte(colour.Y) << 8 | Byte(colour.Z) << 16 | 0xFF000000;
    }
}
