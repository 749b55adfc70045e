namespace Tarnholm.Baker;

/// <summary>A pitch glide in semitones: <c>glide: { from: 0, to: -12, time: 0.4 }</c>, straight in semitones and
/// then held.</summary>
public sealed record Glide(float From, float To, float Time)
{
    public static Glide? Read(ContentNode? node)
    {
        if (node == null)
        {
            return null;
        }
        var map = node.AsMap().Allow("from", "to", "time");
        float time = map.Require("time").AsFloat();
        return time > 0 ? new(map["from"]?.AsFloat() ?? 0, map.Require("to").AsFloat(), time) : throw node.Fault("time must be above 0.");
    }

    public float At(float seconds) => Pitch.Ratio(From + (To - From) * MathF.Min(1, seconds / Time));
}
