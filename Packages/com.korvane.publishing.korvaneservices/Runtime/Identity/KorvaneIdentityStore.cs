/*
 * Holds the identity in use, the SDK's own anonymous identity and the game id, and gives out tasks
 * that wait for them. Most of the work is in the Identity setter, which under identityLock updates
 * the field, the stored record, the SDK slot and the ready signal, and then reports a changed
 * player id. The volatile fields let getters read without a lock, while each signal is swapped and
 * read under its lock.
 */
using System.Globalization;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// Keeps the current identity, the SDK's anonymous account and the game id. Anonymous identities are restored
/// from their records when the store is built; a record that cannot be read is left alone.
/// </summary>
public sealed class KorvaneIdentityStore : IKorvaneIdentityStore
{
    public const string IdentityKey = "KorvanePublishing.KorvaneIdentity";
    public const string SdkManagedIdentityKey = "KorvanePublishing.KorvaneIdentitySdkManaged";

    readonly IdentityRecords records;
    readonly KorvaneIdentityChangedCallback changed;
    /// <summary>
    /// Lock is re-entrant on one thread, which the constructor and SetIdentityIfAbsent need because
    /// they set Identity while holding it.
    /// </summary>
    readonly Lock identityLock = new();
    readonly Lock gameIdLock = new();
    /// <summary>
    /// Keys whose record could not be read. Write and Delete skip them, so restoring the other
    /// record cannot overwrite or remove them.
    /// </summary>
    readonly HashSet<string> keptAsFound = [];
    TaskCompletionSource<KorvaneIdentity?> identityReady = TaskCompletionSourceExt.NewSignal<KorvaneIdentity?>();
    TaskCompletionSource<string?> gameIdSignal = TaskCompletionSourceExt.NewSignal<string?>();
    volatile KorvaneIdentity? identity;
    volatile KorvaneIdentity? sdkManagedIdentity;
    volatile string gameId = "";
    /// <summary>
    /// A bool? field cannot be volatile, so the value sits in an immutable record whose reference
    /// can be.
    /// </summary>
    volatile StartState started = new(null);

    public KorvaneIdentityStore(IPrefsStorage prefs, KorvaneIdentityChangedCallback changed, IJsonSerializer serializer,
        ISecretProtector protector, IReadOnlyCollection<ILogger> loggers)
    {
        records = new IdentityRecords(prefs, serializer, protector, loggers);
        this.changed = changed;
        lock (identityLock)
        {
            // Both records are read before any setter runs, because setting Identity can itself
            // write the SDK record.
            var (currentOutcome, current) = records.Read(IdentityKey);
            var (managedOutcome, managed) = records.Read(SdkManagedIdentityKey);
            if (currentOutcome == IdentityRecords.Outcome.Unreadable)
                keptAsFound.Add(IdentityKey);
            if (managedOutcome == IdentityRecords.Outcome.Unreadable)
                keptAsFound.Add(SdkManagedIdentityKey);
            // Only an SDK-managed identity is restored; any other is ignored and its record is not
            // touched here.
            if (current is { IsSdkManaged: true })
                Identity = current;
            // If the SDK record is unreadable, the slot keeps whatever the Identity setter put
            // there from the current identity.
            if (managedOutcome != IdentityRecords.Outcome.Unreadable)
                SdkManagedIdentity = managed;
            // The protection covers the restore only; from here on a new identity may replace an
            // unreadable record.
            keptAsFound.Clear();
        }
    }

    public bool? IsStarted
    {
        get => started.Value;
        set
        {
            started = new(value);
            // Only false, meaning stopped, releases those waiting for an identity; they get the
            // current one, which may be null or expired.
            if (value != false)
                return;
            lock (identityLock)
                identityReady.TrySetResult(identity);
        }
    }

    public string GameId
    {
        get => gameId;
        set
        {
            lock (gameIdLock)
            {
                gameId = value;
                gameIdSignal = gameIdSignal.TryUpdate(!string.IsNullOrWhiteSpace(value), value);
            }
        }
    }

    public async Task<string> GetGameIdAsync()
    {
        Task<string?> task;
        // The task is taken under the lock but awaited outside it, so a waiting caller never
        // blocks the setter that will complete it.
        lock (gameIdLock)
            task = gameIdSignal.Task;
        return await task.ConfigureAwait(false) ?? "";
    }

    public KorvaneIdentity? Identity
    {
        get => identity;
        set
        {
            KorvaneIdentityChangedArgs? change = null;
            lock (identityLock)
            {
                var old = identity;
                // A refreshed token makes the identities unequal and goes on, while an equal value
                // causes no write and no notification.
                if (old is not null && old.Equals(value))
                    return;
                identity = value;
                // Any identity the SDK does not manage removes the record, so it does not come
                // back at the next start.
                if (value is { IsSdkManaged: true })
                    Write(IdentityKey, value);
                else
                    Delete(IdentityKey);
                // Clearing the identity also forgets the anonymous account, but switching to an
                // external one keeps it. A later SDK-managed identity fills the slot only when it
                // is empty.
                if (value is null)
                    SdkManagedIdentity = null;
                else if (value.IsSdkManaged && sdkManagedIdentity is null)
                    SdkManagedIdentity = value;
                // Expiry includes KorvaneIdentity's margin, so a token with four minutes left does
                // not count as ready.
                identityReady = identityReady.TryUpdate(value is { IsTokenExpired: false }, value);
                // Compares effective ids, so a new token for player 42 is not reported, while
                // going from no identity to player 42 gives null and "42". Invoke comes last, so a
                // handler it runs sees the new state, but identityLock is still held.
                if (old?.PlayerId != value?.PlayerId)
                {
                    change = new KorvaneIdentityChangedArgs { OldKrid = Krid(old), NewKrid = Krid(value) };
                    changed.Invoke(change);
                }
            }
        }
    }

    /// <summary>Makes <paramref name="value"/> current only when there is no identity yet; says whether it did.</summary>
    public bool SetIdentityIfAbsent(KorvaneIdentity value)
    {
        // The check and the set share one hold of the lock, so of two racing callers only one gets
        // true.
        lock (identityLock)
        {
            if (identity is not null)
                return false;
            Identity = value;
            return true;
        }
    }

    public Task<KorvaneIdentity?> GetIdentityWhenReady()
    {
        lock (identityLock)
            return identityReady.Task;
    }

    public KorvaneIdentity? SdkManagedIdentity
    {
        get => sdkManagedIdentity;
        set
        {
            var slot = sdkManagedIdentity;
            if (slot is not null && slot.Equals(value))
                return;
            if (value is null)
            {
                sdkManagedIdentity = null;
                Delete(SdkManagedIdentityKey);
                return;
            }
            // An identity the SDK does not manage is ignored, and the slot and its record stay as
            // they were.
            if (!value.IsSdkManaged)
                return;
            // The value may be the same object as the current identity, so it is copied before its
            // network user is cleared; otherwise the current identity would lose its mapped player
            // id.
            if (value.NetworkUser is not null)
                value = value.Copy();
            value.NetworkUser = null;
            sdkManagedIdentity = value;
            Write(SdkManagedIdentityKey, value);
        }
    }

    static string? Krid(KorvaneIdentity? identity) => identity?.PlayerId.ToString(CultureInfo.InvariantCulture);

    void Write(string key, KorvaneIdentity value)
    {
        if (!keptAsFound.Contains(key))
            records.Write(key, value);
    }

    void Delete(string key)
    {
        if (!keptAsFound.Contains(key))
            records.Delete(key);
    }

    sealed record StartState(bool? Value);
}
