namespace Fandrel.Platform.Application;

/// <summary>How the internet can be reached from this device.</summary>
public enum NetworkReachability
{
    /// <summary>Not at all.</summary>
    NotReachable = 0,

    /// <summary>Through a carrier's mobile data network.</summary>
    ReachableViaCarrierDataNetwork = 1,

    /// <summary>Through a local-area network: cable or wireless.</summary>
    ReachableViaLocalAreaNetwork = 2,
}
