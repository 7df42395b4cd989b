using System.Globalization;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// How the host tells the SDK who the player is. Every identity operation answers a task of bool and never throws
/// for an ordinary failure; calls made before the SDK starts collapse to the newest.
/// </summary>
public static class KorvanePublishingExt
{
    public const string AuthCallIdKey = "KorvaneServices.AuthCallId";
    public const string OnKorvaneIdentityChangedKey = "KorvaneServices.OnKorvaneIdentityChanged";
    const string ResetCountKey = "KorvaneServices.ResetCount";
    const string AccountCreationKey = "KorvaneServices.AccountCreation";

    static readonly Lock AuthCallIdLock = new();
    static readonly Lock OnKorvaneIdentityChangedLock = new();
    static readonly Lock AccountCreationLock = new();

    public static void SetKorvaneGameId(this KorvanePublishingBase root, string? gameId) => root.SetKorvaneGameIdAsync(gameId).FireAndForget();

    public static async Task SetKorvaneGameIdAsync(this KorvanePublishingBase root, string? gameId)
    {
        await root.WaitForInit.ConfigureAwait(false);
        if (root.IsStarted == false)
            return;
        var loggers = root.ServiceContainer.GetAll<ILogger>();
        if (string.IsNullOrWhiteSpace(gameId))
        {
            loggers.LogError("The provided GameId is null or white space.");
            return;
        }
        root.ServiceContainer.Get<IKorvaneIdentityStore>().GameId = gameId;
        loggers.LogInfo("Korvane GameId is set to " + gameId + ".");
    }

    public static async Task<bool> SetKorvaneIdentityWithToken(this KorvanePublishingBase root, string? token)
    {
        var resets = Resets(root);
        if (!await root.ShouldProceedWithAuthCall(asFallback: false).ConfigureAwait(false))
            return false;
        var (loggers, store, kis) = Services(root);
        if (string.IsNullOrWhiteSpace(token))
        {
            loggers.LogError("The provided token is null or white space. Returning back to the SDK managed identity.");
            await root.FallBackWhenNoIdentity(resets).ConfigureAwait(false);
            return false;
        }
        if (store.Identity is { IsSdkManaged: false } current && current.Token == token)
        {
            loggers.LogInfo("Korvane identity is already set with the same token.");
            return true;
        }
        var found = await kis.GetIdentityForToken(token).ConfigureAwait(false);
        if (Resets(root) != resets)
            return false;
        if (found is { IsTokenExpired: false })
        {
            store.Identity = found;
            loggers.LogInfo("Korvane identity is set with a token. PlayerId:" + Id(found.PlayerId));
            return true;
        }
        loggers.LogError(NoValidIdentity(found));
        await root.FallBackWhenNoIdentity(resets).ConfigureAwait(false);
        return false;
    }

    public static async Task<bool> SetKorvaneIdentityWithTokenAndKrid(this KorvanePublishingBase root, string? token, long mappedPlayerId)
    {
        var resets = Resets(root);
        if (!await root.ShouldProceedWithAuthCall(asFallback: false).ConfigureAwait(false))
            return false;
        var (loggers, store, kis) = Services(root);
        if (string.IsNullOrWhiteSpace(token) || mappedPlayerId <= 0)
        {
            loggers.LogError("Invalid parameters." + Id(mappedPlayerId));
            await root.FallBackWhenNoIdentity(resets).ConfigureAwait(false);
            return false;
        }
        if (store.Identity is { IsSdkManaged: false } current && current.Token == token && current.NetworkUser?.MappedPlayerId == mappedPlayerId)
        {
            loggers.LogInfo("Korvane identity is already set with the same token and krid.");
            return true;
        }
        var found = await kis.GetIdentityForToken(token).ConfigureAwait(false);
        if (Resets(root) != resets)
            return false;
        if (found is { IsTokenExpired: false })
        {
            found.NetworkUser = new NetworkUser(0, "", mappedPlayerId);
            store.Identity = found;
            loggers.LogInfo("Korvane identity is set with a token and krid. TokenPlayerId:" + Id(found.TokenPlayerId) + " PlayerId:" + Id(mappedPlayerId));
            return true;
        }
        loggers.LogError(NoValidIdentity(found));
        await root.FallBackWhenNoIdentity(resets).ConfigureAwait(false);
        return false;
    }

    public static async Task<bool> SetKorvaneIdentityWithNetworkUserId(this KorvanePublishingBase root, int networkId, string? networkUserId)
    {
        var resets = Resets(root);
        if (!await root.ShouldProceedWithAuthCall(asFallback: false).ConfigureAwait(false))
            return false;
        var (loggers, store, kis) = Services(root);
        if (networkId <= 0 || string.IsNullOrWhiteSpace(networkUserId))
        {
            loggers.LogError(string.Format(CultureInfo.InvariantCulture, "Invalid parameters. networkId:{0}, networkUserId:{1}", networkId, networkUserId));
            await root.FallBackWhenNoIdentity(resets).ConfigureAwait(false);
            return false;
        }
        if (store.Identity is { IsSdkManaged: true, NetworkUser: { } user } && user.NetworkId == networkId && user.NetworkUserId == networkUserId)
        {
            loggers.LogInfo("Korvane identity is already set with the same networkUserId.");
            return true;
        }
        var mapped = await kis.GetKridMappedToNetworkUserId(networkId, networkUserId).ConfigureAwait(false);
        if (Resets(root) != resets)
            return false;
        if (mapped is not { } playerId)
        {
            loggers.LogError("Couldn't get the krid mapped to the networkUserId.");
            await root.FallBackWhenNoIdentity(resets).ConfigureAwait(false);
            return false;
        }
        var managed = await root.GetOrCreateSdkManagedIdentity().ConfigureAwait(false);
        if (Resets(root) != resets)
            return false;
        if (managed is null)
        {
            loggers.LogError("Couldn't get or create the SDK managed identity.");
            return false;
        }
        var copy = managed.Copy();
        copy.NetworkUser = new NetworkUser(networkId, networkUserId, playerId);
        store.Identity = copy;
        loggers.LogInfo(string.Format(CultureInfo.InvariantCulture, "Korvane identity is set with network user. NetworkUser:'{0}:{1}' PlayerId:{2}",
            networkId, networkUserId, copy.PlayerId));
        return true;
    }

    public static async Task<bool> SetKorvaneIdentityAsAnonymous(this KorvanePublishingBase root)
    {
        var resets = Resets(root);
        if (!await root.ShouldProceedWithAuthCall(asFallback: false).ConfigureAwait(false))
            return false;
        var (loggers, store, _) = Services(root);
        var managed = await root.GetOrCreateSdkManagedIdentity().ConfigureAwait(false);
        if (Resets(root) != resets)
            return false;
        if (managed is null)
        {
            loggers.LogError("Couldn't get or create the SDK managed identity.");
            return false;
        }
        store.Identity = managed;
        loggers.LogInfo("Korvane identity is set as anonymous. PlayerId:" + Id(managed.PlayerId));
        return true;
    }

    public static async Task<bool> ResetKorvaneIdentity(this KorvanePublishingBase root)
    {
        var callId = root.CreateAuthCallId();
        await root.WaitForInit.ConfigureAwait(false);
        if (root.IsStarted == false)
            return false;
        var loggers = root.ServiceContainer.GetAll<ILogger>();
        if (callId != root.GetLastAuthCallId())
        {
            loggers.LogInfo("Ignoring this call as there is a newer SetKorvaneIdentity call.");
            return false;
        }
        lock (AuthCallIdLock)
            root.AttachObject(ResetCountKey, Resets(root) + 1);
        root.ServiceContainer.Get<IKorvaneIdentityStore>().Identity = null;
        loggers.LogInfo("Identity is reset.");
        return true;
    }

    /// <summary>The effective player id in decimal, or null before the services are registered or without an identity.</summary>
    public static string? GetKorvaneIdentity(this KorvanePublishingBase root) =>
        root.ServiceContainer.GetOrDefault<IKorvaneIdentityStore>()?.Identity is { } identity ? Id(identity.PlayerId) : null;

    public static KorvaneIdentityChangedCallback OnKorvaneIdentityChanged(this KorvanePublishingBase root)
    {
        lock (OnKorvaneIdentityChangedLock)
        {
            if (root.GetAttachedObject<KorvaneIdentityChangedCallback>(OnKorvaneIdentityChangedKey) is { } existing)
                return existing;
            var created = new KorvaneIdentityChangedCallback();
            root.AttachObject(OnKorvaneIdentityChangedKey, created);
            return created;
        }
    }

    public static int GetLastAuthCallId(this KorvanePublishingBase root)
    {
        lock (AuthCallIdLock)
            return Math.Max(0, root.GetAttachedValue<int>(AuthCallIdKey) ?? 0);
    }

    public static int CreateAuthCallId(this KorvanePublishingBase root)
    {
        lock (AuthCallIdLock)
        {
            var next = root.GetLastAuthCallId() + 1;
            root.AttachObject(AuthCallIdKey, next);
            return next;
        }
    }

    public static async Task<bool> ShouldProceedWithAuthCall(this KorvanePublishingBase root, bool asFallback)
    {
        var callId = asFallback ? 0 : root.CreateAuthCallId();
        var started = await root.WaitForStart.ConfigureAwait(false);
        var loggers = root.ServiceContainer.GetAll<ILogger>();
        if (callId < root.GetLastAuthCallId())
        {
            loggers.LogInfo("Ignoring the SetKorvaneIdentity call as there is a newer call.");
            return false;
        }
        if (!started)
        {
            loggers.LogInfo("Ignoring the SetKorvaneIdentity call as the SDK is stopped.");
            return false;
        }
        return true;
    }

    /// <summary>Makes the anonymous account current, unless an identity has been set meanwhile.</summary>
    public static async Task<bool> FallbackToSdkManagedIdentity(this KorvanePublishingBase root)
    {
        var resets = Resets(root);
        if (!await root.ShouldProceedWithAuthCall(asFallback: true).ConfigureAwait(false))
            return false;
        var (loggers, store, _) = Services(root);
        if (store.Identity is not null)
        {
            loggers.LogDebug("As an identity is already set, FallbackToSdkManagedIdentity is not needed.");
            return false;
        }
        var managed = await root.GetOrCreateSdkManagedIdentity().ConfigureAwait(false);
        if (managed is null)
        {
            loggers.LogError("Couldn't get or create the SDK managed identity.");
            return false;
        }
        if (Resets(root) != resets || !SetIfAbsent(store, managed))
            return false;
        loggers.LogInfo("Korvane identity is set to the SDK managed identity. PlayerId:" + Id(managed.PlayerId));
        return true;
    }

    /// <summary>
    /// The SDK's anonymous account, created at most once at a time: callers that arrive while an account is being
    /// created wait for that one.
    /// </summary>
    public static Task<KorvaneIdentity?> GetOrCreateSdkManagedIdentity(this KorvanePublishingBase root)
    {
        var (loggers, store, kis) = Services(root);
        if (store.SdkManagedIdentity is { } managed)
        {
            if (ReferenceEquals(store.Identity, managed))
                loggers.LogInfo("Korvane identity is already set to the anonymous SDK managed identity.");
            else
                loggers.LogDebug("Returning back to using the anonymous SDK managed identity.");
            return Task.FromResult<KorvaneIdentity?>(managed);
        }
        if (store.Identity is { IsSdkManaged: true } current)
        {
            loggers.LogInfo("Korvane identity is already set to an anonymous identity.");
            return Task.FromResult<KorvaneIdentity?>(current);
        }
        lock (AccountCreationLock)
        {
            if (root.GetAttachedObject<Task<KorvaneIdentity?>>(AccountCreationKey) is { IsCompleted: false } running)
                return running;
            var creation = Create(root, store, kis, loggers, Resets(root));
            root.AttachObject(AccountCreationKey, creation);
            return creation;
        }
    }

    static async Task<KorvaneIdentity?> Create(KorvanePublishingBase root, IKorvaneIdentityStore store, IKorvaneIdentityServiceClient kis,
        IReadOnlyCollection<ILogger> loggers, int resets)
    {
        var created = await kis.CreateAnonymousIdentity().ConfigureAwait(false);
        if (created is null)
        {
            loggers.LogError("Couldn't create an anonymous identity.");
            return null;
        }
        if (Resets(root) != resets)
            return null;
        store.SdkManagedIdentity = created;
        loggers.LogDebug("Created a new anonymous account as the SDK managed identity.");
        return store.SdkManagedIdentity ?? created;
    }

    static async Task FallBackWhenNoIdentity(this KorvanePublishingBase root, int resets)
    {
        var store = root.ServiceContainer.Get<IKorvaneIdentityStore>();
        if (store.Identity is not null)
            return;
        if (await root.GetOrCreateSdkManagedIdentity().ConfigureAwait(false) is { } managed && Resets(root) == resets)
            SetIfAbsent(store, managed);
    }

    static bool SetIfAbsent(IKorvaneIdentityStore store, KorvaneIdentity identity) =>
        store is KorvaneIdentityStore concrete ? concrete.SetIdentityIfAbsent(identity) : SetPlainly(store, identity);

    static bool SetPlainly(IKorvaneIdentityStore store, KorvaneIdentity identity)
    {
        if (store.Identity is not null)
            return false;
        store.Identity = identity;
        return true;
    }

    static int Resets(KorvanePublishingBase root)
    {
        lock (AuthCallIdLock)
            return root.GetAttachedValue<int>(ResetCountKey) ?? 0;
    }

    static (IReadOnlyCollection<ILogger>, IKorvaneIdentityStore, IKorvaneIdentityServiceClient) Services(KorvanePublishingBase root) =>
        (root.ServiceContainer.GetAll<ILogger>(), root.ServiceContainer.Get<IKorvaneIdentityStore>(), root.ServiceContainer.Get<IKorvaneIdentityServiceClient>());

    static string NoValidIdentity(KorvaneIdentity? found) =>
        "Couldn't get a valid identity for the token. PlayerId:" + (found is null ? "" : Id(found.PlayerId)) + ", IsTokenExpired:" + (found?.IsTokenExpired.ToString() ?? "");

    static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);
}
