namespace Korvane.Publishing.Core;

/// <summary>Finds the SDK's packages and runs their hooks, phase by phase, in discovery order.</summary>
public interface IExtensionManager : IDisposable
{
    void Load(KorvanePublishingBase root);
    void OnInitializing();
    void InitServices();
    void OnInitialized();
    void OnStarted();
    void OnStopped();
}
