/*
 * Exercises the preference store against real files: round trips, background writing, recovery
 * from damage, refused writes and concurrent use. A test usually changes values through one store,
 * writes them with Save or with EndFrame followed by WhenWritten, and then opens a second store on
 * the same path to see what really reached the disk. xUnit creates a new instance of the class per
 * test, so the folder and the collected warnings are never shared between tests.
 */
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    string PrefsPath => folder.File("preferences.json");

    /// <summary>
    /// Each call builds another store over the same file, which plays the part of a restart.
    /// Warnings from every store opened here land in the one list.
    /// </summary>
    PreferenceStore Open() => PreferenceStore.Open(PrefsPath, warnings.Add);

    [Fact]
    public void Values_come_back_with_their_types_after_a_restart_and_the_file_reads_plainly()
    {
        var store = Open();
        store.SetInt("Level", 3);
        store.SetFloat("Volume", 3f);
        store.SetFloat("Speed", 0.1f);
        store.SetString("CurrentSkin", "gold \"coins\"");
        store.SetString("Name", "金币 \ud800");
        Assert.True(store.Save());

        var again = Open();
        Assert.Equal(3, again.GetInt("Level"));
        Assert.Equal(3f, again.GetFloat("Volume"));
        // Volume was stored as a float, so asking for an int yields the caller's default of 7 and
        // not 3.
        Assert.Equal(7, again.GetInt("Volume", 7));
        Assert.Equal(0.1f, again.GetFloat("Speed"));
        Assert.Equal("gold \"coins\"", again.GetString("CurrentSkin"));
        Assert.Equal("金币 \ufffd", again.GetString("Name"));
        var text = File.ReadAllText(PrefsPath);
        Assert.Contains("\"Level\": 3,", text, StringComparison.Ordinal);
        // The ".0" is what keeps a whole float apart from an int after reloading. No comma
        // follows, so Volume is the last entry although it was set second, and the line ends in a
        // bare \n on every platform.
        Assert.Contains("\"Volume\": 3.0\n", text, StringComparison.Ordinal);
        Assert.Empty(warnings);
    }

    [Fact]
    public async Task A_frames_changes_reach_the_disk_from_the_background_writer()
    {
        var store = Open();
        store.SetInt("Money", 10);
        store.SetInt("Level", 1);
        // Setting values touches memory only; EndFrame is what hands them to the writer.
        Assert.False(File.Exists(PrefsPath));

        store.EndFrame();
        await store.WhenWritten();

        var again = Open();
        Assert.Equal(10, again.GetInt("Money"));
        Assert.Equal(1, again.GetInt("Level"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_kill_before_the_rename_does_not_replace_the_save()
    {
        var store = Open();
        store.SetInt("Level", 5);
        store.Save();
        // Imitates a save cut off halfway through its temporary file. The store must ignore it on
        // opening and still be able to write over it on the next Save.
        TemporaryFolder.Damage(PrefsPath + AtomicFile.TemporarySuffix, "{\"Level\": 6, \"Mo");

        var again = Open();
        Assert.Equal(5, again.GetInt("Level"));
        again.SetInt("Level", 6);
        Assert.True(again.Save());
        Assert.Equal(6, Open().GetInt("Level"));
    }

    /// <summary>
    /// Level 9 stands in two of these texts, so a reader that salvaged the readable part would give
    /// 9 where the test expects 1 from the good copy.
    /// </summary>
    public static TheoryData<string> DamagedContents => new()
    {
        "",
        "{\"Level\": 9, \"Mon",
        "[1, 2, 3]",
        "\0\0\0\0\0\0",
        "{\"Level\": 9} trailing",
        "{\"Level\": \"\u00ff\u00fe\"}",
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_untouched_and_the_last_good_copy_is_used(string text)
    {
        // The last case is Latin-1, which is not valid UTF-8.
        var damaged = text.Contains('\u00ff', StringComparison.Ordinal) ? System.Text.Encoding.Latin1.GetBytes(text) : System.Text.Encoding.UTF8.GetBytes(text);
        // Two saves are needed: the second makes the first the last good copy. Recovery therefore
        // gives 1, while 2 is lost with the damaged file.
        var store = Open();
        store.SetInt("Level", 1);
        store.Save();
        store.SetInt("Level", 2);
        store.Save();
        TemporaryFolder.Damage(PrefsPath, damaged);

        var again = Open();

        Assert.Equal(1, again.GetInt("Level"));
        Assert.Equal(PrefsPath + PreferenceStore.UnreadableSuffix, again.SetAsidePath);
        again.SetInt("Money", 5);
        Assert.True(again.Save());
        // Compared as bytes and after another Save, so neither decoding nor later writing may have
        // altered the file set aside.
        Assert.Equal(damaged, File.ReadAllBytes(again.SetAsidePath!));
        Assert.Equal(5, Open().GetInt("Money"));
        Assert.Contains(warnings, w => w.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_damaged_file_is_set_aside_beside_the_first_rather_than_over_it()
    {
        TemporaryFolder.Damage(PrefsPath, "first damage");
        // Opening is what moves the damaged file away. No good copy exists yet, so Level falls
        // back to 0.
        Assert.Equal(0, Open().GetInt("Level"));
        TemporaryFolder.Damage(PrefsPath, "second damage");

        var store = Open();

        Assert.Equal(PrefsPath + PreferenceStore.UnreadableSuffix + ".1", store.SetAsidePath);
        Assert.Equal("first damage", File.ReadAllText(PrefsPath + PreferenceStore.UnreadableSuffix));
        Assert.Equal("second damage", File.ReadAllText(store.SetAsidePath!));
    }

    [Fact]
    public void A_save_the_disk_refuses_reports_failure_keeps_the_last_good_file_and_succeeds_later()
    {
        var store = Open();
        store.SetInt("Level", 1);
        store.Save();
        // A folder sitting at the temporary file's path makes creating that file fail, while the
        // real save stays readable.
        Directory.CreateDirectory(PrefsPath + AtomicFile.TemporarySuffix);

        store.SetInt("Level", 2);
        Assert.False(store.Save());
        // The second failure must still return false, yet the list below holds a single warning
        // for both.
        Assert.False(store.Save());
        Assert.Equal(1, Open().GetInt("Level"));
        Assert.Single(warnings);

        Directory.Delete(PrefsPath + AtomicFile.TemporarySuffix);
        // Nothing was set again since the failures, so this succeeds in writing 2 only if the
        // refused change was kept as pending.
        Assert.True(store.Save());
        Assert.Equal(2, Open().GetInt("Level"));
    }

    [Fact]
    public async Task Writers_on_pool_threads_lose_nothing()
    {
        var store = Open();
        const int Threads = 8, Writes = 500;
        var frames = Task.Run(async () =>
        {
            for (var i = 0; i < 200; i++)
            {
                store.EndFrame();
                await Task.Yield();
            }
        }, TestContext.Current.CancellationToken);

        // Each thread writes only its own two keys, so their final values are known to be 499. The
        // reads go to the neighbour's key, with thread 7 reading that of thread 0, to make reads
        // and writes overlap.
        await Task.WhenAll(Enumerable.Range(0, Threads).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < Writes; i++)
            {
                store.SetInt($"thread{t}", i);
                store.SetString($"thread{t}.text", i.ToString());
                _ = store.GetInt($"thread{(t + 1) % Threads}");
            }
        }, TestContext.Current.CancellationToken)));
        await frames;
        // The frame loop may end before the writers do, so one more EndFrame hands over the last
        // values before waiting for the disk.
        store.EndFrame();
        await store.WhenWritten();

        var again = Open();
        for (var t = 0; t < Threads; t++)
        {
            Assert.Equal(Writes - 1, again.GetInt($"thread{t}"));
            Assert.Equal((Writes - 1).ToString(), again.GetString($"thread{t}.text"));
        }
    }
}
