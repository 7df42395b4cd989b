using Fandrel.Platform.Application;
using Fandrel.Platform.Outside.Android;
using Fandrel.Platform.Web;
using Fandrel.Standins.Android;
using Fandrel.Standins.Servers;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests.Support;

/// <summary>
/// A label run as the desktop game makes it, with the label's remote switch of the publishing SDK served as given
/// (absent when null) and the publishing group's servers recording: over real HTTP on loopback when
/// overLoopback, else inside the process at their local host. Call it inside
/// <see cref="Isolated"/>, once per load context.
/// </summary>
public sealed class PublishingRun : IDisposable
{
    readonly LoopbackServer? loopback;
    readonly System.Collections.Concurrent.ConcurrentQueue<string> lines = new();

    public PublishingRun(string folder, string? remoteSwitch, bool overLoopback = true)
    {
        Fandrel.Platform.Log.Sink = (level, line) => lines.Enqueue(level + " " + line);
        Group = new GroupServers { Recording = true };
        Group.SdkSettings = new Dictionary<string, object>(Group.SdkSettings) { ["trackMaxFlushingIntervalSecs"] = 1L };
        if (overLoopback)
        {
            loopback = new LoopbackServer(Group);
            KorvaneServiceUrls.Set(ServiceEnvironment.Production, loopback.BaseAddress.ToString());
        }
        else
        {
            WebTransport.Mount(GroupServers.LocalHost, Group);
        }
        AppInfo.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        AndroidBridge.Use(new DesktopAndroidBridge());
        Label = new LabelRun(folder, servers => servers.RemoteValues = remoteSwitch is null ? [] : [new("dovetta_korvane_publishing_sdk_enabled", remoteSwitch)]);
        Until(() => Label.SplashLoaded, 10, "the splash scene");
    }

    public LabelRun Label { get; }

    public GroupServers Group { get; }

    /// <summary>Every line written to the engine console during the run, the SDK's and the label's.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    /// <summary>Steps until the condition holds, failing with what reached the servers and the log's last lines.</summary>
    public void Until(Func<bool> condition, double gameSeconds, string what) =>
        Assert.True(Label.Until(condition, gameSeconds), what + " did not happen; the group got " +
            string.Join(", ", Group.Requests.Select(r => r.Method + " " + r.Path.Split('?')[0] + " " + r.Body.Length)) + "\n" + string.Join("\n", Lines.TakeLast(40)));

    /// <summary>The first request to the group's servers that matches, waiting up to <paramref name="gameSeconds"/>.</summary>
    public ServerRequest Arrival(Func<ServerRequest, bool> match, double gameSeconds = 120)
    {
        ServerRequest? found = null;
        Until(() => (found = Group.Requests.FirstOrDefault(match)) != null, gameSeconds, "the awaited request");
        return found!;
    }

    public void Dispose() => loopback?.Dispose();
}
