using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarnholm.Workshop;

/// <summary>
/// Every baked clip that the sleep-walker's logic waits on carries the frame events it waits for, and the clips
/// that are reused elsewhere carry none that would end a scene not theirs. Without them he hangs in the clip. A clip
/// he waits in for a fixed time ends within it, and one whose length alone times a move carries no event but a sound.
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
    };

    /// <summary>Clips whose length alone times his climb out of dark water: any event but a sound would act in the middle of it.</summary>
    static readonly HashSet<string> Silent = new(StringComparer.Ordinal) { "ZaduzOutOfWaterReverse", "ZaduzOutOfWaterNoTriggers" };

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
        var his = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(Path.Combine(baked, "clips"), "*.json").Order(StringComparer.Ordinal))
        {
            foreach (var clip in BakedFile.Read<BakedClips>(file).Clips)
            {
                CheckClip(clip, sources, problems);
                if (Path.GetFileNameWithoutExtension(file) == HisClips)
                {
                    his[clip.Name] = clip.Frames.Length / clip.Fps;
                }
            }
        }
        CheckPlayedByTiles(content, his, problems);
    }

    /// <summary>The clip a "playAnim" or "wait" callback waits on; a wait of seconds names none.</summary>
    static string? WaitedClip(string message) =>
        message.Split(':') is ["callback", "playAnim" or "wait", var clip]
            && !(float.TryParse(clip, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds > 0) ? clip : null;

    /// <summary>The clip library of the sleep-walker's animator.</summary>
    const string HisClips = "hero";

    /// <summary>How long he stands in the clip that an "invest" message names after that word.</summary>
    const float InvestSeconds = 4;

    /// <summary>
    /// Tile messages that play one of his clips and wait on it: "invest" followed by the clip, which he holds for
    /// a fixed time, and the callbacks "playAnim" and "wait", which wait as long as the clip lasts (a "wait" may give
    /// seconds instead).
    /// </summary>
    static void CheckPlayedByTiles(CheckedContent content, Dictionary<string, float> his, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists || his.Count == 0)
        {
            return;
        }
        var checkedMaps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var map in maps.Levels.Values.Select(rig => rig.Field("current_level")!.Written).Where(map => checkedMaps.Add(map.AsText())))
        {
            foreach (var tile in maps.Tiles(map) ?? [])
            {
                bool invest = tile.message.StartsWith("invest", StringComparison.Ordinal);
                string? clip = invest ? tile.message["invest".Length..] : WaitedClip(tile.message);
                if (clip == null)
                {
                    continue;
                }
                if (!his.TryGetValue(clip, out float length))
                {
                    problems.Add(BakedMaps.Where(map), $"The tile {TileWays.Describe(tile)} has the message \"{tile.message}\", which plays his clip \"{clip}\" and waits on it, and he has no such clip.{Spelling.Hint(clip, his.Keys)} Name one of his clips.");
                }
                else if (invest && length > InvestSeconds + 0.001f)
                {
                    problems.Add(BakedMaps.Where(map), string.Create(CultureInfo.InvariantCulture, $"The tile {TileWays.Describe(tile)} plays his clip \"{clip}\" for {InvestSeconds:0.##} s, and the clip lasts {length:0.##} s: he walks on before its end. Make it {InvestSeconds:0.##} s or shorter."));
                }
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
        foreach (string acting in carried.Where(text => Silent.Contains(clip.Name) && !text.StartsWith("sound:", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            problems.Add(sources.Of(clip.Name), $"The clip \"{clip.Name}\" carries the frame event \"{acting}\", but its length alone times his climb out of the water, and the event would act in the middle of it. Take the event off.");
        }
        foreach (string unwanted in (Forbidden.GetValueOrDefault(clip.Name) ?? []).Where(carried.Contains))
        {
            problems.Add(sources.Of(clip.Name), $"The clip \"{clip.Name}\" carries the frame event \"{unwanted}\", but it is reused where that event does not belong. Take the event off.");
        }
    }

    /// <summary>Where each clip is written: the rig or clip library line that names it.</summary>
    internal sealed partial class ClipSources(string content)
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
