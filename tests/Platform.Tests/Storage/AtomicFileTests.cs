/*
 * Checks that AtomicFile replaces a file completely or leaves the old one untouched. xUnit creates
 * a new instance for each test case, so each case works in its own temporary folder, which Dispose
 * gives up afterwards.
 */
using System.Text;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_replacement_gives_the_new_content_and_leaves_no_temporary_file()
    {
        var path = folder.File("save.json");
        AtomicFile.WriteAllText(path, "old");
        // The first write had no file to replace, so the backup can only come from this one.
        AtomicFile.WriteAllText(path, "new", keepBackup: true);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal("old", File.ReadAllText(path + AtomicFile.BackupSuffix));
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
    }

    /// <summary>
    /// The write callback compares against the second text, so both places must keep the same
    /// wording.
    /// </summary>
    public static TheoryData<string> Failures => new() { "dies after the temporary file is written", "disk fills mid-write" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_write_that_fails_part_way_leaves_the_last_good_file(string failure)
    {
        var path = folder.File("save.json");
        AtomicFile.WriteAllText(path, "{\"Level\": 3}");

        var error = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            if (failure == "disk fills mid-write")
            {
                // Leaves half a JSON object in the stream, which must never reach the real path.
                stream.Write(Encoding.UTF8.GetBytes("{\"Lev"));
                throw new IOException("No space left on device");
            }
            stream.Write(Encoding.UTF8.GetBytes("{\"Level\": 4}"));
            stream.Flush();
            throw new IOException("killed before the rename");
        }));

        Assert.NotNull(error);
        Assert.Equal("{\"Level\": 3}", File.ReadAllText(path));
        // A failed write also has to clear away its own temporary file.
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
    }
}
