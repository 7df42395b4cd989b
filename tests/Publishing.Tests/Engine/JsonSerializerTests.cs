/*
 * Pins the JSON text that EngineJsonSerializer writes and the values it reads back: naming,
 * omitted members, untyped values and fallbacks. xUnit builds the class anew for each test, so
 * each starts with an empty recording logger and can count warnings exactly. Unreadable text shows
 * up as the caller's default plus a logged warning, not as an exception.
 */
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;

namespace Fandrel.Tests.Engine;

public class JsonSerializerTests
{
    readonly RecordingLogger logger = new();
    readonly EngineJsonSerializer json;

    public JsonSerializerTests() => json = new(logger.AsList());

    /// <summary>
    /// Each member is one case: Missing stays null and is omitted, Internal is written although it
    /// is not public, Self forms a loop, and URLValue starts with a run of capitals.
    /// </summary>
    public sealed class Token
    {
        public string? TokenExpiresAt { get; set; }
        public string? Missing { get; set; }
        internal int Internal { get; set; }
        public Token? Self { get; set; }
        public string URLValue { get; set; } = "u";
    }

    /// <summary>
    /// A run of capitals counts as one word up to the last capital, which starts the next: URLValue
    /// splits into url and value, not into u, r, l and value.
    /// </summary>
    [Theory]
    [InlineData(NamingConvention.CamelCase, "{\"tokenExpiresAt\":\"t\",\"urlValue\":\"u\",\"internal\":4}")]
    [InlineData(NamingConvention.SnakeCase, "{\"token_expires_at\":\"t\",\"url_value\":\"u\",\"internal\":4}")]
    [InlineData(NamingConvention.KebabCase, "{\"token-expires-at\":\"t\",\"url-value\":\"u\",\"internal\":4}")]
    public void Members_follow_the_convention_nulls_and_loops_are_left_out(NamingConvention convention, string expected)
    {
        var token = new Token { TokenExpiresAt = "t", Internal = 4 };
        token.Self = token;
        Assert.Equal(expected, json.Serialize(token, new JsonSettings { NamingConvention = convention }));
    }

    [Fact]
    public void Dictionary_keys_are_named_when_written_and_read_back_as_they_stand()
    {
        var text = json.Serialize(new Dictionary<string, object?> { ["StartBalance"] = 5L });
        Assert.Equal("{\"startBalance\":5}", text);
        // Reading does not undo the renaming: StartBalance was written as startBalance and stays
        // so, which means a dictionary's keys do not survive a round trip unchanged.
        Assert.Equal(["startBalance"], json.Deserialize<Dictionary<string, object?>?>(text, null, null)!.Keys);
    }

    [Fact]
    public void Untyped_values_read_back_as_plain_values()
    {
        // The date-like string must stay a string, and whole numbers must become long, since
        // callers of untyped data cast to these types.
        var data = json.Deserialize<Dictionary<string, object?>?>(
            """{"n":3,"f":1.5,"b":true,"s":"2026-12-29T06:00:00Z","o":{"x":1},"l":[1,"a"],"z":null}""", null, null)!;

        Assert.IsType<long>(data["n"]);
        Assert.IsType<double>(data["f"]);
        Assert.IsType<bool>(data["b"]);
        Assert.IsType<string>(data["s"]);
        Assert.Equal(1L, Assert.IsType<Dictionary<string, object?>>(data["o"])["x"]);
        Assert.Equal([1L, "a"], Assert.IsType<List<object?>>(data["l"]));
        Assert.Null(data["z"]);
    }

    [Fact]
    public void Plain_values_and_failures()
    {
        Assert.Equal("42", json.Serialize(42L));
        Assert.Equal("true", json.Serialize(true));
        Assert.Null(json.Serialize<string?>(null));
        Assert.Equal(8L, json.Deserialize<long?>("null", null, 8L));
        Assert.Equal(8L, json.Deserialize<long?>("", null, 8L));
        // Must stand before the calls below, which add warnings: for a nullable type, empty text
        // and a JSON null give the default silently.
        Assert.Empty(logger.Lines);

        // The same empty text counts as a failure when the type cannot hold null. With the broken
        // and the null text below, that makes three warnings.
        Assert.Equal(8L, json.Deserialize<long>("", null, 8L));
        Assert.Equal(8L, json.Deserialize<long>("{", null, 8L));
        Assert.Equal(8L, json.Deserialize<long>(null, null, 8L));
        Assert.Equal(3, logger.At(LogLevel.Warning).Count(l => l == "Cannot deserialize object."));
    }

    [Fact]
    public void A_member_given_as_null_keeps_its_constructed_value()
    {
        // The "u" comes from the property initializer; a null in the text is skipped, so a
        // non-nullable member is not overwritten with null.
        var token = json.Deserialize<Token?>("{\"urlValue\":null,\"tokenExpiresAt\":\"x\"}", null, null)!;
        Assert.Equal(("u", "x"), (token.URLValue, token.TokenExpiresAt));
    }
}
