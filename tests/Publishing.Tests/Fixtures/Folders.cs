namespace Fandrel.Tests;

static class Folders
{
    /// <summary>Removes a test's folder; work the SDK left running may still be writing into it, so a failure is left for the system to clean.</summary>
    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
