/*
 * Runs named lists of groups that play one after another as a single voice each. Starting a list
 * goes through NextTrack at once; after that, the mixer's frame step moves fades first and then
 * calls AdvancePlaylists, which starts the next group when the current voice has finished. A
 * stopped list stays in the table with its volume, so fades still reach it. The private methods
 * expect the caller to hold the gate.
 */
namespace Tarnholm.Engine;

public sealed partial class Mixer
{
    readonly Dictionary<string, Playlist> playlists = new(StringComparer.Ordinal);
    readonly List<Fade> fadesWithoutTarget = [];

    public IEnumerable<Playlist> Playlists => playlists.Values;

    /// <summary>Plays groups one after another, round and round, from the first. An empty list plays nothing.</summary>
    public Playlist PlayPlaylist(string name, IEnumerable<string> groupNames)
    {
        lock (gate)
        {
            StopPlaylist(name);
            var list = new Playlist(name, [.. groupNames]) { IsPlaying = true };
            playlists[name] = list;
            NextTrack(list);
            return list;
        }
    }

    public void StopPlaylist(string name)
    {
        lock (gate)
        {
            if (playlists.TryGetValue(name, out var list))
            {
                Halt(list);
            }
        }
    }

    public void StopAllPlaylists()
    {
        lock (gate)
        {
            foreach (var list in playlists.Values)
            {
                Halt(list);
            }
        }
    }

    /// <summary>Fades every playlist, as <see cref="Fade"/> fades a group; the completion runs once, when all have ended.</summary>
    public void FadePlaylists(float volume, float seconds, Action? done = null, bool stopAtEnd = false)
    {
        lock (gate)
        {
            if (playlists.Count == 0)
            {
                // With no list to carry it, a fade from 0 to 0 keeps the time, so the completion
                // still comes after the given seconds.
                fadesWithoutTarget.Add(new Fade(0, 0, seconds, done, false));
                return;
            }
            var last = playlists.Values.Last();
            foreach (var list in playlists.Values)
            {
                // All lists get the same length and advance by the same steps, so they end in one
                // frame and the last one can carry the completion for all.
                list.Fade = Replace(list.Fade, new Fade(list.Volume, Sane(volume), seconds, list == last ? done : null, stopAtEnd));
            }
        }
    }

    void Halt(Playlist list)
    {
        list.IsPlaying = false;
        if (list.Current != null)
        {
            Drop(list.Current);
            list.Current = null;
        }
    }

    void AdvancePlaylists()
    {
        foreach (var list in playlists.Values)
        {
            // Dropping a voice also marks it finished, so stopping the current group by name moves
            // a playing list on to its next track.
            if (list.IsPlaying && (list.Current == null || list.Current.Finished))
            {
                NextTrack(list);
            }
        }
    }

    void NextTrack(Playlist list)
    {
        list.Current = null;
        // Each group gets at most one try, so a list of silent groups ends the loop with no voice
        // and is tried again next frame. With three groups, track 2 is followed by (2 + 1) % 3 =
        // 0.
        for (int tried = 0; tried < list.Groups.Count && list.Current == null; tried++)
        {
            list.Track = (list.Track + 1) % list.Groups.Count;
            list.Current = StartVoice(Entry(list.Groups[list.Track]), 1, PlayMode.Layer, list);
        }
    }

    void AdvancePlaylistFades(float seconds)
    {
        foreach (var list in playlists.Values)
        {
            if (list.Fade is { } fade)
            {
                list.Volume = Step(fade, seconds);
            }
            if (Ended(list.Fade) is { } ended)
            {
                list.Fade = null;
                if (ended.StopAtEnd)
                {
                    Halt(list);
                    list.Volume = ended.From;
                }
            }
        }
        for (int i = 0; i < fadesWithoutTarget.Count;)
        {
            Step(fadesWithoutTarget[i], seconds);
            if (fadesWithoutTarget[i].IsOver)
            {
                fadesWithoutTarget.RemoveAt(i);
            }
            else
            {
                // The index moves only when nothing was removed, as a removal slides the next fade
                // into this place.
                i++;
            }
        }
    }
}
