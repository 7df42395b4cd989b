using System.Text;
using System.Text.RegularExpressions;
using Korvane.Publishing.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The request and response blocks of an HTTP exchange. Credentials never reach them: the Authorization
/// value, token query parameters and token or secret body members are masked, in the URL, the error text and
/// the body, and the body is masked before it is cut to length.
/// </summary>
static partial class HttpExchangeLog
{
    public const string Mask = "***";
    const int BodyCharacters = 1024;
    const string AuthorizationHeader = "Authorization";
    const string ContentEncodingHeader = "Content-Encoding";

    public static string RequestBlock(EngineHttpRequest request)
    {
        var block = new StringBuilder();
        block.Append("Http Request\n").Append(MethodName(request.Method)).Append(' ').Append(MaskText(request.Url)).Append("\n\n");
        AppendHeadersAndBody(block, request.Headers, request.Body);
        return block.ToString();
    }

    public static string ResponseBlock(EngineHttpResponse response)
    {
        var block = new StringBuilder();
        block.Append("Http Response\n")
            .Append(HttpStatusNames.Name(response.StatusCode)).Append(' ')
            .Append(response.Result.ToString()).Append(' ')
            .Append(MaskText(response.ErrorMessage ?? "")).Append(' ')
            .Append(MaskText(response.Request.Url)).Append("\n\n");
        AppendHeadersAndBody(block, response.Headers, response.Body);
        return block.ToString();
    }

    public static string MethodName(Korvane.Publishing.Core.HttpMethod method) => method.ToString().ToUpperInvariant();

    /// <summary>Masks the values of query parameters whose name ends in token, wherever they appear in the text.</summary>
    public static string MaskText(string text) => TokenParameter().Replace(text, match => match.Groups["name"].Value + Mask);

    /// <summary>Masks every member whose name ends in token or secret, at any depth of a JSON body, or in name=value text.</summary>
    public static string MaskBody(string body)
    {
        try
        {
            var token = JToken.Parse(body);
            if (token is JObject or JArray)
            {
                MaskMembers(token);
                return token.ToString(Formatting.None);
            }
        }
        catch (JsonException)
        {
        }
        return SecretPair().Replace(body, match => match.Groups["name"].Value + Mask);
    }

    static void AppendHeadersAndBody(StringBuilder block, IDictionary<string, string>? headers, byte[]? body)
    {
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
                block.Append(name).Append(": ").Append(IsAuthorization(name) ? Mask : MaskText(value)).Append('\n');
            block.Append('\n');
        }
        if (body is null)
        {
            block.Append("<body is null>\n");
            return;
        }
        var gzip = headers?.FirstOrDefault(h => string.Equals(h.Key, ContentEncodingHeader, StringComparison.OrdinalIgnoreCase)).Value;
        var bytes = string.Equals(gzip, "gzip", StringComparison.OrdinalIgnoreCase) ? body.GzipDecompress() : body;
        var text = MaskBody(Encoding.UTF8.GetString(bytes));
        block.Append(text.Length > BodyCharacters ? text[..BodyCharacters] : text).Append('\n');
    }

    static bool IsAuthorization(string name) => string.Equals(name, AuthorizationHeader, StringComparison.OrdinalIgnoreCase);

    static bool IsSecretName(string name) =>
        name.EndsWith("token", StringComparison.OrdinalIgnoreCase) || name.EndsWith("secret", StringComparison.OrdinalIgnoreCase);

    static void MaskMembers(JToken token)
    {
        if (token is JObject map)
        {
            foreach (var property in map.Properties())
                if (IsSecretName(property.Name))
                    property.Value = Mask;
                else
                    MaskMembers(property.Value);
        }
        else if (token is JArray list)
            foreach (var item in list)
                MaskMembers(item);
    }

    [GeneratedRegex(@"(?<name>[?&;][^=&#\s]*token=)[^&#\s""]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TokenParameter();

    [GeneratedRegex(@"(?<name>[A-Za-z0-9_\-]*(token|secret)[""']?\s*[:=]\s*[""']?)[^""'&,;}\s]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretPair();
}
