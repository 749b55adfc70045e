namespace Tarnholm.Tests.Engine;

public sealed class DataFolderTests
{
    /// <summary>
    /// Process ids come round again, and a process that was stopped hard leaves its folder behind: unset, the folder
    /// is a fresh one of this process's own, and never the folder, saves and all, of an earlier process of the same id.
    /// </summary>
    [Fact]
    public void Unset_it_is_a_fresh_empty_folder_though_an_earlier_process_of_the_same_id_left_its_own()
    {
        string before = DataFolder.Path;
        string stale = Path.Combine(Path.GetTempPath(), $"tarnholm-{Environment.ProcessId}");
        bool existed = Directory.Exists(stale);
        Directory.CreateDirectory(stale);
        string save = Path.Combine(stale, "left-by-an-earlier-process.save");
        File.WriteAllText(save, "progress");
        try
        {
            DataFolder.UseThrowAway("tarnholm-data-folder-test");
            DataFolder.RemoveThrowAway();

            string fresh = DataFolder.Path;
            Assert.NotEqual(Path.GetFullPath(stale), Path.GetFullPath(fresh));
            Assert.Empty(Directory.EnumerateFileSystemEntries(fresh));

            DataFolder.RemoveThrowAway();
            Assert.False(Directory.Exists(fresh));
            Assert.True(File.Exists(save));
        }
        finally
        {
            File.Delete(save);
            if (!existed)
            {
                Directory.Delete(stale, true);
            }
            DataFolder.Path = before;
        }
    }
}
