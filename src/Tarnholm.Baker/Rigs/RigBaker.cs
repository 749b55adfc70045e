/*
 * Turns a rig into sprites and clips in three passes: pose and describe each frame as SVG text,
 * build the clips, then rasterise the distinct texts. The picture list and the text-to-name map
 * are shared by all clips, so equal drawings in different clips also become one sprite.
 */
using System.Globalization;

namespace Tarnholm.Baker;

/// <summary>Poses every frame of a rig's clips and draws it. Frames that look alike share one picture.</summary>
public static class RigBaker
{
    public static BakedRig Bake(Rig rig, string file)
    {
        List<(string Name, string Svg)> pictures = [];
        Dictionary<string, string> named = [];
        Dictionary<string, BakedFrame[]> keyed = [];
        // Clips with keys go first, so that Finish finds the frames of a clip named by From
        // wherever it stands in the file.
        foreach (var clip in rig.Clips.Where(clip => clip.From == null))
        {
            keyed[clip.Name] = [.. Enumerable.Range(0, clip.Frames).Select(frame => Frame(rig, clip, frame, pictures, named))];
        }
        var clips = rig.Clips.Select(clip => Finish(clip, keyed[clip.From ?? clip.Name])).ToArray();
        var sprites = new SpriteImage[pictures.Count];
        // Each index writes only its own slot, so the parallel work needs no lock and keeps the
        // order of the pictures.
        Parallel.For(0, pictures.Count, i => sprites[i] = SvgRaster.Render(pictures[i].Name, pictures[i].Svg, rig.Resolution, file));
        return new BakedRig(sprites, new BakedClips(clips));
    }

    static BakedFrame Frame(Rig rig, RigClip clip, int frame, List<(string, string)> pictures, Dictionary<string, string> named)
    {
        var pose = RigPoser.PoseAt(clip, frame);
        string svg = RigDrawing.Svg(rig, rig.Views[RigPoser.ViewAt(clip, frame)], pose);
        // The whole SVG text is the key; the first frame to produce it names the picture, such as
        // walk_03.
        if (!named.TryGetValue(svg, out string? name))
        {
            name = string.Create(CultureInfo.InvariantCulture, $"{clip.Name}_{frame:00}");
            named[svg] = name;
            pictures.Add((name, svg));
        }
        var offset = pose.GetValueOrDefault(RigPoser.Root, PartPose.Rest).Offset;
        return new BakedFrame($"{rig.Collection}/{name}", Offset: offset == Vector2.Zero ? null : [Round(offset.X), Round(offset.Y)]);
    }

    static BakedClip Finish(RigClip clip, BakedFrame[] pictures)
    {
        // Both branches copy, because several clips may share this array and events must mark only
        // this one. Events count in the order shown: in a reversed clip of 4 frames, event 0 lands
        // on source frame 3.
        var frames = clip.Reverse ? pictures.Reverse().ToArray() : [.. pictures];
        foreach (var (index, (text, number)) in clip.Events)
        {
            frames[index] = frames[index] with { Event = text, Number = number };
        }
        return new BakedClip(clip.Name, clip.Fps, clip.Loops, frames);
    }

    /// <summary>
    /// Adding zero turns negative zero, which rounding -0.0001 gives, into plain zero.
    /// </summary>
    static float Round(float value) => MathF.Round(value, 3) + 0f;
}
