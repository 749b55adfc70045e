using System.Globalization;

namespace Tarnholm.Baker;

/// <summary>A colour grade, applied in this order: curves, lift-gamma-gain, saturation, tint.
/// Every key may be left out; an empty file is the neutral look.</summary>
/// <example>
/// <code>
/// curves: { all: [[0, 0], [0.5, 0.45], [1, 1]], b: [[0, 0.05], [1, 1]] }
/// lift: [0.0, 0.01, 0.05]     # raises the shadows, per channel (or one number for all)
/// gamma: 1.05                 # above 1 brightens the middle
/// gain: [1.05, 1.0, 0.95]     # scales the highlights
/// saturation: 0.9
/// tint: { color: "#6f88a6", amount: 0.1 }   # towards this hue, keeping brightness
/// </code>
/// </example>
public sealed record Look(Curve[] Curves, Vector3 Lift, Vector3 Gamma, Vector3 Gain, float Saturation, Vector3 Tint, float TintAmount)
{
    static readonly Vector3 Luma = new(0.2126f, 0.7152f, 0.0722f);

    public static Look Read(ContentNode file)
    {
        var map = file.AsMap().Allow("curves", "lift", "gamma", "gain", "saturation", "tint");
        var (tint, amount) = ReadTint(map["tint"]);
        return new Look(ReadCurves(map["curves"]), Channels(map["lift"], 0), Positive(map["gamma"]), Channels(map["gain"], 1),
            map["saturation"]?.AsFloat() ?? 1, tint, amount);
    }

    public Vector3 Apply(Vector3 colour)
    {
        colour = new(Curves[0].At(Curves[1].At(colour.X)), Curves[0].At(Curves[2].At(colour.Y)), Curves[0].At(Curves[3].At(colour.Z)));
        colour = Gain * (colour + Lift * (Vector3.One - colour));
        colour = Vector3.Max(colour, Vector3.Zero);
        colour = new(MathF.Pow(colour.X, 1 / Gamma.X), MathF.Pow(colour.Y, 1 / Gamma.Y), MathF.Pow(colour.Z, 1 / Gamma.Z));
        float brightness = Vector3.Dot(colour, Luma);
        colour = Vector3.Lerp(new Vector3(brightness), colour, Saturation);
        var tinted = Tint * (Vector3.Dot(colour, Luma) / MathF.Max(Vector3.Dot(Tint, Luma), 1e-4f));
        return Vector3.Clamp(Vector3.Lerp(colour, tinted, TintAmount), Vector3.Zero, Vector3.One);
    }

    /// <summary>The curve for all channels, then red, green and blue.</summary>
    static Curve[] ReadCurves(ContentNode? node)
    {
        var map = node?.AsMap().Allow("all", "r", "g", "b");
        return [.. new[] { "all", "r", "g", "b" }.Select(key => map?[key] is { } points ? Curve.Read(points) : Curve.Straight)];
    }

    static Vector3 Channels(ContentNode? node, float otherwise)
    {
        if (node == null)
        {
            return new(otherwise);
        }
        float[] values = node.AsFloats();
        return values.Length switch
        {
            1 => new(values[0]),
            3 => new(values[0], values[1], values[2]),
            _ => throw node.Fault("Give one number for all channels or three for red, green and blue."),
        };
    }

    static Vector3 Positive(ContentNode? node)
    {
        var values = Channels(node, 1);
        return values.X > 0 && values.Y > 0 && values.Z > 0 ? values : throw node!.Fault("gamma must be above 0.");
    }

    static (Vector3 Colour, float Amount) ReadTint(ContentNode? node)
    {
        if (node == null)
        {
            return (Vector3.One, 0);
        }
        var map = node.AsMap().Allow("color", "amount");
        var color = map.Require("color");
        string text = color.AsText();
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
        {
            throw color.Fault($"\"{text}\" is not a colour. Write it as #rrggbb.");
        }
        float amount = map.Require("amount").AsFloat();
        return amount is >= 0 and <= 1
            ? (new Vector3(rgb >> 16 & 0xFF, rgb >> 8 & 0xFF, rgb & 0xFF) / 255, amount)
            : throw map.Require("amount").Fault("amount must lie between 0 and 1.");
    }
}
