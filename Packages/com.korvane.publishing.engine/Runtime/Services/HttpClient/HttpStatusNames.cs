using System.Net;

namespace Korvane.Publishing.Engine;

/// <summary>The standard HTTP status codes, the only ones a response records.</summary>
static class HttpStatusNames
{
    static readonly HashSet<int> Standard =
    [
        .. Enumerable.Range(100, 4), .. Enumerable.Range(200, 9), 226, .. Enumerable.Range(300, 9),
        .. Enumerable.Range(400, 18), .. Enumerable.Range(421, 4), 426, 428, 429, 431, 451,
        .. Enumerable.Range(500, 9), 510, 511,
    ];

    public static int Recorded(long code) => code is >= 100 and <= 599 && Standard.Contains((int)code) ? (int)code : 0;

    /// <summary>The code's standard name, or 0 for none.</summary>
    public static string Name(int code) => code == 0 ? "0" : ((HttpStatusCode)code).ToString();
}
