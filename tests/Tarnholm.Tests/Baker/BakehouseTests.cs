/*
 * Runs whole bakes over throwaway content and checks what is written, what is skipped and what is
 * reported. Each test makes its own BakerTrial, changes the content through it, and calls Bake one
 * or more times. The report tells which steps ran, were skipped or failed, and the output is then
 * read back from disk. Where a test bakes twice, the first bake sets the state that the second is
 * judged against, so the order of edits and bakes matters.
 */
namespace Tarnholm.Tests.Baker;

public class BakehouseTests
{
    [Fact]
    public void The_sample_bakes_into_a_collection_clips_and_grading_tables()
    {
        using var trial = new BakerTrial();

        var report = trial.Bake();

        Assert.Empty(report.Problems);
        // Theme steps are filtered out, so the list holds the steps of the sample and the grading,
        // in the order they were baked.
        Assert.Equal(["art/sample", "clips/sample", "grading"], report.Baked.Where(step => !step.StartsWith("theme/")));
        var sprites = trial.Read<BakedCollection>("art/sample.json").Sprites;
        Assert.Equal(["lamp", "lamp_lit", "post"], sprites.Select(sprite => sprite.Name));
        // A left of -20 and a top of -100 on a 40 by 100 sprite put its anchor in the middle of
        // the bottom edge.
        Assert.Equal((40, 100, -20f, -100f), (sprites[2].Width, sprites[2].Height, sprites[2].Left, sprites[2].Top));
        var flicker = trial.Read<BakedClips>("clips/sample.json").Clips[0];
        Assert.Equal(new BakedFrame("sample/lamp_lit", "flare", 2), flicker.Frames[1]);
        Assert.True(File.Exists(trial.OutputFile("grading/dusk.png")));
    }

    [Fact]
    public void An_unchanged_rebake_does_nothing_and_a_changed_file_reruns_only_its_step()
    {
        using var trial = new BakerTrial();
        trial.Bake();
        // The filter looks for ".bake" with its dot, so neither the trial's "tarnholm-bake-"
        // folder nor its "baked" folder is caught by it.
        var written = Directory.GetFiles(trial.Output, "*", SearchOption.AllDirectories)
            .Where(file => !file.Contains(".bake")).ToDictionary(file => file, File.GetLastWriteTimeUtc);

        // This bake must come before the edit below: it shows the skipping, and the next one shows
        // that a single changed file wakes one step.
        var again = trial.Bake();
        trial.Write("grading/dusk.yaml", "saturation: 0.5");
        var changed = trial.Bake();

        Assert.Empty(again.Baked);
        Assert.Equal(3, again.Skipped.Count(step => !step.StartsWith("theme/")));
        // The times were taken after the first bake, so this covers both later ones. Grading files
        // are left out because the edit rewrites them.
        Assert.All(written.Where(file => !file.Key.Contains("grading")), file => Assert.Equal(file.Value, File.GetLastWriteTimeUtc(file.Key)));
        Assert.Equal(["grading"], changed.Baked);
    }

    [Fact]
    public void A_malformed_svg_names_file_and_line_and_keeps_the_last_good_output()
    {
        using var trial = new BakerTrial();
        trial.Bake();
        byte[] good = File.ReadAllBytes(trial.OutputFile("art/sample.json"));

        trial.Write("art/sample/post.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\">\n  <rect width=\"4\"\n</svg>");
        // This drawing is well formed, but it shares a collection with the broken one. The output
        // must stay byte for byte the same, so it may not slip in alone.
        trial.Write("art/sample/new.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\"><rect width=\"4\" height=\"4\"/></svg>");
        var broken = trial.Bake();
        var retried = trial.Bake();

        string problem = Assert.Single(broken.Problems);
        Assert.StartsWith("content/art/sample/post.svg:3: ", problem);
        Assert.DoesNotContain(" at Tarnholm.", problem);
        Assert.Equal(good, File.ReadAllBytes(trial.OutputFile("art/sample.json")));
        Assert.True(File.Exists(trial.OutputFile("art/sample_0.png")));
        // Nothing changed between the two bakes, yet the problem must be reported again: a failed
        // step may not count as done.
        Assert.Single(retried.Problems);
    }

    [Fact]
    public void A_removed_collection_takes_its_output_with_it()
    {
        using var trial = new BakerTrial();
        trial.Write("art/other/dot.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\"><rect width=\"4\" height=\"4\"/></svg>");
        trial.Bake();

        Directory.Delete(trial.ContentFile("art/other"), recursive: true);
        trial.Bake();

        Assert.False(File.Exists(trial.OutputFile("art/other.json")));
        Assert.False(File.Exists(trial.OutputFile("art/other_0.png")));
        Assert.True(File.Exists(trial.OutputFile("art/sample.json")));
    }

    [Theory]
    [InlineData("sample/lamp_lt", 3, "has no sprite \"lamp_lt\"", "Did you mean \"sample/lamp_lit\"?")]
    [InlineData("sampel/lamp", 3, "names no baked collection", "Did you mean \"sample\"?")]
    [InlineData("lamp", 3, "names no baked collection", "collection/sprite")]
    public void A_clip_frame_must_name_a_baked_sprite(string frame, int line, string problem, string hint)
    {
        using var trial = new BakerTrial();
        trial.Write("clips/sample.yaml", $"- name: flicker\n  fps: 8\n  frames: [sample/lamp, {frame}]\n");

        var report = trial.Bake();

        string written = Assert.Single(report.Problems);
        Assert.StartsWith($"content/clips/sample.yaml:{line}: ", written);
        Assert.Contains(problem, written);
        Assert.Contains(hint, written);
    }

    /// <summary>
    /// The clip file itself is not touched. Losing a sprite from the collection must be enough to
    /// run the clip step again, and the fault is placed in the clip file, where the name is used.
    /// </summary>
    [Fact]
    public void A_clip_rechecks_its_frames_when_a_collection_loses_a_sprite()
    {
        using var trial = new BakerTrial();
        trial.Bake();

        File.Delete(trial.ContentFile("art/sample/lamp_lit.svg"));
        var report = trial.Bake();

        Assert.Contains("content/clips/sample.yaml:4: Collection \"sample\" has no sprite \"lamp_lit\"", Assert.Single(report.Problems));
    }

    [Fact]
    public void No_content_bakes_to_nothing()
    {
        using var trial = new BakerTrial(withSample: false);
        // The trial creates the content folder even without the sample, so it is deleted here to
        // test a missing folder and not an empty one.
        Directory.Delete(trial.Content);

        var report = trial.Bake();

        Assert.True(report.Succeeded);
        Assert.All(report.Baked, step => Assert.Equal("grading", step));
        // GetFiles throws on a missing folder, so the bake has to create the output folder even
        // when it has nothing to put there.
        Assert.All(Directory.GetFiles(trial.Output, "*", SearchOption.AllDirectories), file => Assert.Contains(".bake", file));
    }
}
