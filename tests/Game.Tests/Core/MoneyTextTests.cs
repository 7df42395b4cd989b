/*
 * Pins down how amounts are turned into short text by Extensions.KiloFormat and
 * Extensions.FormatCentsToUSD, mostly at the values where the format changes. The last two tests
 * check that the result ignores the machine's culture and that the translation table is
 * case-sensitive.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Core;

public class MoneyTextTests
{
    /// <summary>
    /// Abbreviation starts at 10,000. One decimal is kept below 100K and dropped when zero, so
    /// 10,050 gives 10.1K and 99,999 rounds up to 100K. The unit is picked before rounding, which
    /// is why 999,500 reads 1,000K and not 1m. Millions use a small m below ten million and a
    /// capital M above it, and negative numbers are grouped but not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(9_999, "9,999")]
    [InlineData(10_000, "10K")]
    [InlineData(10_049, "10K")]
    [InlineData(10_050, "10.1K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(99_999, "100K")]
    [InlineData(123_456, "123K")]
    [InlineData(999_500, "1,000K")]
    [InlineData(1_234_567, "1.2m")]
    [InlineData(9_999_999, "10m")]
    [InlineData(12_345_678, "12M")]
    [InlineData(int.MaxValue, "2,147M")]
    [InlineData(-1_234_567, "-1,234,567")]
    public void Large_numbers_are_abbreviated(int num, string expected) =>
        Assert.Equal(expected, Extensions.KiloFormat(num));

    /// <summary>
    /// Up to 100,000 cents the amount is printed without grouping, and the flag decides whether
    /// trailing zeros stay. Above that, whole dollars are used and halves go to the even number:
    /// 100,250 cents is 1002.5 and gives $1,002, while 100,350 is 1003.5 and gives $1,004. Rounding
    /// comes before shortening, so 999,999 cents becomes 10,000 dollars and then $10K. Negative
    /// amounts stay in the first form whatever their size.
    /// </summary>
    [Theory]
    [InlineData(0, "$0.00", "$0")]
    [InlineData(5, "$0.05", "$0.05")]
    [InlineData(50, "$0.50", "$0.5")]
    [InlineData(1_250, "$12.50", "$12.5")]
    [InlineData(99_999, "$999.99", "$999.99")]
    [InlineData(100_000, "$1000.00", "$1000")]
    [InlineData(100_001, "$1,000", "$1,000")]
    [InlineData(100_150, "$1,002", "$1,002")]
    [InlineData(100_250, "$1,002", "$1,002")]
    [InlineData(100_350, "$1,004", "$1,004")]
    [InlineData(123_456, "$1,235", "$1,235")]
    [InlineData(999_999, "$10K", "$10K")]
    [InlineData(1_234_567, "$12.3K", "$12.3K")]
    [InlineData(25_000_000, "$250K", "$250K")]
    [InlineData(150_000_000, "$1.5m", "$1.5m")]
    [InlineData(1_000_000_000, "$10M", "$10M")]
    [InlineData(-250, "$-2.50", "$-2.5")]
    [InlineData(-500_000, "$-5000.00", "$-5000")]
    public void Cents_are_shown_as_dollars(int cents, string withDigits, string without)
    {
        Assert.Equal(withDigits, Extensions.FormatCentsToUSD(cents, true));
        Assert.Equal(without, Extensions.FormatCentsToUSD(cents, false));
    }

    [Fact]
    public void The_text_does_not_follow_the_machine_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting swaps the roles of comma and point, so a culture-dependent call
            // would give 12,50 here. The finally block restores the culture even when an assertion
            // fails.
            System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
            Assert.Equal("$12.50", Extensions.FormatCentsToUSD(1_250, true));
            Assert.Equal("12.3K", Extensions.KiloFormat(12_345));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Unknown_keys_read_as_unknown_and_the_table_follows_its_language()
    {
        Assert.Equal("unknown", Localizations.Get("no such text"));
        Localizations.FillTranslatedData(["LEVEL", "YOU"], ["关卡", "你"], Language.cn);
        Assert.Equal(Language.cn, Localizations.lang);
        Assert.Equal("关卡", "LEVEL".Localise());
        Assert.Equal("unknown", Localizations.Get("level"));
    }
}
