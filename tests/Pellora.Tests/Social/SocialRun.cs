using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Fandrel.Platform.Application;
using Fandrel.Standins.Servers;
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

/// <summary>
/// The label SDK started headless, with the social backend and the team host served over real HTTP on loopback by
/// a scripted server, and the development backend pointed at a port where nothing listens. Call inside
/// <see cref="Isolated"/>.
/// </summary>
public sealed class SocialRun : IDisposable
{
    public SocialRun(string folder)
    {
        Backend = new LabelServers(LabelRun.GameId, LabelRun.GameSecret) { Recording = true };
        loopback = new LoopbackServer(Backend);
        Settings.Use(new Dictionary<string, string>
        {
            ["pellora.SocialHost"] = loopback.BaseAddress.ToString(),
            ["pellora.SocialTeamsHost"] = loopback.BaseAddress + "teams",
            ["pellora.SocialDevHost"] = "http://127.0.0.1:" + ClosedPort(),
        });
        Label = new LabelRun(folder);
        Assert.True(Label.Until(() => Label.SplashLoaded, 10));
    }

    readonly LoopbackServer loopback;

    public LabelRun Label { get; }

    /// <summary>The scripted social backend.</summary>
    public LabelServers Backend { get; }

    public IReadOnlyList<ServerRequest> Received(string path) => [.. Backend.Requests.Where(r => r.Path == path)];

    /// <summary>Answers <paramref name="path"/> with <paramref name="status"/> and <paramref name="body"/> from now on.</summary>
    public void Serve(string path, int status, string body = "") => Backend.Script(path, _ => new ServerAnswer(status, body));

    public bool Until(Func<bool> condition, double seconds = 10) => Label.Until(condition, seconds);

    /// <summary>Lets a few frames and answers pass, so that a second callback would have arrived.</summary>
    public void Settle() => Label.Run(0.3);

    public static string Signature(string body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(LabelRun.GameSecret), Encoding.UTF8.GetBytes(body)));

    static int ClosedPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    bool stopped;

    /// <summary>Stops answering: from now on the backend refuses connections.</summary>
    public void StopBackend()
    {
        if (stopped) return;
        stopped = true;
        loopback.Dispose();
    }

    public void Dispose() => StopBackend();
}

/// <summary>What an operation's callbacks reported, in order: "ok", "ok:empty", "failed:text" or "error:text".</summary>
public sealed class Heard
{
    public List<string> All { get; } = [];

    public void Ok(object? data) => All.Add(data is null ? "ok:empty" : "ok");
    public void Ok() => All.Add("ok");
    public void Failed(string text) => All.Add("failed:" + text);
    public void Error(string text) => All.Add("error:" + text);
}
