/*
 * Turns a parsed clip library into baked clips in file order, stopping at the first fault with an
 * error tied to the node that caused it. Read takes the clips one by one; ReadClip builds the
 * frames first, checking each against the sprite catalog, and then lays the events onto them.
 */
namespace Tarnholm.Baker;

/// <summary>Reads a frame-list clip library: a list of clips, each with a name, fps, loop, frames and events.</summary>
public static class ClipReader
{
    public static IReadOnlyList<BakedClip> Read(ContentNode library, SpriteCatalog sprites)
    {
        List<BakedClip> clips = [];
        HashSet<string> names = new(StringComparer.Ordinal);
        foreach (var item in library.AsList())
        {
            var clip = ReadClip(item.AsMap().Allow("name", "fps", "loop", "frames", "events"), sprites);
            // Names are compared by exact case, and the later of two equal names gets the blame.
            if (!names.Add(clip.Name))
            {
                throw item.Fault($"A clip named \"{clip.Name}\" stands earlier in this file. Rename one.");
            }
            clips.Add(clip);
        }
        return clips;
    }

    static BakedClip ReadClip(MapNode clip, SpriteCatalog sprites)
    {
        string name = clip.Require("name").AsText();
        float fps = clip.Require("fps").AsFloat();
        if (fps <= 0)
        {
            throw clip.Require("fps").Fault("fps must be above 0.");
        }
        var frames = ReadFrames(clip.Require("frames"), sprites);
        // Events come after the frames because each one rewrites a slot of the finished array. A
        // clip without events skips the loop.
        foreach (var entry in clip["events"]?.AsList() ?? [])
        {
            AddEvent(entry.AsMap().Allow("frame", "event", "number"), frames);
        }
        return new BakedClip(name, fps, clip["loop"]?.AsBool() ?? false, frames);
    }

    /// <summary>
    /// Never returns an empty array, so the range that AddEvent prints always has a last frame of 0
    /// or more.
    /// </summary>
    static BakedFrame[] ReadFrames(ContentNode list, SpriteCatalog sprites)
    {
        var frames = list.AsList();
        if (frames.Count == 0)
        {
            throw list.Fault("A clip needs at least one frame. List them as [collection/sprite, ...].");
        }
        return [.. frames.Select(frame =>
        {
            var text = frame as TextNode ?? throw frame.Fault("A frame is written collection/sprite.");
            sprites.Check(text);
            return new BakedFrame(text.Text);
        })];
    }

    /// <summary>
    /// Replaces the frame with a copy that carries the event. With three frames, 0 to 2 are
    /// accepted and 3 is a fault; a missing number becomes 0.
    /// </summary>
    static void AddEvent(MapNode entry, BakedFrame[] frames)
    {
        var at = entry.Require("frame");
        int frame = at.AsInt();
        if (frame < 0 || frame >= frames.Length)
        {
            throw at.Fault($"Frame {frame} is not in this clip: frames count from 0 to {frames.Length - 1}.");
        }
        if (frames[frame].Event != null)
        {
            throw at.Fault($"Frame {frame} already raises \"{frames[frame].Event}\". A frame raises one event; move one to another frame.");
        }
        frames[frame] = frames[frame] with { Event = entry.Require("event").AsText(), Number = entry["number"]?.AsInt() ?? 0 };
    }
}
