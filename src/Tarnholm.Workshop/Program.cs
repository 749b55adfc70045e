/*
 * Gathers the verbs' commands under one root, which parses the arguments and runs the verb they
 * name; the number that comes back is the exit code.
 */
using System.CommandLine;

namespace Tarnholm.Workshop;

/// <summary>The developer's tools: <c>./dev.sh check</c>, <c>play</c>, <c>shot</c>, <c>sheet</c>, <c>previews</c>, <c>monkey</c>, <c>package</c>, <c>bench</c>, <c>mix</c>.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Tarnholm's workshop: check content, play scripts, take pictures.")
        {
            CheckVerb.Make(),
            PlayVerb.Make(),
            PictureVerbs.Shot(),
            PictureVerbs.Sheet(),
            PreviewVerb.Make(),
            MonkeyVerb.Make(),
            PackageVerb.Make(),
            BenchVerb.Make(),
            MixVerb.Make(),
        };
        try
        {
            return root.Parse(args).Invoke();
        }
        finally
        {
            // Runs whether the verb returns or throws, so a throw-away data folder does not
            // outlast it.
            DataFolder.RemoveThrowAway();
        }
    }
}
