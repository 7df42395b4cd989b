using System.Net.NetworkInformation;
using System.Reflection;

namespace Fandrel.Platform.Application;

/// <summary>
/// Facts about the running application: who makes it, what it is called, its version, the engine's version,
/// its per-user data folder and whether the internet can be reached. The host sets the fixed facts once at start
/// (<see cref="Configure"/>); until then they come from the entry assembly.
/// </summary>
public static class AppInfo
{
    /// <summary>The version of this engine layer.</summary>
    public const string EngineVersion = "1.0.0";

    static Facts facts = FromAssembly(Assembly.GetEntryAssembly());
    static volatile bool reachabilityOverridden;
    static volatile NetworkReachability reachabilityOverride;

    /// <summary>The fixed facts of an application.</summary>
    /// <param name="CompanyName">Who makes the application.</param>
    /// <param name="Identifier">The application's reverse-domain identifier ("com.example.game").</param>
    /// <param name="ProductName">The application's name as the player sees it.</param>
    /// <param name="Version">The application's version text.</param>
    /// <param name="PersistentDataPath">The folder where the application keeps what must survive a restart.</param>
    public sealed record Facts(string CompanyName, string Identifier, string ProductName, string Version, string PersistentDataPath);

    /// <summary>Who makes the application.</summary>
    public static string CompanyName => facts.CompanyName;

    /// <summary>The application's reverse-domain identifier.</summary>
    public static string Identifier => facts.Identifier;

    /// <summary>The application's name as the player sees it.</summary>
    public static string ProductName => facts.ProductName;

    /// <summary>The application's version text.</summary>
    public static string Version => facts.Version;

    /// <summary>The folder where the application keeps preferences and files that must survive a restart.</summary>
    public static string PersistentDataPath => facts.PersistentDataPath;

    /// <summary>Sets the fixed facts; the host calls this once, before any game code.</summary>
    public static void Configure(Facts value) => facts = value ?? throw new ArgumentNullException(nameof(value));

    /// <summary>
    /// Whether the internet can be reached, read from the network interfaces each time: an interface that is up,
    /// is not a loopback or tunnel and has a gateway counts; a mobile-broadband one counts as carrier data.
    /// </summary>
    public static NetworkReachability InternetReachability =>
        reachabilityOverridden ? reachabilityOverride : ReadReachability();

    /// <summary>
    /// Makes <see cref="InternetReachability"/> answer <paramref name="value"/> whatever the interfaces say, or read
    /// them again when null. Used where every request is answered inside the process.
    /// </summary>
    public static void OverrideReachability(NetworkReachability? value)
    {
        reachabilityOverride = value.GetValueOrDefault();
        reachabilityOverridden = value.HasValue;
    }

    /// <summary>The per-user data folder of the system for <paramref name="productName"/>.</summary>
    public static string DefaultDataFolder(string productName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), productName);

    static Facts FromAssembly(Assembly? assembly)
    {
        var product = assembly?.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? assembly?.GetName().Name ?? "Game";
        var company = assembly?.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? product;
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0) version = version[..plus];
        var id = "com." + new string(company.ToLowerInvariant().Where(char.IsLetterOrDigit).ToArray()) + "." +
                 new string(product.ToLowerInvariant().Where(char.IsLetterOrDigit).ToArray());
        return new Facts(company, id, product, version, DefaultDataFolder(product));
    }

    static NetworkReachability ReadReachability()
    {
        try
        {
            var best = NetworkReachability.NotReachable;
            foreach (var card in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (card.OperationalStatus != OperationalStatus.Up) continue;
                if (card.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                var gateways = card.GetIPProperties().GatewayAddresses;
                if (gateways.Count == 0) continue;
                if (card.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                {
                    if (best == NetworkReachability.NotReachable) best = NetworkReachability.ReachableViaCarrierDataNetwork;
                }
                else
                {
                    best = NetworkReachability.ReachableViaLocalAreaNetwork;
                }
            }
            return best;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
