namespace Tarnholm.Baker;

/// <summary>The named poses of a rig file. A pose may start from another one and change a few parts.</summary>
public sealed class RigPoses(MapNode written, IReadOnlySet<string> parts)
{
    readonly Dictionary<string, Dictionary<string, PartPose>> done = [];
    readonly HashSet<string> underway = [];

    /// <summary>A pose by name, or a list of poses laid over one another, later ones winning.</summary>
    public Dictionary<string, PartPose> Get(ContentNode name)
    {
        if (name is ListNode list)
        {
            return list.Items.Aggregate(new Dictionary<string, PartPose>(), (pose, item) => Over(pose, Get(item)));
        }
        string text = name.AsText();
        if (done.TryGetValue(text, out var pose))
        {
            return pose;
        }
        var map = written[text]?.AsMap()
            ?? throw name.Fault($"There is no pose \"{text}\".{Spelling.Hint(text, written.Entries.Select(entry => entry.Key.Text))}");
        if (!underway.Add(text))
        {
            throw name.Fault($"The pose \"{text}\" starts, through its bases, from itself. Break the loop.");
        }
        var start = map["base"] is { } parent ? Get(parent) : [];
        done[text] = Apply(start, map.Without("base"));
        underway.Remove(text);
        return done[text];
    }

    static Dictionary<string, PartPose> Over(Dictionary<string, PartPose> under, Dictionary<string, PartPose> over)
    {
        foreach (var (part, pose) in over)
        {
            under[part] = pose;
        }
        return under;
    }

    /// <summary>The pose with the parts written here changed: [angle, x, y, scale x, scale y], each one optional.</summary>
    public Dictionary<string, PartPose> Apply(IReadOnlyDictionary<string, PartPose> start, MapNode changes)
    {
        var pose = new Dictionary<string, PartPose>(start);
        foreach (var (key, value) in changes.Entries)
        {
            if (!parts.Contains(key.Text))
            {
                throw key.Fault($"The rig has no part \"{key.Text}\".{Spelling.Hint(key.Text, parts)}");
            }
            pose[key.Text] = Read(value);
        }
        return pose;
    }

    static PartPose Read(ContentNode node)
    {
        float[] v = node.AsFloats();
        return v.Length switch
        {
            1 => PartPose.Rest with { Angle = v[0] },
            3 => PartPose.Rest with { Angle = v[0], Offset = new(v[1], v[2]) },
            4 => new PartPose(v[0], new(v[1], v[2]), new(v[3], v[3])),
            5 => new PartPose(v[0], new(v[1], v[2]), new(v[3], v[4])),
            _ => throw node.Fault("A part's pose is [angle], [angle, x, y], [angle, x, y, scale] or [angle, x, y, scale x, scale y]."),
        };
    }
}
