using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>The session lookup's reply; values of another JSON kind than expected count as absent.</summary>
public sealed class QelSessionResponse
{
    public long? AppId { get; set; }
    public string? AuthType { get; set; }
    public long? Expiration { get; set; }
    public string? Network { get; set; }
    public string? NetworkAppId { get; set; }
    public long? NetworkId { get; set; }
    public string? NetworkToken { get; set; }
    public string? NetworkUserId { get; set; }
    public long? PlayerId { get; set; }
    public string? PlayerIdAuthority { get; set; }
    public long? Krid { get; set; }
    public long? KridSnId { get; set; }

    internal static QelSessionResponse From(IDictionary<string, object?> reply) => new()
    {
        AppId = reply.GetValue<long>("appId", null),
        AuthType = reply.GetValue<string>("authType", null),
        Expiration = reply.GetValue<long>("expiration", null),
        Network = reply.GetValue<string>("network", null),
        NetworkAppId = reply.GetValue<string>("networkAppId", null),
        NetworkId = reply.GetValue<long>("networkId", null),
        NetworkToken = reply.GetValue<string>("networkToken", null),
        NetworkUserId = reply.GetValue<string>("networkUserId", null),
        PlayerId = reply.GetValue<long>("playerId", null),
        PlayerIdAuthority = reply.GetValue<string>("playerIdAuthority", null),
        Krid = reply.GetValue<long>("krid", null),
        KridSnId = reply.GetValue<long>("kridSnId", null),
    };
}

/// <summary>The account reply of the identity service (snake-case keys).</summary>
public sealed class KisAccountResponse
{
    public int? StatusCode { get; set; }
    public int? HttpCode { get; set; }
    public KisCreateAccountErrorData? ErrorData { get; set; }
    public KisCreateAccountData? Data { get; set; }

    internal static KisAccountResponse From(IDictionary<string, object?> reply)
    {
        var data = Map(reply, "data");
        var error = Map(reply, "error_data");
        var credentials = Map(data, "install_credentials");
        var account = Map(data, "game_account");
        var token = Map(data, "kis_token");
        return new()
        {
            StatusCode = Int(reply, "status_code"),
            HttpCode = Int(reply, "http_code"),
            ErrorData = error is null ? null : new()
            {
                Code = Int(error, "code"),
                Category = error.GetValue<string>("category", null),
                Message = error.GetValue<string>("message", null),
            },
            Data = data is null ? null : new()
            {
                InstallCredentials = credentials is null ? null : new()
                {
                    Id = credentials.GetValue<long>("id", null),
                    Secret = credentials.GetValue<string>("secret", null),
                    AppId = Int(credentials, "app_id"),
                },
                GameAccount = account is null ? null : new()
                {
                    AppId = Int(account, "app_id"),
                    PlayerId = account.GetValue<string>("player_id", null),
                    Type = account.GetValue<string>("type", null),
                    Active = account.GetValue<bool>("active", null),
                    Logins = account.GetValue<List<object?>>("logins", null)?.OfType<Dictionary<string, object?>>()
                        .Select(login => new KisCreateAccountLoginData { SnId = Int(login, "sn_id"), Krid = login.GetValue<string>("krid", null) })
                        .ToList(),
                    Created = account.GetValue<bool>("created", null),
                },
                KisToken = token is null ? null : new()
                {
                    Token = token.GetValue<string>("token", null),
                    IssuedAt = token.GetValue<string>("issued_at", null),
                    ExpiresAt = token.GetValue<string>("expires_at", null),
                    AuthContext = token.GetValue<List<object?>>("auth_context", null)?.OfType<string>().ToList(),
                },
            },
        };
    }

    static IDictionary<string, object?>? Map(IDictionary<string, object?>? parent, string key) =>
        parent.GetValue<Dictionary<string, object?>>(key, null);

    static int? Int(IDictionary<string, object?> map, string key) =>
        map.GetValue<long>(key, null) is >= int.MinValue and <= int.MaxValue and var value ? (int)value : null;
}

public sealed class KisCreateAccountErrorData
{
    public int? Code { get; set; }
    public string? Category { get; set; }
    public string? Message { get; set; }
}

public sealed class KisCreateAccountData
{
    public KisCreateAccountInstallCredentials? InstallCredentials { get; set; }
    public KisCreateAccountGameAccount? GameAccount { get; set; }
    public KisCreateAccountKisToken? KisToken { get; set; }
}

public sealed class KisCreateAccountInstallCredentials
{
    public long? Id { get; set; }
    public string? Secret { get; set; }
    public int? AppId { get; set; }
}

public sealed class KisCreateAccountGameAccount
{
    public int? AppId { get; set; }
    public string? PlayerId { get; set; }
    public string? Type { get; set; }
    public bool? Active { get; set; }
    public List<KisCreateAccountLoginData>? Logins { get; set; }
    public bool? Created { get; set; }
}

public sealed class KisCreateAccountLoginData
{
    public int? SnId { get; set; }
    public string? Krid { get; set; }
}

public sealed class KisCreateAccountKisToken
{
    public string? Token { get; set; }
    public string? IssuedAt { get; set; }
    public string? ExpiresAt { get; set; }
    public List<string>? AuthContext { get; set; }
}
