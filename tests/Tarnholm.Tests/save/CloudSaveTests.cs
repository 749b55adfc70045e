/*
 * Checks how Save settles between the local save and a cloud copy, using LocalCloudSaves, which
 * keeps the copy in a folder. The tests save, call NewProcess to act as a restart, then call
 * triggerCloudLoad and look at what Save continues with.
 */
namespace Tarnholm.Tests.Save;

public class CloudSaveTests
{
    [Theory]
    // The cloud copy is further: it wins.
    [InlineData("a1_church", "a1_under_church", "start", "a1_under_church")]
    // It is behind: the local record stands and is sent to the cloud.
    [InlineData("a1_church", "a1_infront_church", "start", "a1_church")]
    // A tie goes to the cloud, with its door.
    [InlineData("a1_underground", "a1_underground", "second_start", "a1_underground")]
    public void The_further_copy_wins(string local, string cloudLevel, string cloudDoor, string continued)
    {
        using var trial = new SaveTrial();
        var cloud = new LocalCloudSaves(Path.Combine(trial.Folder, "cloud"));
        Tarnholm.Save.doSave(local);
        Directory.CreateDirectory(Path.Combine(trial.Folder, "cloud"));
        // The cloud copy is written as plain record text, and by hand, so that its level and door
        // can differ from the local ones.
        File.WriteAllText(Path.Combine(trial.Folder, "cloud", "saveData"), $"level:{cloudLevel}-door:{cloudDoor}");

        trial.NewProcess(cloud);
        Tarnholm.Save.triggerCloudLoad();
        Assert.True(Tarnholm.Save.loadSave());
        Assert.Equal(continued, Tarnholm.Save.level_name);
        string pushed = File.ReadAllText(Path.Combine(trial.Folder, "cloud", "saveData"));
        // True only for the second case, where the local record replaces the cloud's. In the tie
        // both levels are equal, so the door second_start shows which copy was taken.
        if (continued == local && cloudLevel != local)
        {
            Assert.Equal($"level:{local}-door:start", pushed);
        }
        else
        {
            Assert.Equal(cloudDoor, Tarnholm.Save.start_tile);
        }
    }

    [Fact]
    public void Every_autosave_reaches_the_cloud_and_a_second_device_continues_from_it()
    {
        using var trial = new SaveTrial();
        string folder = Path.Combine(trial.Folder, "cloud");
        trial.NewProcess(new LocalCloudSaves(folder) { Deferred = true });
        Tarnholm.Save.doSave("a1_heal_shrine");
        var cloud = (LocalCloudSaves)Tarnholm.Save.cloud!;
        // Deferred holds completions back until this call, so the upload is finished before the
        // local file goes.
        cloud.RunCompletions();

        // Leaves the cloud copy as the only source for the level name checked below.
        File.Delete(trial.SaveFile);
        trial.NewProcess(new LocalCloudSaves(folder));
        Tarnholm.Save.triggerCloudLoad();
        Assert.Equal("a1_heal_shrine", Tarnholm.Save.level_name);
    }

    [Fact]
    public void Nobody_signed_in_means_no_cloud_at_all()
    {
        using var trial = new SaveTrial();
        string folder = Path.Combine(trial.Folder, "cloud");
        trial.NewProcess(new LocalCloudSaves(folder, signedIn: false));
        Tarnholm.Save.doSave("a1_church");
        Assert.False(Directory.Exists(folder));
    }
}
