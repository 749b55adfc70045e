namespace Tarnholm.Baker;

/// <summary>Finds where every part of a rig stands at a frame of a clip.</summary>
public static class RigPoser
{
    /// <summary>The name by which poses move the whole figure.</summary>
    public const string Root = "root";

    /// <summary>The pose between the keys around the frame; a looping clip eases from its last key back to its first.</summary>
    public static IReadOnlyDictionary<string, PartPose> PoseAt(RigClip clip, int frame)
    {
        var keys = clip.Keys;
        int next = 0;
        while (next < keys.Count && keys[next].Frame <= frame)
        {
            next++;
        }
        if (next == 0)
        {
            return clip.Loops ? Blend(keys[^1], keys[0], frame + clip.Frames, clip.Frames) : keys[0].Pose;
        }
        if (next == keys.Count)
        {
            return clip.Loops ? Blend(keys[^1], keys[0], frame, clip.Frames) : keys[^1].Pose;
        }
        return Blend(keys[next - 1], keys[next], frame, 0);
    }

    /// <summary>The view of the last key that names one, at or before the frame; the clip's own before that.</summary>
    public static string ViewAt(RigClip clip, int frame) =>
        clip.Keys.LastOrDefault(key => key.Frame <= frame && key.View != null)?.View ?? clip.View;

    /// <summary>Each part's transform from the drawing at rest to the screen, the parent's motion included.</summary>
    public static Dictionary<string, Matrix3x2> Place(RigView view, IReadOnlyDictionary<string, PartPose> pose)
    {
        var byName = view.Parts.ToDictionary(part => part.Name);
        var root = pose.GetValueOrDefault(Root, PartPose.Rest).Local(Vector2.Zero);
        Dictionary<string, Matrix3x2> placed = [];
        Matrix3x2 PlaceOne(RigPart part)
        {
            if (!placed.TryGetValue(part.Name, out var world))
            {
                var parent = part.Parent == null ? root : PlaceOne(byName[part.Parent]);
                world = pose.GetValueOrDefault(part.Name, PartPose.Rest).Local(part.Pivot) * parent;
                placed[part.Name] = world;
            }
            return world;
        }
        foreach (var part in view.Parts)
        {
            PlaceOne(part);
        }
        return placed;
    }

    static Dictionary<string, PartPose> Blend(RigKey from, RigKey to, int frame, int wrap)
    {
        float span = to.Frame + wrap - from.Frame;
        float t = Shape(from.Ease, (frame - from.Frame) / span);
        Dictionary<string, PartPose> pose = [];
        foreach (string part in from.Pose.Keys.Union(to.Pose.Keys))
        {
            pose[part] = PartPose.Lerp(from.Pose.GetValueOrDefault(part, PartPose.Rest), to.Pose.GetValueOrDefault(part, PartPose.Rest), t);
        }
        return pose;
    }

    static float Shape(Ease ease, float t) => ease switch
    {
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.Hold => 0,
        _ => t,
    };
}
