namespace Fandrel.Platform.Outside;

/// <summary>The outside SDKs a run is given; an absent one is left out, and its callers do without it.</summary>
public sealed class OutsideSdks
{
    public INativeController? NativeController { get; init; }
    public IAdMediation? Mediation { get; init; }
    public IAnalyticsSdk? Analytics { get; init; }
    public IAppEventsSdk? AppEvents { get; init; }
    public ICrashReporter? CrashReporter { get; init; }
    public IAttributionSdk? Attribution { get; init; }
    public IConsentPlatform? ConsentPlatform { get; init; }
    public ISupportSdk? Support { get; init; }
    public IDialogPresenter? Presenter { get; init; }
}
