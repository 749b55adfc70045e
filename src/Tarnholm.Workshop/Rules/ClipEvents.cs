using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnholm.Workshop;

/// <summary>
/// Every baked clip that the sleep-walker's logic waits on carries the frame events it waits for, and the clips
/// that are reused elsewhere carry none that would end a scene not theirs. Without them he hangs in the clip. A clip
/// he waits in for a fixed time ends within it.
/// </summary>
public sealed partial class ClipEvents : ICheckRule
{
    /// <summary>A clip, and the events it needs: each entry is one event, or alternatives written a|b.</summary>
    static readonly Dictionary<string, string[]> Needed = new(StringComparer.Ordinal)
    {
        ["ZaduzStart"] = ["ZaduzStarted"],
        ["ZaduzStartUp"] = ["ZaduzStarted"],
        ["ZaduzLadderStartUp"] = ["ladderStartUp"],
        ["ZaduzLadderFromWater"] = ["ladderStartUp"],
        ["ZaduzLadderStartDown"] = ["ladderStartDown"],
        ["ZaduzLadderEndUp"] = ["ladderEndUp"],
        ["ZaduzLadderEndDown"] = ["ladderEndDown"],
        ["ZaduzHalfLadder"] = ["ZaduzHalfLadder"],
        ["ZaduzHurtLadder"] = ["zaduzHurtLadder"],
        ["ZaduzJumpDown"] = ["jumpedDown"],
        ["ZaduzJumpDownHigh"] = ["jumpedDown"],
        ["ZaduzJumpDownTile"] = ["jumpedDown|jumpedDownTile"],
        ["ZaduzClimbTile"] = ["jumpedDown|jumpedDownTile"],
        ["ZaduzStopUp"] = ["slideEnd"],
        ["ZaduzStopDown"] = ["slideEnd"],
        ["ZaduzSlide"] = ["slideEnd"],
        ["ZaduzSlideUp"] = ["slideEnd"],
        ["ZaduzFallScaredStart"] = ["zaduzFallScaredStart"],
        ["ZaduzScareToFall"] = ["zaduzFallScaredStart"],
        ["ZaduzFallDownInJump"] = ["zaduzFallDownInJump"],
        ["ZaduzHitGround"] = ["ZaduzHitGround"],
        ["ZaduzFallScaredGround"] = ["zaduzFallScaredGround"],
        ["ZaduzFallScaredStand"] = ["zaduzFallScaredStand"],
        ["ZaduzHurtStand"] = ["zaduzHurtStand"],
        ["ZaduzOutOfWater"] = ["outOfWater"],
        ["ZaduzLongJump"] = ["finishedLongJump"],
        ["ZaduzLongJumpShort"] = ["finishedLongJump"],
        ["ZaduzPickUp"] = ["ZaduzPickUpMid", "ZaduzPickUp"],
        ["ZaduzPushBoxEnd"] = ["pushBoxEnded"],
        ["Knock"] = ["knockEnd"],
        ["ZaduzInvestOneHand"] = ["knockEnd"],
        ["ZaduzTurn"] = ["zaduzTurned"],
        ["Aware"] = ["awareEnd"],
        ["ZaduzIdleSpejj"] = ["spejjDone"],
        ["ZaduzScaredIdleStart"] = ["scareIdleStarted"],
        ["ZaduzScaredIdleEnd"] = ["scareIdleEnded"],
        ["ZaduzScaredIdleStartReverse"] = ["scareIdleEnded"],
        ["ZaduzScaredIdleEndReverse"] = ["scareIdleStarted"],
        ["ZaduzWarmStart"] = ["ZaduzWarmStart"],
        ["ZaduzTieShoe"] = ["returnToIdle"],
        ["ZaduzHurtIntoHunch"] = ["zaduzHurtIntoHunch"],
        ["ZaduzPrayBell"] = ["ZaduzPrayBellEnded"],
        ["ZaduzMansionDoorOpeningFall"] = ["zaduzFallMansion"],
        ["ZaduzInvest"] = ["zaduzInvest"],
        ["ZaduzSuckedIn"] = ["zaduzSuckedIn|zaduzDimension"],
        ["ZaduzSuckedDimension"] = ["zaduzSuckedIn|zaduzDimension"],
    };

    /// <summary>Clips that shrines and kneels reuse: an event here would lock the cursor or send him to the big bell.</summary>
    static readonly Dictionary<string, string[]> Forbidden = new(StringComparer.Ordinal)
    {
        ["ZaduzPrayLoop"] = ["ZaduzPrayLoop", "ZaduzPrayBellEnded"],
        ["ZaduzOutOfWaterReverse"] = ["outOfWater"],
        ["ZaduzOutOfWaterNoTriggers"] = ["outOfWater"],
    };

    /// <summary>Clips played with a pause of fixed length: a longer clip is cut off when he walks on, its last event lost.</summary>
    static readonly Dictionary<string, float> Longest = new(StringComparer.Ordinal)
    {
        ["ZaduzIdleSpejj"] = 2.7f,
        ["ZaduzJumpLadder"] = 3,
    };

    public void Check(CheckedContent content, ContentProblems problems)
    {
        if (content.Baked is not { } baked || !Directory.Exists(Path.Combine(baked, "clips")))
        {
            return;
        }
        var sources = new ClipSources(content.Source);
        foreach (string file in Directory.GetFiles(Path.Combine(baked, "clips"), "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var clip in BakedFile.Read<BakedClips>(file).Clips)
            {
                CheckClip(clip, sources, problems);
            }
        }
    }

    static void CheckClip(BakedClip clip, ClipSources sources, ContentProblems problems)
    {
        var carried = clip.Frames.Where(frame => frame.Event != null).Select(frame => frame.Event!).ToHashSet(StringComparer.Ordinal);
        foreach (string wanted in Needed.GetValueOrDefault(clip.Name) ?? [])
        {
            if (!wanted.Split('|').Any(carried.Contains))
            {
                problems.Add(sources.Of(clip.Name), $"The clip \"{clip.Name}\" has no frame event \"{wanted.Replace("|", "\" or \"", StringComparison.Ordinal)}\"; the sleep-walker waits for it and hangs. Put it on the clip's last frame.");
            }
        }
        if (Longest.TryGetValue(clip.Name, out float longest) && clip.Frames.Length / clip.Fps > longest + 0.001f)
        {
            problems.Add(sources.Of(clip.Name), string.Create(CultureInfo.InvariantCulture, $"The clip \"{clip.Name}\" lasts {clip.Frames.Length / clip.Fps:0.##} s, but he waits in it only {longest:0.##} s and walks on before its end. Make it {longest:0.##} s or shorter."));
        }
        foreach (string unwanted in (Forbidden.GetValueOrDefault(clip.Name) ?? []).Where(carried.Contains))
        {
            problems.Add(sources.Of(clip.Name), $"The clip \"{clip.Name}\" carries the frame event \"{unwanted}\", but it is reused where that event does not belong. Take the event off.");
        }
    }

    /// <summary>Where each clip is written: the rig or clip library line that names it.</summary>
    sealed partial class ClipSources(string content)
    {
        Dictionary<string, Source>? found;

        public Source Of(string clip) => (found ??= Read()).GetValueOrDefault(clip, new Source("content/clips", 1));

        Dictionary<string, Source> Read()
        {
            var lines = new Dictionary<string, Source>(StringComparer.Ordinal);
            foreach (string folder in new[] { "rigs", "clips" })
            {
                string path = Path.Combine(content, folder);
                foreach (string file in Directory.Exists(path) ? Directory.GetFiles(path, "*.yaml").Order(StringComparer.Ordinal) : Enumerable.Empty<string>())
                {
                    Note(lines, $"content/{folder}/{Path.GetFileName(file)}", File.ReadAllLines(file));
                }
            }
            return lines;
        }

        static void Note(Dictionary<string, Source> lines, string file, string[] text)
        {
            for (int i = 0; i < text.Length; i++)
            {
                if (ClipName().Match(text[i]) is { Success: true } match)
                {
                    lines.TryAdd(match.Groups["name"].Value, new Source(file, i + 1));
                }
            }
        }

        /// <summary>A rig clip's key ("  ZaduzStop:") or a library entry ("- name: BellRing").</summary>
        [GeneratedRegex(@"^(?:  (?<name>[A-Za-z][A-Za-z0-9_]*):\s*$|\s*- name:\s*(?<name>[A-Za-z][A-Za-z0-9_]*))")]
        private static partial Regex ClipName();
    }
}
