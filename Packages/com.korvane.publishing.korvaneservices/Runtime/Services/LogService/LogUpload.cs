namespace Korvane.Publishing.KorvaneServices;

/// <summary>Marks the work of sending log lines, so that the lines it logs itself are not uploaded in turn.</summary>
static class LogUpload
{
    static readonly AsyncLocal<bool> sending = new();

    public static bool IsSending => sending.Value;

    public static void Begin() => sending.Value = true;
}
