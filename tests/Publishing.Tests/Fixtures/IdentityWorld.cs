using Fandrel.Platform.Storage;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests;

/// <summary>Preferences in memory behind the SDK's real storage and serializer, and a protector with a key of the test's own.</summary>
sealed class IdentityWorld : IDisposable
{
    public IdentityWorld()
    {
        Json = new EngineJsonSerializer(Logger.AsList());
        Prefs = new EnginePrefsStorage(new StorePrefs(Raw), Json, Logger.AsList());
    }

    /// <summary>This world's own preferences, so that work a test left running cannot reach the next test's.</summary>
    public PreferenceStore Raw { get; } = PreferenceStore.InMemory();

    public RecordingLogger Logger { get; } = new();
    public EngineJsonSerializer Json { get; }
    public EnginePrefsStorage Prefs { get; }
    public KorvaneIdentityChangedCallback Changed { get; } = new();
    public ReversibleProtector Protector { get; } = new("k1");

    public KorvaneIdentityStore Store(ISecretProtector? protector = null) => new(Prefs, Changed, Json, protector ?? Protector, Logger.AsList());

    public static KorvaneIdentity Anonymous(long player = 7, string token = "anon-token", double hours = 24) =>
        new(47, "12", player, token, TimeProvider.System.GetUtcNow().AddHours(hours), isSdkManaged: true)
        {
            InstallCredentials = new KorvaneInstallCredentials(99, "install-secret"),
        };

    public static KorvaneIdentity Host(long player = 8, string token = "host-token", double minutes = 600) =>
        new(5, "12", player, token, TimeProvider.System.GetUtcNow().AddMinutes(minutes), isSdkManaged: false);

    public void Dispose()
    {
    }

    sealed class StorePrefs(PreferenceStore store) : IEnginePlayerPrefs
    {
        public string GetString(string key) => store.GetString(key, "");
        public void SetString(string key, string value) => store.SetString(key, value);
        public bool HasKey(string key) => store.HasKey(key);
        public void DeleteKey(string key) => store.DeleteKey(key);
        public void DeleteAll() => store.DeleteAll();
        public IReadOnlyList<string> Keys() => [.. store.Entries().Select(e => e.Key)];
    }
}

/// <summary>A protector whose output names its key, so a record protected with another key cannot be read.</summary>
sealed class ReversibleProtector(string key) : ISecretProtector
{
    public string Protect(string plainText) => key + ":" + Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(plainText));

    public string Unprotect(string protectedText) => protectedText.StartsWith(key + ":", StringComparison.Ordinal)
        ? System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(protectedText[(key.Length + 1)..]))
        : throw new System.Security.Cryptography.CryptographicException("The key is not this one.");
}
