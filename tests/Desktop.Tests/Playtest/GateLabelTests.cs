using Fandrel.Playtest.Running;

namespace Fandrel.Tests.Playtest;

public sealed class GateLabelTests
{
    [Theory]
    [InlineData("+25¢", 50, 75L)]
    [InlineData("-50¢", 120, 70L)]
    [InlineData("+$1.5", 50, 200L)]
    [InlineData("-$2", 500, 300L)]
    [InlineData("x3", 40, 120L)]
    [InlineData("÷3", 100, 33L)]
    [InlineData("50%", 90, 45L)]
    [InlineData("150%", 100, 150L)]
    [InlineData("+7", 10, 17L)]
    [InlineData("SUN", 50, null)]
    [InlineData("$0.50", 50, null)]
    [InlineData("LEVEL 3", 50, null)]
    public void A_gate_label_reads_as_what_passing_it_does_to_the_total(string label, long total, long? after) =>
        Assert.Equal(after, GateLabel.Apply(label, total));

    [Theory]
    [InlineData("$0.50", 50L)]
    [InlineData("$12", 1200L)]
    [InlineData("$999.99", 99999L)]
    [InlineData("$12.3K", 1230000L)]
    [InlineData("$1,234K", 123400000L)]
    [InlineData("$2.5m", 250000000L)]
    [InlineData("$-1.05", -105L)]
    [InlineData("+$1", null)]
    [InlineData("12480", null)]
    public void The_crowds_total_reads_as_cents(string text, long? cents) => Assert.Equal(cents, GateLabel.Total(text));
}
