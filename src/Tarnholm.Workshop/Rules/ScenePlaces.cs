using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>Where the objects of a scene stand in the world, their parents, and the objects a field names.</summary>
sealed class ScenePlaces
{
    readonly Dictionary<ObjectPlan, (Vector3 At, Vector3 Scale, ObjectPlan? Parent)> placed = [];

    public ScenePlaces(ScenePlan scene)
    {
        foreach (var root in scene.Roots)
        {
            Place(root, Vector3.Zero, Vector3.One, null);
        }
    }

    /// <summary>Every object, depth first.</summary>
    public IEnumerable<ObjectPlan> All => placed.Keys;

    public Vector2 Position(ObjectPlan thing) => new(placed[thing].At.X, placed[thing].At.Y);

    public Vector3 Scale(ObjectPlan thing) => placed[thing].Scale;

    public ObjectPlan? Parent(ObjectPlan thing) => placed[thing].Parent;

    /// <summary>The object's path from its root, as a reference writes it.</summary>
    public string PathOf(ObjectPlan thing) => Parent(thing) is { } parent ? $"{PathOf(parent)}/{thing.Name}" : thing.Name;

    public IEnumerable<ObjectPlan> SelfAndAbove(ObjectPlan thing)
    {
        for (ObjectPlan? at = thing; at != null; at = Parent(at))
        {
            yield return at;
        }
    }

    /// <summary>The objects a reference field names, each by its name or by the end of its path.</summary>
    public IEnumerable<ObjectPlan> Named(PlannedField? field) =>
        field?.Written.AsList().Select(item => item.AsText()).SelectMany(name => All.Where(thing => PathOf(thing) == name || PathOf(thing).EndsWith("/" + name, StringComparison.Ordinal)).Take(1)) ?? [];

    /// <summary>A number field as written, or the fallback when it is not set.</summary>
    public static float Number(ComponentPlan component, string field, float fallback) =>
        component.Field(field)?.Written is TextNode text && float.TryParse(text.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static bool IsTrue(ComponentPlan component, string field) => component.Field(field)?.Written is TextNode { Text: "true" };

    void Place(ObjectPlan thing, Vector3 origin, Vector3 scale, ObjectPlan? parent)
    {
        var at = origin + thing.Position * scale;
        var own = scale * thing.Scale;
        placed[thing] = (at, own, parent);
        foreach (var child in thing.Children)
        {
            Place(child, at, own, thing);
        }
    }
}
