/*
 * Checks that PersistentList keeps its file in step with its entries and survives failing reads
 * and writes. The file system is held in memory and shared by all lists of one test, so calling
 * Open again plays the part of a restart and shows what was really saved. Failures are set up
 * through FailNext or by planting text in the file, and the recorded log shows whether they were
 * reported.
 */
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;

namespace Fandrel.Tests.Core;

public class PersistentListTests
{
    const string Path = "/data/list.json";

    readonly MemoryFiles files = new();
    readonly RecordingLogger logger = new();

    public sealed record Entry(string Name, int Count);

    PersistentList<Entry> Open() => new(Path, new EngineJsonSerializer(logger.AsList()), logger.AsList(), files);

    [Fact]
    public void The_file_follows_additions_clearing_and_reopening()
    {
        var list = Open();
        Assert.Empty(list);
        // Opening a list must not create a file.
        Assert.False(files.Exists(Path));

        list.Add(new("a", 1));
        list.AddRange([new("b", 2), new("c", 3)]);
        Assert.Equal("""[{"name":"a","count":1},{"name":"b","count":2},{"name":"c","count":3}]""", files.Content[Path]);
        Assert.Equal([new("a", 1), new("b", 2), new("c", 3)], Open());

        // Clearing deletes the file instead of writing an empty array.
        list.Clear();
        Assert.False(files.Exists(Path));
        list.Add(new("d", 4));
        Assert.Equal([new("d", 4)], Open());
    }

    [Fact]
    public void Removals_write_only_when_something_was_removed_but_always_notify()
    {
        var list = Open();
        var removals = 0;
        list.OnItemRemoved += () => removals++;
        list.AddRange([new("a", 1), new("b", 2), new("a", 3)]);
        // Taken after the additions, so that any write by the two removals that match nothing
        // would show.
        var writes = files.Writes;

        Assert.False(list.Remove(new("z", 0)));
        Assert.Equal(0, list.RemoveAll(e => e.Count > 10));
        Assert.Equal(writes, files.Writes);

        Assert.Equal(2, list.RemoveAll(e => e.Name == "a"));
        Assert.Equal([new("b", 2)], Open());
        // One notification per call, not per entry: two calls that removed nothing and one that
        // removed two entries.
        Assert.Equal(3, removals);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_next_write_catches_up()
    {
        var list = Open();
        list.Add(new("a", 1));
        var before = files.Content[Path];

        files.FailNext = nameof(MemoryFiles.ReplaceAllText);
        list.Add(new("b", 2));

        Assert.Equal(before, files.Content[Path]);
        Assert.Equal(2, list.Count);
        Assert.Single(logger.At(LogLevel.Error));

        // Every write holds the whole list, so saving c also saves b, whose own write failed.
        list.Add(new("c", 3));
        Assert.Equal(3, Open().Count);
    }

    [Fact]
    public void A_failed_read_starts_empty_and_deletes_nothing()
    {
        Open().Add(new("a", 1));
        files.FailNext = nameof(MemoryFiles.ReadAllText);

        // This opening meets the failure. The last one reads normally and finds the entry, which
        // proves the file was left alone.
        var list = Open();

        Assert.Empty(list);
        Assert.True(files.Exists(Path));
        Assert.Single(Open());
    }

    [Fact]
    public void Unreadable_text_starts_empty_and_leaves_the_file_until_the_next_write()
    {
        files.Content[Path] = "not json";
        var list = Open();
        Assert.Empty(list);
        Assert.Equal("not json", files.Content[Path]);

        list.Add(new("a", 1));
        Assert.Single(Open());
    }

    [Fact]
    public void Over_the_cap_a_growing_write_is_refused_but_a_shrinking_one_is_made()
    {
        var list = Open();
        list.AddRange([new("a", 1), new("b", 2)]);
        var two = files.Content[Path];
        // Lowered only after two entries are on disk, so the file, at 47 characters, is already
        // over the cap.
        list.MaxDiskUsage = 10;

        list.Add(new("c", 3));
        Assert.Equal(two, files.Content[Path]);
        Assert.Equal(
            "The size of serialized content exceeds maximum disk usage. maxDiskUsage:10, fileContentSize:70",
            Assert.Single(logger.At(LogLevel.Error)));

        // The entry c was refused on disk but is still in memory. Keeping only a shrinks the text
        // from 47 to 24 characters, which is written although it is over the cap of 10.
        list.RemoveAll(e => e.Name != "a");
        Assert.Equal([new("a", 1)], Open());
    }

    [Fact]
    public void With_no_disk_allowance_a_new_list_never_writes()
    {
        var list = Open();
        list.MaxDiskUsage = 0;
        list.Add(new("a", 1));
        Assert.False(files.Exists(Path));

        // A negative cap brings back the default instead of being stored.
        list.MaxDiskUsage = -5;
        Assert.Equal(PersistentList<Entry>.DefaultMaxDiskUsage, list.MaxDiskUsage);
    }

    [Fact]
    public void Listeners_run_outside_the_lock_and_may_change_the_list()
    {
        var list = Open();
        list.OnItemAdded += () =>
        {
            // The condition ends the recursion: adding the echo entry raises the event again, but
            // the count is then 2.
            if (list.Count == 1)
                list.Add(new("echo", 0));
        };

        list.Add(new("a", 1));

        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void Enumeration_works_on_a_copy()
    {
        var list = Open();
        list.AddRange([new("a", 1), new("b", 2)]);
        // Removing entries inside a foreach over a plain List<T> would throw.
        foreach (var entry in list)
            list.Remove(entry);
        Assert.Empty(list);
    }
}
