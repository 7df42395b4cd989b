/*
 * Checks the facts the platform reports about its process and computer: language, memory counters
 * and hardware. The language is derived from a culture passed in, so those cases do not depend on
 * the machine. The other readings differ between machines and are mostly held to ranges or to
 * relations between each other.
 */
using System.Globalization;
using Fandrel.Platform.Application;

namespace Fandrel.Tests.Application;

public sealed class SystemFactsTests
{
    /// <summary>
    /// Chinese is split into simplified and traditional by the culture, Bokmål counts as Norwegian,
    /// and a culture without a language of its own in the enum gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("hi-IN", SystemLanguage.Hindi)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    public void The_system_language_follows_the_culture(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void Memory_counters_read_this_process_and_a_reporter_takes_over_its_counter()
    {
        Assert.InRange(MemoryCounters.Read(MemoryCounter.GcUsed), 1, long.MaxValue);
        Assert.InRange(MemoryCounters.Read(MemoryCounter.TotalUsed), 1, long.MaxValue);
        // Used memory has to fit within reserved memory; the two values come from separate reads,
        // one after the other.
        Assert.True(MemoryCounters.Read(MemoryCounter.TotalReserved) >= MemoryCounters.Read(MemoryCounter.TotalUsed));
        Assert.Equal(0, MemoryCounters.Read(MemoryCounter.ProfilerUsed));

        // A counter with a reporter returns what the delegate gives; ProfilerUsed, for which this
        // test registers none, reads 0 above.
        MemoryCounters.Report(MemoryCounter.AudioUsed, () => 1_572_864);
        Assert.Equal(1_572_864, MemoryCounters.Read(MemoryCounter.AudioUsed));
    }

    [Fact]
    public void The_computer_describes_itself()
    {
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.OperatingSystem));
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.ProcessorType));
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.DeviceModel));
        Assert.Equal(Environment.ProcessorCount, SystemInfo.ProcessorCount);
        Assert.InRange(SystemInfo.SystemMemorySize, 1, int.MaxValue);
        // The range lets -1 through as well as charge levels from 0 to 1, so the test does not
        // need a battery.
        Assert.InRange(SystemInfo.BatteryLevel, -1f, 1f);
        // These values are only written to the diagnostic output, for a person to read, and
        // asserting nothing about them here keeps the test independent of the machine.
        TestContext.Current.SendDiagnosticMessage(
            $"{SystemInfo.DeviceModel} | {SystemInfo.OperatingSystem} | {SystemInfo.ProcessorType} {SystemInfo.ProcessorFrequency} MHz | " +
            $"{SystemInfo.SystemMemorySize} MB | battery {SystemInfo.BatteryLevel} {SystemInfo.BatteryStatus} | {AppInfo.InternetReachability} | {AppInfo.PersistentDataPath}");
    }
}
