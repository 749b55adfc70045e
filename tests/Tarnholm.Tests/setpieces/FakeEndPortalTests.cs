/*
 * Plays the closing scene's false portal on tiny clips made for the test and checks the chain from
 * its first clip to its last. The library is registered before the figures are made, since they
 * look their clips up in it by name. The fake portal then starts each clip when the one before
 * ends, and the loop only steps the engine and notes the changes.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The end scene's imitation of the portal, run by the ends of its real clips.</summary>
public sealed class FakeEndPortalTests
{
    [Fact]
    public void The_figure_is_drawn_a_step_toward_the_portal_and_gone_when_it_closes()
    {
        var runtime = new Runtime { Strict = true };
        Tarnholm.Tests.Engine.SpriteCollectionTests.Trial();
        BakedFrame frame = new("trial_props/bell", null, 0);
        ClipLibrary.Add(new ClipLibrary("trial_end_portal", new BakedClips([
            new("Reach", 10, false, [frame, frame]), new("ZaduzSuckedDimension", 10, false, [frame, frame]),
            new("EndportalSmudge", 10, false, [frame, frame]), new("EndportalOpenSpace", 10, false, [frame, frame]),
            new("EndPortalClose", 10, false, [frame, frame])])));
        runtime.Scenes.Add("end", _ => { });
        runtime.RunScene("end");
        static SpriteAnimator Animated(string name, string clip)
        {
            var thing = new SceneObject(name);
            thing.Add(new Sprite { Color = Color.White });
            return thing.Add(new SpriteAnimator { LibraryName = "trial_end_portal", DefaultClip = clip });
        }
        var figure = Animated("Figure", "Reach");
        figure.Transform.Position = new Vector3(1, -4, 0.5f);
        var portal = Animated("Portal", "EndportalOpenSpace");
        // Left to itself the portal would open with its default clip. Since it does not,
        // EndportalSmudge as the first clip seen must come from the fake portal.
        portal.PlayOnStart = false;
        var fake = portal.Object.Add(new FakeEndPortal { zaduz = figure, portal = portal });
        List<string> seen = [];
        for (int i = 0; i < 240; i++)
        {
            runtime.Step(1 / 60f);
            // Only a change of clip is noted, so a clip that lasts many frames appears once.
            if (portal.CurrentClipName is { Length: > 0 } clip && (seen.Count == 0 || seen[^1] != clip))
            {
                seen.Add(clip);
            }
        }
        Assert.Equal(["EndportalSmudge", "EndportalOpenSpace", "EndPortalClose"], seen);
        Assert.Equal(2, fake.zaduz_counter);
        // The figure moved from (1, -4) by -0.1 across and 0.02 up, with its depth kept.
        Assert.Equal(new Vector3(0.9f, -3.98f, 0.5f), figure.Transform.Position);
        Assert.Equal(Color.Clear, figure.Object.Get<Sprite>()!.Color);
    }
}
