using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class IdentityStoreTests : IDisposable
{
    readonly IdentityWorld world = new();
    readonly List<(string? Old, string? New)> changes = [];

    public IdentityStoreTests() => world.Changed.AddListener(args => changes.Add((args.OldKrid, args.NewKrid)));

    string Stored(string key) => world.Raw.GetString(key);

    [Fact]
    public async Task An_anonymous_identity_is_stored_protected_and_restored_at_the_next_start()
    {
        var store = world.Store();
        var anonymous = IdentityWorld.Anonymous();
        store.Identity = anonymous;

        Assert.Same(anonymous, await store.GetIdentityWhenReady());
        Assert.Same(anonymous, store.SdkManagedIdentity);
        foreach (var key in new[] { KorvaneIdentityStore.IdentityKey, KorvaneIdentityStore.SdkManagedIdentityKey })
        {
            Assert.NotEmpty(Stored(key));
            Assert.DoesNotContain("anon-token", Stored(key), StringComparison.Ordinal);
            Assert.DoesNotContain("install-secret", Stored(key), StringComparison.Ordinal);
        }

        changes.Clear();
        var restored = world.Store();
        Assert.True(anonymous.Equals(restored.Identity));
        Assert.True(anonymous.Equals(restored.SdkManagedIdentity));
        Assert.Equal([(null, "7")], changes);
    }

    [Fact]
    public void A_plain_record_of_an_earlier_version_is_read_and_protected_at_the_next_write()
    {
        world.Prefs.Set(KorvaneIdentityStore.IdentityKey, IdentityWorld.Anonymous());
        Assert.Contains("\"token\":\"anon-token\"", Stored(KorvaneIdentityStore.IdentityKey), StringComparison.Ordinal);
        Assert.Equal(["networkId", "appId", "playerId", "tokenPlayerId", "token", "tokenExpiresAt", "isTokenExpired", "isSdkManaged", "installCredentials"],
            Newtonsoft.Json.Linq.JObject.Parse(Stored(KorvaneIdentityStore.IdentityKey)).Properties().Select(p => p.Name));

        var store = world.Store();
        Assert.Equal(("anon-token", 99L), (store.Identity?.Token, store.Identity?.InstallCredentials?.Id));

        store.Identity = IdentityWorld.Anonymous(token: "renewed");
        Assert.DoesNotContain("renewed", Stored(KorvaneIdentityStore.IdentityKey), StringComparison.Ordinal);
        Assert.Equal("renewed", world.Store().Identity?.Token);
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_neither_deleted_nor_overwritten_by_loading()
    {
        world.Store().Identity = IdentityWorld.Anonymous();
        var current = Stored(KorvaneIdentityStore.IdentityKey);
        var managed = Stored(KorvaneIdentityStore.SdkManagedIdentityKey);

        var store = world.Store(new ReversibleProtector("another user"));

        Assert.Null(store.Identity);
        Assert.Equal(current, Stored(KorvaneIdentityStore.IdentityKey));
        Assert.Equal(managed, Stored(KorvaneIdentityStore.SdkManagedIdentityKey));
        Assert.True(world.Store().Identity is { Token: "anon-token" });
    }

    [Fact]
    public void Setting_an_equal_identity_changes_nothing_and_a_new_token_for_the_same_player_is_silent()
    {
        var store = world.Store();
        store.Identity = IdentityWorld.Anonymous();
        var record = Stored(KorvaneIdentityStore.IdentityKey);
        changes.Clear();

        var before = store.GetIdentityWhenReady();
        store.Identity = store.Identity!.Copy();
        Assert.Equal(record, Stored(KorvaneIdentityStore.IdentityKey));
        Assert.Same(before, store.GetIdentityWhenReady());

        store.Identity = IdentityWorld.Anonymous(token: "renewed");
        Assert.Empty(changes);
        Assert.NotEqual(record, Stored(KorvaneIdentityStore.IdentityKey));
        Assert.Equal("anon-token", store.SdkManagedIdentity?.Token);
    }

    [Fact]
    public async Task A_host_token_is_not_kept_and_a_reset_forgets_everything()
    {
        var store = world.Store();
        store.Identity = IdentityWorld.Anonymous();
        store.Identity = IdentityWorld.Host();

        Assert.False(world.Raw.HasKey(KorvaneIdentityStore.IdentityKey));
        Assert.True(world.Raw.HasKey(KorvaneIdentityStore.SdkManagedIdentityKey));
        Assert.Equal(7, store.SdkManagedIdentity?.PlayerId);

        var ready = store.GetIdentityWhenReady();
        store.Identity = null;

        Assert.False(world.Raw.HasKey(KorvaneIdentityStore.SdkManagedIdentityKey));
        Assert.Null(store.SdkManagedIdentity);
        Assert.Equal([(null, "7"), ("7", "8"), ("8", null)], changes);
        Assert.True(ready.IsCompleted);
        Assert.False(store.GetIdentityWhenReady().IsCompleted);
        store.IsStarted = false;
        Assert.Null(await store.GetIdentityWhenReady());
    }

    [Fact]
    public void A_network_user_is_kept_with_the_current_identity_but_not_with_the_anonymous_account()
    {
        var store = world.Store();
        var mapped = IdentityWorld.Anonymous();
        mapped.NetworkUser = new NetworkUser(60, "label-user", 4242);
        store.Identity = mapped;

        Assert.Equal(4242, store.Identity?.PlayerId);
        Assert.Null(store.SdkManagedIdentity?.NetworkUser);
        Assert.Equal(7, store.SdkManagedIdentity?.PlayerId);
        Assert.Equal(4242, world.Store().Identity?.PlayerId);

        mapped.NetworkUser = new NetworkUser(60, "x", 0);
        Assert.Equal(7, mapped.PlayerId);
    }

    [Fact]
    public void A_token_within_five_minutes_of_expiry_leaves_the_wait_pending()
    {
        var store = world.Store();
        store.Identity = IdentityWorld.Host(minutes: 4);
        Assert.False(store.GetIdentityWhenReady().IsCompleted);
        store.Identity = IdentityWorld.Host(minutes: 6);
        Assert.True(store.GetIdentityWhenReady().IsCompleted);
    }

    [Fact]
    public async Task The_game_id_wait_ignores_blank_ids()
    {
        var store = world.Store();
        var waiting = store.GetGameIdAsync();
        store.GameId = "  ";
        Assert.False(waiting.IsCompleted);
        store.GameId = "game-1";
        Assert.Equal("game-1", await waiting);
    }

    [Fact]
    public void A_listener_that_asks_for_the_identity_while_the_store_is_built_does_not_recurse()
    {
        world.Store().Identity = IdentityWorld.Anonymous();
        using var container = new ServiceContainer();
        string? seen = "unset";
        var changed = new KorvaneIdentityChangedCallback();
        changed.AddListener(_ => seen = container.GetOrDefault<IKorvaneIdentityStore>()?.Identity?.Token);
        container.AddSingleton<IKorvaneIdentityStore>(_ => new KorvaneIdentityStore(world.Prefs, changed, world.Json, world.Protector, []));

        Assert.Equal("anon-token", container.Get<IKorvaneIdentityStore>().Identity?.Token);
        Assert.Null(seen);
    }

    [Fact]
    public void Records_protected_with_the_users_data_protection_key_read_back()
    {
        var folder = Directory.CreateTempSubdirectory("keys").FullName;
        try
        {
            var protector = new DataProtectionSecretProtector(Path.Combine(folder, "keys"));
            world.Store(protector).Identity = IdentityWorld.Anonymous();
            Assert.Equal("anon-token", world.Store(new DataProtectionSecretProtector(Path.Combine(folder, "keys"))).Identity?.Token);
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.Combine(folder, "keys")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public void Dispose() => world.Dispose();
}
