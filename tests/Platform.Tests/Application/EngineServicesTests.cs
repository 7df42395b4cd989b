/*
 * Checks what an engine step does for the process-wide services once EngineServices.Attach has
 * tied them to that engine: it runs work posted to the main thread and gets changed preferences
 * written to disk. The engine is created and stepped inside MainLoop.Run, whose thread is the
 * captured main thread. These tests share the MainThreadTests collection because that captured
 * thread is global state.
 */
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Storage;

namespace Fandrel.Tests.Application;

[Collection(nameof(MainThreadTests))]
public sealed class EngineServicesTests
{
    [Fact]
    public void Posted_work_runs_inside_the_next_step_and_a_failing_item_is_a_fault_that_stops_nothing_else()
    {
        TestWorld? world = null;
        Task? posting = null;
        var ran = new List<string>();
        var beforeStep = -1;
        MainLoop.Run(() =>
        {
            if (world is null)
            {
                world = new TestWorld();
                EngineServices.Attach(world.Engine);
                posting = Task.Run(() =>
                {
                    MainThread.Post(() => ran.Add($"first on main={MainThread.IsCurrent}"));
                    MainThread.Post(() => throw new InvalidOperationException("posted work broke"));
                    MainThread.Post(() => ran.Add("third"));
                });
                return true;
            }
            // Waiting for the posting task makes sure that all three items are queued before the
            // single step under test.
            if (!posting!.IsCompleted) return true;
            beforeStep = ran.Count;
            // The loop does not drain the queue here, so only this step can have run the posted
            // items.
            world.Frames(1);
            return false;
        });

        Assert.Equal(0, beforeStep);
        Assert.Equal(["first on main=True", "third"], ran);
        // Taking the fault is also what lets Dispose pass, since it throws for a fault that was
        // not taken.
        Assert.Equal("posted work broke", Assert.Single(world!.TakeFaults()).Message);
        world.Dispose();
    }

    [Fact]
    public async Task A_steps_preference_changes_reach_the_disk_after_the_step()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("preferences.json");
        var existedBeforeStep = true;
        try
        {
            MainLoop.Run(() =>
            {
                using var world = new TestWorld();
                EngineServices.Attach(world.Engine);
                Preferences.Use(PreferenceStore.Open(path));
                Preferences.SetInt("Level", 7);
                existedBeforeStep = File.Exists(path);
                world.Frames(1);
                return false;
            });
            // The write can finish after the step has returned, so the file is reopened only once
            // the store reports it written.
            await Preferences.Store.WhenWritten();

            Assert.False(existedBeforeStep);
            Assert.Equal(7, PreferenceStore.Open(path).GetInt("Level"));
        }
        finally
        {
            // Preferences is static, so later tests would otherwise go on using a store in the
            // deleted temporary folder.
            Preferences.Use(PreferenceStore.InMemory());
        }
    }
}
