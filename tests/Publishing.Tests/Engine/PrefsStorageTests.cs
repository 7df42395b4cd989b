/*
 * Checks how EnginePrefsStorage keeps typed values as JSON text in the engine's preferences, and
 * what it does with blank keys, nulls, broken text, clearing and concurrent writers. The
 * constructor points the static Preferences at a file in a temporary folder, so tests write
 * through prefs and inspect the raw text through Preferences, or the other way round. Since that
 * store is shared by the process, the previous one is kept and put back in Dispose.
 */
using Fandrel.Platform.Storage;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;

namespace Fandrel.Tests.Engine;

[Collection(EngineCollection.Name)]
public sealed class PrefsStorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("prefs").FullName;
    readonly RecordingLogger logger = new();
    readonly EnginePrefsStorage prefs;
    readonly PreferenceStore previous = Preferences.Store;

    public PrefsStorageTests()
    {
        Preferences.Use(PreferenceStore.Open(Path.Combine(folder, "prefs.json")));
        prefs = new EnginePrefsStorage(new EnginePlayerPrefs(), new EngineJsonSerializer(logger.AsList()), logger.AsList());
    }

    [Fact]
    public void Values_are_stored_as_json_text_and_read_back_typed()
    {
        prefs.Set("KorvanePublishing.Count", 42L);
        prefs.Set("KorvanePublishing.Flag", true);
        prefs.Set("KorvanePublishing.When", new DateTimeOffset(2026, 12, 29, 6, 30, 0, 500, TimeSpan.FromHours(2)));
        prefs.Set("KorvanePublishing.Record", new Identity("17", 3));

        Assert.Equal("42", Preferences.GetString("KorvanePublishing.Count"));
        Assert.Equal("true", Preferences.GetString("KorvanePublishing.Flag"));
        // The offset is kept rather than converted to UTC, and the 500 milliseconds are written as
        // .5 without trailing zeros.
        Assert.Equal("\"2026-12-29T06:30:00.5+02:00\"", Preferences.GetString("KorvanePublishing.When"));
        Assert.Equal("{\"playerId\":\"17\",\"network\":3}", Preferences.GetString("KorvanePublishing.Record"));
        Assert.Equal(42L, prefs.Get<long>("KorvanePublishing.Count", null));
        Assert.Equal(new Identity("17", 3), prefs.Get<Identity>("KorvanePublishing.Record", null));
    }

    [Fact]
    public void Blank_keys_touch_nothing_and_a_null_value_deletes()
    {
        // A blank key is ignored on writing and gives the caller's default on reading, without an
        // exception.
        prefs.Set(" ", 5L);
        Assert.Empty(Preferences.Store.Entries());
        Assert.Equal(9L, prefs.Get<long>(" ", 9L));

        prefs.Set("KorvanePublishing.Gone", "x");
        // Null removes the entry instead of storing the text null, so Contains turns false.
        prefs.Set<string?>("KorvanePublishing.Gone", null);
        Assert.False(prefs.Contains("KorvanePublishing.Gone"));
    }

    [Fact]
    public void Stored_text_that_is_not_json_gives_the_default_and_stays()
    {
        // Written past the storage to plant text that Set would not produce. Reading it must
        // neither delete nor overwrite it.
        Preferences.SetString("KorvanePublishing.Broken", "{not json");
        Assert.Equal(7L, prefs.Get<long>("KorvanePublishing.Broken", 7L));
        Assert.Equal("{not json", Preferences.GetString("KorvanePublishing.Broken"));
        Assert.Contains("Cannot deserialize object.", logger.At(LogLevel.Warning));
        // This is valid JSON, but a long cannot hold it, so the default is returned here too.
        Preferences.SetString("KorvanePublishing.Null", "null");
        Assert.Equal(3L, prefs.Get<long>("KorvanePublishing.Null", 3L));
    }

    [Fact]
    public void Clearing_removes_only_the_sdks_own_keys()
    {
        Preferences.SetInt("Money", 250);
        // This key has another prefix than the ones written through prefs, yet Clear must remove
        // it as well, while the game's Money stays.
        Preferences.SetString("Korvane_Publishing_DeviceInfo_DeviceUniqueIdentifierKey", "id");
        prefs.Set("KorvanePublishing.FirstLaunchTs", DateTimeOffset.UnixEpoch);

        prefs.Clear();

        Assert.Equal(["Money"], Preferences.Store.Entries().Select(e => e.Key));
    }

    [Fact]
    public async Task Writes_from_pool_threads_beside_the_games_own_all_reach_the_file()
    {
        var writers = Enumerable.Range(0, 8).Select(thread => Task.Run(() =>
        {
            for (var i = 0; i < 50; i++)
                prefs.Set("KorvanePublishing.K" + thread + "_" + i, (long)i);
        }, TestContext.Current.CancellationToken));
        var game = Task.Run(() =>
        {
            for (var money = 0; money <= 200; money++)
            {
                Preferences.SetInt("Money", money);
                // Ending a frame after each change lets the store do its frame work while the pool
                // threads are still writing.
                Preferences.EndFrame();
            }
        }, TestContext.Current.CancellationToken);
        await Task.WhenAll([.. writers, game]);
        Preferences.Save();

        // Opening the file anew shows what reached the disk, not what the live store holds in
        // memory.
        var reopened = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
        Assert.Equal(200, reopened.GetInt("Money"));
        Assert.Equal(401, reopened.Entries().Count);
        Assert.Equal("49", reopened.GetString("KorvanePublishing.K7_49"));
    }

    /// <summary>
    /// A record, so that the value read back equals the one stored by content.
    /// </summary>
    public sealed record Identity(string PlayerId, int Network);

    public void Dispose()
    {
        // Waits on the test's own store, so it must come before the previous one is put back; a
        // write still running could also disturb the deletion of the folder.
        Preferences.Store.WhenWritten().GetAwaiter().GetResult();
        Preferences.Use(previous);
        Directory.Delete(folder, recursive: true);
    }
}
