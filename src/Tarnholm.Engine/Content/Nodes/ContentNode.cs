using System.Globalization;

namespace Tarnholm.Engine;

/// <summary>A value of a YAML file, which remembers where it was written.</summary>
public abstract record ContentNode(Source Source)
{
    public string AsText() => this is TextNode node ? node.Text : throw Fault("Expected a single value here.");

    public float AsFloat() =>
        float.TryParse(AsText(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw Fault($"\"{AsText()}\" is not a number.");

    public int AsInt() =>
        int.TryParse(AsText(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Fault($"\"{AsText()}\" is not a whole number.");

    public bool AsBool() =>
        bool.TryParse(AsText(), out bool value) ? value : throw Fault($"\"{AsText()}\" is neither true nor false.");

    /// <summary>The items of a list. Any other value counts as a list of one, and nothing as an empty list.</summary>
    public IReadOnlyList<ContentNode> AsList() => this switch
    {
        ListNode list => list.Items,
        TextNode { IsNothing: true } => [],
        _ => [this],
    };

    public float[] AsFloats() => [.. AsList().Select(item => item.AsFloat())];

    public MapNode AsMap() => this switch
    {
        MapNode map => map,
        TextNode { IsNothing: true } => new MapNode(Source, []),
        _ => throw Fault("Expected \"key: value\" pairs here."),
    };

    public ContentException Fault(string problem) => new(Source, problem);
}

/// <summary>A single value. <paramref name="IsNothing"/> marks one that was left out or written <c>null</c>.</summary>
public sealed record TextNode(Source Source, string Text, bool IsNothing = false) : ContentNode(Source)
{
    public static TextNode Of(Source source, float number) => new(source, number.ToString(CultureInfo.InvariantCulture));
}

public sealed record ListNode(Source Source, IReadOnlyList<ContentNode> Items) : ContentNode(Source)
{
    public static ListNode Of(Source source, params float[] numbers) =>
        new(source, [.. numbers.Select(number => TextNode.Of(source, number))]);
}
