/*
 * Turns the YAML text of a rig into a checked Rig, throwing at the first fault with the place it
 * was written. The order matters: views come first, because their part names decide what poses may
 * mention, and clips come last, because their keys use both. Poses are resolved only when a key
 * asks for them. The checks here are what lets RigPoser and RigBaker index views, parents, keys
 * and frames without testing them again.
 */
namespace Tarnholm.Baker;

/// <summary>Reads a rig file: views of parts, named poses and the clips that key them.</summary>
public static class RigReader
{
    public static Rig Read(string text, string file, string name)
    {
        var top = Yaml.Parse(text, file).AsMap().Allow("collection", "resolution", "canvas", "views", "poses", "clips");
        var views = ReadViews(top.Require("views").AsMap());
        // A rig without poses gets an empty map, so a key that names a pose still fails with a
        // proper message.
        var poses = new RigPoses(top["poses"]?.AsMap() ?? new MapNode(top.Source, []), AllParts(views));
        var clips = ReadClips(top.Require("clips").AsMap(), views, poses);
        return new Rig(
            name,
            top["collection"]?.AsText() ?? name,
            top["resolution"]?.AsFloat() ?? 1,
            ReadCanvas(top.Require("canvas")),
            views,
            clips);
    }

    static float[] ReadCanvas(ContentNode node)
    {
        float[] canvas = node.AsFloats();
        // The origin may be negative, since the canvas lies around the anchor; only the size must
        // be positive.
        return canvas.Length == 4 && canvas[2] > 0 && canvas[3] > 0
            ? canvas
            : throw node.Fault("A canvas is [x, y, width, height], with a positive width and height.");
    }

    static Dictionary<string, RigView> ReadViews(MapNode node)
    {
        Dictionary<string, RigView> views = [];
        foreach (var (key, value) in node.Entries)
        {
            var view = value.AsMap().Allow("parts", "defs");
            var parts = view.Require("parts").AsList().Select(ReadPart).ToList();
            CheckTree(parts);
            views[key.Text] = new RigView(key.Text, parts, view["defs"]?.AsText() ?? "");
        }
        return views.Count > 0 ? views : throw node.Fault("A rig needs at least one view.");
    }

    static RigPart ReadPart(ContentNode node)
    {
        var part = node.AsMap().Allow("name", "parent", "pivot", "svg");
        string name = part.Require("name").AsText();
        // Poses use this name to move the whole figure, so a part with the same name would receive
        // that motion a second time.
        if (name == RigPoser.Root)
        {
            throw part.Fault($"\"{RigPoser.Root}\" is the name of the whole figure. Give the part another name.");
        }
        // A missing pivot becomes the origin, which has the right length, so the Require below
        // runs only when a pivot was written.
        float[] pivot = part["pivot"]?.AsFloats() ?? [0, 0];
        return pivot.Length == 2
            ? new RigPart(name, part["parent"]?.AsText(), new Vector2(pivot[0], pivot[1]), part["svg"]?.AsText() ?? "", part.Source)
            : throw part.Require("pivot").Fault("A pivot is [x, y].");
    }

    /// <summary>
    /// Makes sure that each parent exists in the view and that no chain of parents closes on
    /// itself. RigPoser.Place climbs the same chains by recursion and would not come to an end on a
    /// loop.
    /// </summary>
    static void CheckTree(List<RigPart> parts)
    {
        var byName = new Dictionary<string, RigPart>();
        // Names are gathered in a pass of their own, because a part may be listed before its
        // parent: list order is drawing order.
        foreach (var part in parts)
        {
            if (!byName.TryAdd(part.Name, part))
            {
                throw new ContentException(part.Where, $"There are two parts named \"{part.Name}\". Rename one.");
            }
        }
        foreach (var part in parts)
        {
            // The set starts afresh for each part. If a hangs from b and b from a, the walk from a
            // adds b and then fails to add a, which reveals the loop.
            HashSet<string> seen = [part.Name];
            // The step looks up the parent only after the body has proved that it exists.
            for (var up = part; up.Parent != null; up = byName[up.Parent])
            {
                if (!byName.ContainsKey(up.Parent))
                {
                    throw new ContentException(up.Where, $"\"{up.Name}\" hangs from \"{up.Parent}\", which this view lacks.{Spelling.Hint(up.Parent, byName.Keys)}");
                }
                if (!seen.Add(up.Parent))
                {
                    throw new ContentException(part.Where, $"\"{part.Name}\" hangs, through its parents, from itself. Break the loop.");
                }
            }
        }
    }

    /// <summary>
    /// Poses are shared by all views, so a pose may name a part that just one of them has.
    /// </summary>
    static HashSet<string> AllParts(Dictionary<string, RigView> views) =>
        [RigPoser.Root, .. views.Values.SelectMany(view => view.Parts).Select(part => part.Name)];

    static List<RigClip> ReadClips(MapNode node, Dictionary<string, RigView> views, RigPoses poses)
    {
        // All clips are collected before any is read, so "from" may name a clip written further
        // down.
        var written = node.Entries.ToDictionary(entry => entry.Key.Text, entry => entry.Value.AsMap());
        Dictionary<string, RigClip> clips = [];
        foreach (var (key, value) in node.Entries)
        {
            clips[key.Text] = ReadClip(key.Text, value.AsMap(), written, views, poses);
        }
        return [.. clips.Values];
    }

    static RigClip ReadClip(string name, MapNode clip, Dictionary<string, MapNode> written, Dictionary<string, RigView> views, RigPoses poses)
    {
        clip.Allow("view", "frames", "fps", "seconds", "loop", "ease", "keys", "from", "reverse", "events");
        string? from = clip["from"]?.AsText();
        // View and frame count come from the source clip, while speed, loop, reverse and events
        // come from the clip itself.
        var source = from == null ? clip : SourceOf(from, clip, written);
        string view = source.Require("view").AsText();
        if (!views.ContainsKey(view))
        {
            throw source.Require("view").Fault($"The rig has no view \"{view}\".{Spelling.Hint(view, views.Keys)}");
        }
        int frames = source.Require("frames").AsInt();
        if (frames < 1)
        {
            throw source.Require("frames").Fault("A clip needs at least one frame.");
        }
        var keys = from == null ? ReadKeys(clip, frames, poses, views) : [];
        return new RigClip(name, view, frames, ReadFps(clip, frames), clip["loop"]?.AsBool() ?? false, keys, from,
            clip["reverse"]?.AsBool() ?? false, ReadEvents(clip, frames), clip.Source);
    }

    static MapNode SourceOf(string from, MapNode clip, Dictionary<string, MapNode> written)
    {
        if (!written.TryGetValue(from, out var source))
        {
            throw clip.Require("from").Fault($"There is no clip \"{from}\" to take frames from.{Spelling.Hint(from, written.Keys)}");
        }
        // Borrowing goes one level deep, because RigBaker keeps frames only for clips with keys.
        // This also stops a clip that names itself.
        if (source["from"] != null)
        {
            throw clip.Require("from").Fault($"\"{from}\" takes its frames from another clip. Name that one instead.");
        }
        // These settings belong to the source clip; writing one here is an error, so that it is
        // not silently ignored.
        foreach (string own in new[] { "view", "frames", "keys", "ease" })
        {
            if (clip[own] != null)
            {
                throw clip.Require(own).Fault($"A clip made from \"{from}\" takes its {own} from there. Remove this line.");
            }
        }
        return source;
    }

    static float ReadFps(MapNode clip, int frames)
    {
        var fps = clip["fps"];
        var seconds = clip["seconds"];
        // The two tests are equal when both settings are missing or both are given, and either
        // case is refused.
        if ((fps == null) == (seconds == null))
        {
            throw clip.Fault("Give a clip either \"fps\" or \"seconds\" (the length of all its frames).");
        }
        // With 12 frames in 0.5 seconds the speed is 24. Zero seconds gives infinity, which the
        // finite test below rejects.
        float value = fps?.AsFloat() ?? frames / seconds!.AsFloat();
        return value > 0 && float.IsFinite(value) ? value : throw (fps ?? seconds)!.Fault("A clip's speed must be above zero.");
    }

    static List<RigKey> ReadKeys(MapNode clip, int frames, RigPoses poses, Dictionary<string, RigView> views)
    {
        // A key without an ease of its own takes the clip's, and a clip without one uses InOut.
        var ease = ReadEase(clip["ease"], Ease.InOut);
        List<RigKey> keys = [];
        foreach (var item in clip.Require("keys").AsList())
        {
            // The key is added before it is checked, so the tests can compare the last two
            // entries.
            keys.Add(ReadKey(item, ease, poses, views));
            if (keys[^1].Frame < 0 || keys[^1].Frame >= frames)
            {
                throw item.Fault($"A key stands at a frame from 0 to {frames - 1}.");
            }
            // Frames must strictly rise: RigPoser.PoseAt scans the keys in order, and Blend
            // divides by the distance between two of them.
            if (keys.Count > 1 && keys[^1].Frame <= keys[^2].Frame)
            {
                throw item.Fault("Keys go in the order of their frames, one to a frame.");
            }
        }
        return keys.Count > 0 ? keys : throw clip.Require("keys").Fault("A clip needs at least one key.");
    }

    static RigKey ReadKey(ContentNode item, Ease ease, RigPoses poses, Dictionary<string, RigView> views)
    {
        // The short form is [frame, pose]. It cannot set a view or an ease, so it keeps the view
        // before it and the clip's ease.
        if (item is ListNode { Items.Count: 2 } pair)
        {
            return new RigKey(pair.Items[0].AsInt(), poses.Get(pair.Items[1]), ease);
        }
        var key = item.AsMap().Allow("at", "pose", "set", "ease", "view");
        string? view = key["view"]?.AsText();
        if (view != null && !views.ContainsKey(view))
        {
            throw key.Require("view").Fault($"The rig has no view \"{view}\".{Spelling.Hint(view, views.Keys)}");
        }
        // Without a pose the key starts empty, and parts it does not name count as at rest.
        var pose = key["pose"] is { } named ? poses.Get(named) : new Dictionary<string, PartPose>();
        if (key["set"] is { } set)
        {
            // Apply works on a copy, so the named pose that RigPoses keeps for other keys stays
            // unchanged. A part listed under "set" replaces its whole earlier pose, not just the
            // numbers given.
            pose = poses.Apply(pose, set.AsMap());
        }
        return new RigKey(key.Require("at").AsInt(), pose, ReadEase(key["ease"], ease), view);
    }

    /// <summary>
    /// Case is ignored. TryParse would also take a number such as "2" as an enum value, so whole
    /// numbers are refused separately.
    /// </summary>
    static Ease ReadEase(ContentNode? node, Ease otherwise) => node == null
        ? otherwise
        : Enum.TryParse<Ease>(node.AsText(), true, out var ease) && !int.TryParse(node.AsText(), out _)
            ? ease
            : throw node.Fault($"\"{node.AsText()}\" is no ease. Use linear, inout, in, out or hold.");

    static Dictionary<int, (string, int)> ReadEvents(MapNode clip, int frames)
    {
        Dictionary<int, (string, int)> events = [];
        foreach (var (key, value) in clip["events"]?.AsMap().Entries ?? [])
        {
            int frame = key.AsInt();
            if (frame < 0 || frame >= frames)
            {
                throw key.Fault($"An event stands on a frame from 0 to {frames - 1}.");
            }
            // An event is either a map with text and an optional number, or bare text, whose
            // number is then 0.
            events[frame] = value is MapNode map
                ? (map.Allow("text", "number").Require("text").AsText(), map["number"]?.AsInt() ?? 0)
                : (value.AsText(), 0);
        }
        return events;
    }
}
