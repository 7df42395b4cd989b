/*
 * Checks that start-up reaches the scene at build index 1 whatever the backend or the consent step
 * does. Isolated.Run calls a scenario by name. AdaptersWithoutCore runs the load hooks with no
 * core at all; the others build a LabelRun, in some cases with scripted servers or another
 * platform, then step the clock by hand until SplashLoaded turns true. The SDK's state is static,
 * so each scenario needs a load context to itself.
 */
using Dovetta.Pellora;
using Fandrel.Platform;
using Fandrel.Platform.Outside;
using Fandrel.Standins.Servers;
using Fandrel.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests;

/// <summary>Start-up runs, each in a load context of its own (see <see cref="StartupTests"/>).</summary>
public static class StartupScenarios
{
    public static void AdaptersWithoutCore()
    {
        var errors = new List<string>();
        EngineConsole.Written += (channel, text) =>
        {
            if (channel == EngineConsole.Channel.Error) errors.Add(text);
        };
        // The hooks run twice, yet the expected list holds one message per adapter in this order,
        // so the second pass must add nothing.
        PelloraLoadHooks.Run();
        PelloraLoadHooks.Run();
        const string Missing = " failed to load due to uninitialized PelloraCore. Check scene loading order.";
        Assert.Equal(
            ["Pellora-Facebook" + Missing, "Pellora-Adjust" + Missing, "DovettaAds" + Missing, "Pellora-HelpShift" + Missing,
                "Pellora-Usercentrics" + Missing, "Pellora-KorvanePublishing" + Missing],
            errors);
    }

    public static void NothingConfigured(string folder)
    {
        // Taken before the run is built, since sockets held earlier must not count against it;
        // Except leaves just those the run added.
        var socketsBefore = OpenSockets();
        var run = new LabelRun(folder);
        var loads = 0;
        run.Engine.Scenes.Loaded += s => { if (s.BuildIndex == 1) loads++; };
        // 1.4 seconds are 84 steps at 60 a second and must still fall short of the load; the next
        // wait then lets it come between 1.5 and 1.6.
        run.Run(1.4);
        Assert.False(run.SplashLoaded);
        Assert.True(run.Until(() => run.SplashLoaded, 2));
        Assert.InRange(Time.NowExact, 1.5, 1.6);
        run.Run(3);
        Assert.Equal(1, loads);
        Assert.Single(run.Received(PelloraPaths.Open));
        Assert.True(run.Core.sdkIsReady);
        Assert.Empty(OpenSockets().Except(socketsBefore));
    }

    /// <summary>
    /// Sockets this process holds, from the system's own table where it has one (none elsewhere). Sockets that
    /// earlier runs left may close meanwhile, so a run is judged by the sockets it adds.
    /// </summary>
    static HashSet<string> OpenSockets() => !Directory.Exists("/proc/self/fd") ? [] :
        [.. Directory.GetFiles("/proc/self/fd").Select(fd =>
        {
            // A descriptor may close after the listing, which can make reading its link fail; null
            // stands for it and OfType drops it.
            try { return new FileInfo(fd).LinkTarget; }
            catch (IOException) { return null; }
        }).OfType<string>().Where(target => target.StartsWith("socket:", StringComparison.Ordinal))];

    public static void UnreachableHost(string folder, string kind)
    {
        using var loopback = kind == "rubbish" ? new LoopbackServer(RubbishServers()) : null;
        // The listener is started but never accepts, so a client can connect and then gets no
        // answer.
        using var silent = kind == "hangs" ? new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0) : null;
        silent?.Start();
        var address = kind switch
        {
            "refuses" => "http://127.0.0.1:" + ClosedPort() + "/",
            "hangs" => "http://127.0.0.1:" + ((System.Net.IPEndPoint)silent!.LocalEndpoint).Port + "/",
            _ => loopback!.BaseAddress.ToString(),
        };
        var run = new LabelRun(folder, apiBase: address);
        Assert.True(run.Until(() => run.SplashLoaded, 20), "the next scene never loaded");
        // The wait above allows 20 game seconds but the limit is 17, so a load at 18 fails here
        // with its time, while no load at all fails above.
        Assert.True(Time.NowExact <= 5 + 10 + 2, "loaded after " + Time.NowExact);
        Assert.False(run.Core.openRequestSucceded);
    }

    static LabelServers RubbishServers()
    {
        var servers = new LabelServers(LabelRun.GameId, LabelRun.GameSecret);
        // Status 200 with a body that is not JSON makes these answers look successful until they
        // are parsed.
        foreach (var path in new[] { PelloraPaths.Open, PelloraPaths.NewUser, PelloraPaths.StorageDownload, PelloraPaths.Collectibles })
            servers.Script(path, _ => new ServerAnswer(200, "<html>not json"));
        return servers;
    }

    static int ClosedPort()
    {
        // Port 0 makes the system pick a free port; once the probe stops, nothing listens there
        // and connecting is refused.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Every consent path answers the loader once: the next scene loads once, and only then.</summary>
    public static void ConsentPath(string folder, string path)
    {
        var open = new JObject { ["user_id"] = "u1", ["user_country"] = "DE" };
        var remote = new List<KeyValuePair<string, string>> { new("cmp_delay_hour", "0"), new("is_auto_deny_enabled", "false") };
        if (path == "platform off") remote.Add(new("usercentrics_enabled", "false"));
        if (path == "terms") open["compliance"] = new JObject { ["tos"] = new JObject { ["required"] = true, ["content"] = "Please accept our terms.", ["consent_text_action_button"] = "Accept", ["privacy_policy_text"] = "Privacy", ["privacy_policy_url"] = "javascript:alert(1)" } };
        var failing = path == "platform fails" ? new FailingConsentPlatform() : null;
        var run = new LabelRun(folder, servers =>
        {
            servers.RemoteValues = remote;
            servers.Script(PelloraPaths.Open, request =>
            {
                var answer = (JObject)open.DeepClone();
                // The remote values travel as JSON text inside the JSON answer, with keys and
                // values as parallel arrays: "platform off" gives usercentrics_enabled as the
                // third key and false as the third value.
                answer["remote_config_json"] = new JObject { ["tag"] = "T", ["data"] = new JObject { ["keys"] = new JArray(remote.Select(p => p.Key)), ["values"] = new JArray(remote.Select(p => p.Value)) } }.ToString();
                return ServerAnswer.Json(answer.ToString());
            });
        }, withConsentPlatform: path != "no platform");
        // The run's constructor has installed its own platforms and made one step by now, so the
        // failing platform goes in before any further step.
        if (failing != null) Outside.Use(new OutsideSdks { NativeController = run.Native, Mediation = run.Mediation, Presenter = run.Presenter, ConsentPlatform = failing });
        var loads = 0;
        run.Engine.Scenes.Loaded += s => { if (s.BuildIndex == 1) loads++; };
        switch (path)
        {
            case "layer closed":
                Assert.True(run.Until(() => run.Presenter.Find("consentLayer") != null, 10));
                // Three seconds with the layer open show that the loader holds the scene back
                // until the layer is answered.
                run.Run(3);
                Assert.False(run.SplashLoaded);
                run.Presenter.Press("consentLayer", "btnCloseLayer");
                break;
            case "layer accepted":
                Assert.True(run.Until(() => run.Presenter.Find("consentLayer") != null, 10));
                run.Presenter.Press("consentLayer", "btnAcceptAll");
                break;
            case "terms":
                Assert.True(run.Until(() => run.Presenter.Find("consentDialog") != null, 10));
                // The terms carry a javascript: address for the privacy text, and the dialog must
                // offer no link for it.
                Assert.Empty(run.Presenter.Find("consentDialog")!.Links);
                run.Run(3);
                Assert.False(run.SplashLoaded);
                run.Presenter.Press("consentDialog", "btnAccept");
                // Accepting the terms does not end this path: the consent layer follows and is
                // answered too.
                Assert.True(run.Until(() => run.Presenter.Find("consentLayer") != null, 5));
                run.Presenter.Press("consentLayer", "btnDenyAll");
                break;
        }
        Assert.True(run.Until(() => run.SplashLoaded, 10), "the next scene never loaded on the path " + path);
        run.Run(5);
        Assert.Equal(1, loads);
        if (path == "terms") Assert.Single(run.Received(PelloraPaths.TosAccept));
    }

    /// <summary>
    /// Reports failure from within Initialize, before that call returns, and throws on any attempt
    /// to show a layer or deny, so a loader that went on using the platform would hit an exception.
    /// </summary>
    sealed class FailingConsentPlatform : IConsentPlatform
    {
        public bool IsInitialized => false;
        public string TcString => "";
        public void Initialize(string settingsId, Action<ConsentStatus> ready, Action<string> failed) => failed("no network");
        public void ShowFirstLayer(Action<ConsentAnswer> closed) => throw new InvalidOperationException();
        public void ShowSecondLayer(Action<ConsentAnswer> closed) => throw new InvalidOperationException();
        public ConsentAnswer DenyAll() => throw new InvalidOperationException();
    }
}
