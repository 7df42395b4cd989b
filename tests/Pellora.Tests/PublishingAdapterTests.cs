using Dovetta.Pellora;
using Fandrel.Tests.Support;

namespace Fandrel.Tests;

[Collection("sockets")]
public sealed class PublishingAdapterTests
{
    static string Folder() => Path.Combine(Path.GetTempPath(), "pellora-tests", Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(nameof(PublishingAdapterScenarios.OffByDefault))]
    [InlineData(nameof(PublishingAdapterScenarios.GameIdIsKeptAndBlankIdsAreRefused))]
    public Task Inside_the_label_sdk(string scenario) => Isolated.Run(typeof(PublishingAdapterScenarios), scenario, Folder());

    [Theory]
    [InlineData(KPAdFormat.Banner, "BAN")]
    [InlineData(KPAdFormat.Interstitial, "I12")]
    [InlineData(KPAdFormat.Rewarded, "RWD")]
    [InlineData((KPAdFormat)9, "")]
    public void Ad_kinds_have_short_codes(KPAdFormat format, string code) =>
        Assert.Equal(code, PelloraKorvanePublishingManager.ConvertAdFormatToString(format));
}
