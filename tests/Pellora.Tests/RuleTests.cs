/*
 * Checks the SDK's parsing, mapping, retry and formatting rules by calling them directly, without
 * a running label or server. The typed reads of the remote configuration share the Table helper,
 * which builds a table with the single key "k"; the other tests build their own input. Many cases
 * feed unreadable input, because these rules answer it with a default or false and do not throw.
 */
using Dovetta.Pellora;

namespace Fandrel.Tests;

public sealed class RuleTests
{
    /// <summary>
    /// The fallback 7 differs from both parsed results, so a 7 shows that parsing failed. Blanks
    /// and a sign are accepted, but "1.5" is refused whole and not cut to 1.
    /// </summary>
    [Theory]
    [InlineData("1", 7, 1)]
    [InlineData(" -12 ", 7, -12)]
    [InlineData("1.5", 7, 7)]
    [InlineData("abc", 7, 7)]
    [InlineData(null, 7, 7)]
    public void Integers_parse_or_give_the_default(string? stored, int fallback, int expected) =>
        Assert.Equal(expected, Table(stored).GetInt("k", fallback));

    /// <summary>
    /// The invariant culture takes the comma as a group separator, so "1,5" is 15; a culture with a
    /// decimal comma would give 1.5.
    /// </summary>
    [Theory]
    [InlineData("1,5", 2f, 15f)]
    [InlineData("0.25", 2f, 0.25f)]
    [InlineData("1e2", 2f, 100f)]
    [InlineData("abc", 2f, 2f)]
    public void Floats_parse_with_the_invariant_culture(string stored, float fallback, float expected) =>
        Assert.Equal(expected, Table(stored).GetFloat("k", fallback));

    /// <summary>
    /// Case and outer blanks are ignored. "1" is not a true value, and an empty text gives the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(" TRUE ", false, true)]
    [InlineData("false", true, false)]
    [InlineData("1", false, false)]
    [InlineData("", true, true)]
    public void Switches_accept_only_true_and_false(string stored, bool fallback, bool expected) =>
        Assert.Equal(expected, Table(stored).GetBool("k", fallback));

    [Fact]
    public void A_document_with_fewer_values_than_keys_keeps_the_pairs_before_the_shortfall()
    {
        var table = new RemoteConfig();
        // Two keys meet one value: a=1 is kept, while b has no partner and reads as its fallback
        // 9.
        table.Init("""{"tag":"A","data":{"keys":["a","b"],"values":["1"]}}""");
        Assert.Equal(1, table.GetInt("a", 0));
        Assert.Equal(9, table.GetInt("b", 9));
        Assert.Equal("A", table.GetTag());
        // For Get an empty stored text counts as a value, so the default is not used.
        Assert.Equal("", Table("").Get("k", "default"));
    }

    /// <summary>
    /// Writes into variables directly and bypasses Init, which lets a case store null.
    /// </summary>
    static RemoteConfig Table(string? value)
    {
        var table = new RemoteConfig();
        table.variables["k"] = value;
        return table;
    }

    [Fact]
    public void Parameters_keep_four_of_each_kind_and_map_to_their_slots()
    {
        var p = Params.New().Set("a", 1).Set("b", 2.5);
        // Five strings are offered and s4 finds no room.
        for (var i = 0; i < 5; i++) p.Set("s" + i, "v" + i);
        // Setting s0 again neither replaces v0 nor adds an entry, as the checks on the first slot
        // and the count show.
        p.Set("s0", "changed");
        var record = new EventData();
        record.MapParams(p);
        Assert.Equal(("a", 1, "b", 2.5), (record.key_int1, record.value_int1, record.key_double1, record.value_double1));
        Assert.Equal(("s0", "v0", "s3"), (record.key_string1, record.value_string1, record.key_string4));
        Assert.Equal(4, p.stringVals.Count);
        Assert.Equal("no parameters", Params.New().ToString());
    }

    /// <summary>
    /// The wait is 2^(tries mod 6) seconds: 5 tries give 32 s, 6 wrap round to 1 s and 7 give 2 s.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(5, 32000)]
    [InlineData(6, 1000)]
    [InlineData(7, 2000)]
    public void A_failed_request_waits_two_to_the_tries_mod_six_seconds(int tries, long delayMs)
    {
        Assert.Equal(delayMs, PelloraRequest.RetryDelayMs(tries));
        var request = new PelloraRequest { tryCount = tries, lastTryTS = 10_000 };
        // The limit is exclusive: a request is not yet due at the last try plus the delay, only a
        // millisecond later.
        Assert.False(request.IsDue(10_000 + delayMs));
        Assert.True(request.IsDue(10_000 + delayMs + 1));
    }

    /// <summary>
    /// With the values below, the third case reads 25 &gt;= 20 and (2 &gt; 5 or 3 == 3), hence
    /// true. A bare name, trailing text, a call, an unknown name and an empty text give false
    /// without throwing.
    /// </summary>
    [Theory]
    [InlineData("level >= 20", true)]
    [InlineData("level >= 20 && ltv > 1.5", true)]
    [InlineData("level >= 20 and (ltv > 5 or totalRewardedCount == 3)", true)]
    [InlineData("not (timespend < 10)", true)]
    [InlineData("level > 30 || totalInterstitialCount != 0", false)]
    [InlineData("level", false)]
    [InlineData("level >= 20; File.Delete('x')", false)]
    [InlineData("System.Exit(0) == 1", false)]
    [InlineData("unknown > 1", false)]
    [InlineData("", false)]
    public void Server_rules_are_comparisons_and_nothing_else(string condition, bool expected)
    {
        var values = new Dictionary<string, double> { ["level"] = 25, ["ltv"] = 2, ["totalRewardedCount"] = 3, ["totalInterstitialCount"] = 0, ["timespend"] = 40 };
        Assert.Equal(expected, RuleCondition.Evaluate(condition, values));
    }

    [Fact]
    public void A_rule_nested_beyond_the_depth_limit_is_false()
    {
        var values = new Dictionary<string, double> { ["level"] = 1 };
        // One bracket pair more than MaxDepth turns a true comparison false; the shallow rule
        // shows that the depth decides, not the brackets.
        var deep = new string('(', RuleCondition.MaxDepth + 1) + "level == 1" + new string(')', RuleCondition.MaxDepth + 1);
        var shallow = "((level == 1))";
        Assert.False(RuleCondition.Evaluate(deep, values));
        Assert.True(RuleCondition.Evaluate(shallow, values));
    }

    [Fact]
    public void A_signature_is_the_lower_case_hex_hmac_of_the_body()
    {
        var signature = Utils.SignString("{}", "secret");
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData("secret"u8, "{}"u8)), signature);
        Assert.Matches("^[0-9a-f]{64}$", signature);
    }

    /// <summary>
    /// Case does not matter, and an empty code counts as outside.
    /// </summary>
    [Theory]
    [InlineData("de", true)]
    [InlineData("GB", true)]
    [InlineData("US", false)]
    [InlineData("", false)]
    public void The_eea_test_covers_the_listed_countries(string code, bool expected) => Assert.Equal(expected, Utils.IsEeaCountry(code));

    [Theory]
    [InlineData(SystemLanguage.Hebrew, "IW")]
    [InlineData(SystemLanguage.Hindi, "EN")]
    [InlineData(SystemLanguage.Vietnamese, "VI")]
    public void Languages_map_by_position(SystemLanguage language, string code) => Assert.Equal(code, Utils.GetISOCODE(language));

    [Theory]
    [InlineData("n/a", true, "unsupported_identifier")]
    [InlineData("ARMv8", true, "ARM64")]
    [InlineData("arm", false, "ARM")]
    [InlineData("Intel", true, "x86_64")]
    public void Processor_families(string description, bool is64, string expected) => Assert.Equal(expected, Utils.CpuArch(description, is64));

    /// <summary>
    /// Equal versions force nothing, nor does an empty or unreadable minimum. A lone "2" must be
    /// readable, although System.Version itself demands at least two parts.
    /// </summary>
    [Theory]
    [InlineData("2.0.0", "1.9.9", true)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("", "1.0.0", false)]
    [InlineData("soon", "1.0.0", false)]
    [InlineData("2", "1.0.0", true)]
    public void Only_a_readable_higher_minimum_version_forces_an_update(string minimum, string current, bool forced) =>
        Assert.Equal(forced, PelloraCore.ForcedUpdateNeeded(minimum, current));

    /// <summary>
    /// One bad item discards the whole list: "3,x" gives the default, not just 3.
    /// </summary>
    [Theory]
    [InlineData("3,9", new[] { 3, 9 })]
    [InlineData("", new[] { 2, 4, 8, 16 })]
    [InlineData("3,x", new[] { 2, 4, 8, 16 })]
    [InlineData(null, new[] { 2, 4, 8, 16 })]
    public void Retry_periods_that_do_not_parse_give_the_default_list(string? text, int[] expected) =>
        Assert.Equal(expected, DVAdvertisementManager.ParseRetryPeriods(text));

    [Fact]
    public void A_support_link_escapes_spaces_as_percent_twenty()
    {
        var link = Pellora.SupportLink("help@example.com", "Fandrel Feedback", "it broke\nagain");
        Assert.Equal("mailto:help@example.com?subject=Fandrel%20Feedback&body=it%20broke%0Aagain", link);
    }

    [Fact]
    public void Install_credentials_and_pins_are_masked_in_log_lines()
    {
        // The secret sits in JSON nested as a string, so its quotes are escaped and the mask must
        // cope with that. The app_id check fails if the whole line is blanked.
        var line = PelloraLog.Mask("""{"player_data":{"app_id":"a","kis_json":"{\"install_secret\":\"s3cr3t\"}"},"content":"quote this PIN: 123456"}""");
        Assert.DoesNotContain("s3cr3t", line, StringComparison.Ordinal);
        Assert.DoesNotContain("123456", line, StringComparison.Ordinal);
        Assert.Contains("app_id", line, StringComparison.Ordinal);
    }
}
