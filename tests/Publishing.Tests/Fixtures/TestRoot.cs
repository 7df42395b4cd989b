using Korvane.Publishing.Core;

namespace Fandrel.Tests;

/// <summary>A root over extensions given by the test, which record their hooks in one journal.</summary>
static class TestRoot
{
    public static KorvanePublishing Over(params Func<KorvanePublishingBase, Extension>[] extensions) =>
        new(new ServiceContainer(), new ExtensionManager(new GivenExtensions(extensions)), new ConfigProvider());

    sealed class GivenExtensions(Func<KorvanePublishingBase, Extension>[] extensions) : IReflectionHelper
    {
        public IReadOnlyList<Type> GetSubclassesOf<T>() => [];

        public IEnumerable<T> GetInstancesOf<T>(object[] args) =>
            extensions.Select(make => (T)(object)make((KorvanePublishingBase)args[0]));
    }
}

sealed class JournalExtension(KorvanePublishingBase root, string name, List<string> journal, bool enabled = true) : Extension(root)
{
    public override bool IsEnabled
    {
        get
        {
            journal.Add(name + ".IsEnabled");
            return enabled;
        }
    }

    public Action? WhenInitServices { get; init; }

    public override void OnInitializing() => journal.Add(name + ".OnInitializing");

    public override void InitServices()
    {
        journal.Add(name + ".InitServices");
        WhenInitServices?.Invoke();
    }

    public override void OnInitialized() => journal.Add(name + ".OnInitialized");
    public override void OnStarted() => journal.Add(name + ".OnStarted");
    public override void OnStopped() => journal.Add(name + ".OnStopped");

    public override void Dispose()
    {
        journal.Add(name + ".Dispose");
        base.Dispose();
    }
}
