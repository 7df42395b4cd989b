/*
 * Checks that a PersistentList's file holds either the old or the new list, whatever fails during
 * a write. FaultyFiles wraps the real disk and throws before an armed operation, and a folder in
 * the temporary file's place makes the real replacement fail. Tests change the list through Open,
 * which uses the faulty storage, and judge the file through Reopened, which reads the same path
 * with a plain one, so that looking does not set off an armed failure. Items from a failed write
 * stay in memory and reach the file with the next write that succeeds.
 */
using Fandrel.Platform.Storage;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;

namespace Fandrel.Tests.Engine;

public sealed class PersistentListOnDiskTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("list").FullName;
    readonly string path;
    readonly RecordingLogger logger = new();
    readonly FaultyFiles files = new();

    public PersistentListOnDiskTests() => path = Path.Combine(folder, "eventBuffer.json");

    /// <summary>The disk, with one failure that can be armed before any of its operations.</summary>
    sealed class FaultyFiles : IFileStorage
    {
        readonly EngineFileStorage disk = new();
        /// <summary>
        /// Name of the operation to fail, or null when none is armed. It is a field because
        /// Interlocked needs a reference to it, and the concurrent test sets it while other threads
        /// read it.
        /// </summary>
        public string? FailNext;

        /// <summary>
        /// Fail either throws or returns null, so when it returns, the disk gives the answer.
        /// </summary>
        public bool Exists(string path) => Fail(nameof(Exists)) ?? disk.Exists(path);

        public string ReadAllText(string path) => Fail(nameof(ReadAllText)) is null ? disk.ReadAllText(path) : "";

        /// <summary>
        /// The failure comes before the disk is touched, so the old file remains as it was.
        /// </summary>
        public void ReplaceAllText(string path, string text)
        {
            Fail(nameof(ReplaceAllText));
            disk.ReplaceAllText(path, text);
        }

        public void Delete(string path)
        {
            Fail(nameof(Delete));
            disk.Delete(path);
        }

        /// <summary>
        /// Compares and clears in one atomic step, so two writers cannot both take the same
        /// failure. CompareExchange matches by reference, which holds for nameof constants because
        /// they are interned.
        /// </summary>
        bool? Fail(string operation) => Interlocked.CompareExchange(ref FailNext, null, operation) == operation
            ? throw new IOException("injected failure of " + operation)
            : null;
    }

    PersistentList<string> Open() => new(path, new EngineJsonSerializer(logger.AsList()), logger.AsList(), files);

    List<string> Reopened() => [.. new PersistentList<string>(path, new EngineJsonSerializer([]), [], new EngineFileStorage())];

    [Theory]
    [InlineData(nameof(FaultyFiles.Exists))]
    [InlineData(nameof(FaultyFiles.ReadAllText))]
    public void A_failed_read_leaves_the_file_for_the_next_open(string operation)
    {
        Open().AddRange(["a", "b"]);
        files.FailNext = operation;

        // The list that could not be read opens empty, but opening must not write that emptiness
        // back over the file.
        Assert.Empty(Open());
        Assert.Equal(["a", "b"], Reopened());
    }

    [Fact]
    public void A_failed_replacement_or_deletion_leaves_the_old_list()
    {
        var list = Open();
        list.AddRange(["a", "b"]);

        files.FailNext = nameof(FaultyFiles.ReplaceAllText);
        list.Add("c");
        Assert.Equal(["a", "b"], Reopened());

        // Unlike the armed failure, which stops before the disk, this one lets the real
        // replacement start and fail on its temporary file.
        Directory.CreateDirectory(path + AtomicFile.TemporarySuffix);
        list.Add("d");
        Assert.Equal(["a", "b"], Reopened());
        Directory.Delete(path + AtomicFile.TemporarySuffix);

        // Each write saves the whole list, so the first that succeeds also brings c and d, whose
        // own writes failed.
        list.Add("e");
        Assert.Equal(["a", "b", "c", "d", "e"], Reopened());

        files.FailNext = nameof(FaultyFiles.Delete);
        list.Clear();
        Assert.Equal(["a", "b", "c", "d", "e"], Reopened());
        // One error each for adding c, adding d and clearing.
        Assert.Equal(3, logger.At(LogLevel.Error).Count());
    }

    [Fact]
    public async Task Writers_on_several_threads_with_failures_injected_always_leave_the_old_or_the_new_list()
    {
        var list = Open();
        var failures = new[] { nameof(FaultyFiles.ReplaceAllText), nameof(FaultyFiles.Delete), "temporary" };
        var writers = Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            for (var i = 0; i < 40; i++)
                list.Add(thread + "." + i);
        }, TestContext.Current.CancellationToken));
        var saboteur = Task.Run(() =>
        {
            var seen = 0;
            for (var round = 0; round < 30; round++)
            {
                var failure = failures[round % failures.Length];
                var blocked = failure == "temporary" && BlockTemporaryFile();
                // A temporary round leaves FailNext alone, so a failure armed earlier may still be
                // pending.
                if (failure != "temporary")
                    files.FailNext = failure;
                Thread.Yield();
                if (blocked)
                    Directory.Delete(path + AtomicFile.TemporarySuffix);
                // The file is read before the list. Writers only append, so whatever was on disk
                // must be a prefix of the list seen afterwards.
                var written = Reopened();
                Assert.Equal(written, list.Take(written.Count));
                Assert.True(written.Count >= seen, "a failure lost what the file held");
                seen = written.Count;
            }
        }, TestContext.Current.CancellationToken);
        await Task.WhenAll([.. writers, saboteur]);

        var onDisk = Reopened();
        Assert.Equal(onDisk, list.Take(onDisk.Count));
        // Disarms a failure no writer has taken, so that the last add is sure to save everything:
        // 4 writers times 40 items plus this one make 161.
        files.FailNext = null;
        list.Add("last");
        Assert.Equal(list, Reopened());
        Assert.Equal(161, Reopened().Count);
    }

    /// <summary>A folder in the temporary file's place makes the next replacement fail inside the atomic routine.</summary>
    bool BlockTemporaryFile()
    {
        // Creating the folder throws when a writer's temporary file is there at that moment. The
        // caller then skips the deletion, since there is no folder of its own to remove.
        try
        {
            Directory.CreateDirectory(path + AtomicFile.TemporarySuffix);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
