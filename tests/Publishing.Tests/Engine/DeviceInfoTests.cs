/*
 * Checks how raw device facts become typed values. Most tests fill a scripted bridge with the
 * answers an Android plugin would give and read them through DeviceInfoAndroid; others call the
 * calculations of DeviceInfoDefault directly or use the desktop bridge on the real machine.
 * Unusable input is expected to give "Unknown", an empty value or version 0.0, not an exception.
 */
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Android;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using DevicePlatform = Korvane.Publishing.Core.Platform;
using Size = Korvane.Publishing.Core.Size;

namespace Fandrel.Tests.Engine;

/// <summary>
/// Tests here replace SystemInfo.Devices and Preferences.Store, which are process-wide. xUnit does
/// not run tests of one collection in parallel, so they cannot disturb others in it.
/// </summary>
[Collection(EngineCollection.Name)]
public class DeviceInfoTests
{
    readonly ScriptedBridge bridge = new();
    readonly RecordingLogger logger = new();

    DeviceInfoAndroid Device() => new(bridge, new EngineJsonSerializer(logger.AsList()), logger.AsList());

    /// <summary>
    /// The manufacturer is decisive before the tablet flag: an Amazon tablet is a Kindle on the
    /// Amazon platform, while the flag alone separates tablet from phone for samsung.
    /// </summary>
    [Theory]
    [InlineData("Amazon", true, ClientId.Kindle, DevicePlatform.Amazon)]
    [InlineData("samsung", true, ClientId.AndroidTablet, DevicePlatform.Android)]
    [InlineData("samsung", false, ClientId.AndroidPhone, DevicePlatform.Android)]
    public void The_client_and_platform_follow_the_manufacturer_and_the_tablet_flag(string maker, bool tablet, ClientId client, DevicePlatform platform)
    {
        bridge.Facts["Manufacturer"] = maker;
        bridge.Facts["IsTablet"] = tablet;
        var device = Device();
        Assert.Equal((client, platform), (device.ClientId, device.Platform));
    }

    [Fact]
    public async Task Off_google_devices_the_advertising_answers_come_at_once()
    {
        bridge.Facts["Manufacturer"] = "Amazon";
        var device = Device();
        // No answer is ever scripted here, so these awaits return only if the device settles both
        // signals by itself.
        Assert.Equal("Unknown", await device.GoogleAdvertisingId);
        Assert.False(await device.IsAdTrackingEnabled);
        Assert.Equal("Unknown", device.GoogleAppSetId);
    }

    /// <summary>
    /// The flag arrives as "limited" and is reported as its opposite, so limited = false gives
    /// tracking = true. An empty id is reported as "Unknown".
    /// </summary>
    [Theory]
    [InlineData("", true, "Unknown", false)]
    [InlineData("ad-1", false, "ad-1", true)]
    public async Task The_advertising_answer_completes_both_signals(string id, bool limited, string expectedId, bool tracking)
    {
        bridge.Facts["Manufacturer"] = "samsung";
        var device = Device();
        var pending = device.GoogleAdvertisingId;
        Assert.False(pending.IsCompleted);

        // One answer settles both the id and the tracking flag; the id's task was taken beforehand
        // to show that it was still pending.
        bridge.Answer(id, limited);

        Assert.Equal(expectedId, await pending);
        Assert.Equal(tracking, await device.IsAdTrackingEnabled);
    }

    /// <summary>
    /// A lone major number gains a zero minor ("14" gives 14.0) and a comma counts as a dot ("12,1"
    /// gives 12.1). Trailing text or another system's name cannot be parsed and gives 0.0.
    /// </summary>
    [Theory]
    [InlineData("Android OS 14", "14.0")]
    [InlineData("Android OS 12,1", "12.1")]
    [InlineData("Android OS 8.1.0", "8.1.0")]
    [InlineData("Android OS 13 / API-33", "0.0")]
    [InlineData("Linux 6.12", "0.0")]
    public void The_operating_system_version_comes_from_its_text(string text, string version)
    {
        bridge.Facts["OperatingSystem"] = text;
        Assert.Equal(version, Device().OperatingSystemVersion.ToString());
        // Compares two booleans, so it checks both ways: a failed parse must warn, and a good one
        // must not.
        Assert.Equal(version == "0.0", logger.At(LogLevel.Warning).Contains("Failed to parse Android version: " + text));
    }

    [Fact]
    public void Sizes_rectangles_and_numbers_are_read_from_their_texts()
    {
        bridge.Facts["MainDisplaySize"] = "1080:2400";
        // Three numbers are not enough for a rectangle, so the empty one is expected.
        bridge.Facts["MainDisplayNotchFrame"] = "1:2:3";
        // Numbers arrive as doubles. A thermal value of 7 has no state of its own and becomes
        // Other, while -1 further down becomes Unknown; 7.9 cores are cut to 7, not rounded.
        bridge.Facts["ThermalState"] = 7.0;
        bridge.Facts["CPUNumberOfLogicalCores"] = 7.9;
        bridge.Facts["IsPowerSaveMode"] = 1.0;
        bridge.Facts["ChargingMode"] = 0.0;
        // The empty name between the two separators is kept as an entry, so positions in the list
        // match the source text.
        bridge.Facts["AudioDeviceNames"] = "speaker;;mic";
        var device = Device();

        Assert.Equal(new Size(1080, 2400), device.MainDisplaySize);
        Assert.Equal(Rect.Empty, device.MainDisplayNotchFrame);
        Assert.Equal(ThermalState.Other, device.ThermalState);
        Assert.Equal(7, device.CPUNumberOfLogicalCores);
        Assert.Equal(PowerMode.PowerSaver, device.DevicePowerMode);
        Assert.Equal(BatteryChargingStatus.Discharging, device.DeviceBatteryChargingStatus);
        Assert.Equal(["speaker", "", "mic"], device.AudioDevices);

        // Changed on the existing device, so these asserts also show that facts are read again on
        // each access and not cached. Only a colon separates the sides, so "1080x2400" gives the
        // empty size.
        bridge.Facts["MainDisplaySize"] = "1080x2400";
        bridge.Facts["ThermalState"] = -1.0;
        Assert.Equal(Size.Empty, device.MainDisplaySize);
        Assert.Equal(ThermalState.Unknown, device.ThermalState);
        Assert.Equal(SystemInfo.Devices.Displays.Count, device.DisplayCount);
    }

    [Fact]
    public void Storage_entries_keep_the_sources_numbers_as_text()
    {
        // Sizes may be numbers or strings and come out as text, with "Unknown" for a missing one.
        // The flag is true for the number 1 but false for the JSON value true.
        bridge.Facts["GetDeviceStorageInfos"] = """[{"FreeSizeInBytes":1000,"IsExternal":1},{"TotalSizeInBytes":"5","IsExternal":true}]""";
        Assert.Equal(
            [new DeviceStorageInfo("1000", "Unknown", true), new DeviceStorageInfo("Unknown", "5", false)],
            Device().DeviceStorageInfos);
    }

    [Fact]
    public void A_failure_the_plugin_caught_is_logged_once_and_the_fact_still_answered()
    {
        bridge.Facts["CarrierName"] = "north";
        // Sets a failure beside a value for the same fact: the value must still be returned, and
        // the failure must show up as a single warning.
        bridge.Failures["CarrierName"] = "SecurityException: no permission";
        Assert.Equal("north", Device().CarrierName);
        Assert.Equal(
            "The plugin method Korvane_Publishing_CarrierName raised an exception:\nSecurityException: no permission",
            Assert.Single(logger.At(LogLevel.Warning)));
    }

    [Fact]
    public void Engine_facts_are_computed_from_the_displays_graphics_and_counters()
    {
        // Pixels divided by density: 1080 / 400 = 2.7 and 2400 / 400 = 6. A density of zero gives
        // the empty size in place of a division.
        Assert.Equal(new Size(2.7f, 6f), DeviceInfoDefault.PhysicalSize(new Size(1080, 2400), 400));
        Assert.Equal(Size.Empty, DeviceInfoDefault.PhysicalSize(new Size(1080, 2400), 0));
        // The version is the number alone, while the feature level is the text in brackets;
        // without brackets it is "Unknown".
        Assert.Equal(("3.2", "ES 3.2"), (DeviceInfoDefault.ApiVersionOf("OpenGL ES 3.2 [ES 3.2]"), DeviceInfoDefault.FeatureLevelOf("OpenGL ES 3.2 [ES 3.2]")));
        Assert.Equal("Unknown", DeviceInfoDefault.FeatureLevelOf("OpenGL 3.3 core"));
        // 1,572,864 bytes are exactly 1.5 MiB, so the expected 1 shows that the fraction is
        // dropped.
        Assert.Equal(1, MemoryUtilizationRecorder.ToMebibytes(1_572_864));

        // The device facts are static, so the old ones are put back in the finally block even when
        // an assertion fails.
        var previous = SystemInfo.Devices;
        SystemInfo.Devices = new DeviceFacts([new DisplayInfo(1080, 1920, 0, 60)], [], false, true, []);
        try
        {
            var device = new DeviceInfoDefault(logger.AsList());
            Assert.Equal([new DeviceControllerInfo(DeviceControllerType.Touch, "Unknown", "engine-legacy")], device.DeviceControllerInfos);
            Assert.Equal(60, device.MainDisplayRefreshRate);
            Assert.Equal(1, device.DisplayCount);
        }
        finally
        {
            SystemInfo.Devices = previous;
        }
    }

    [Fact]
    public void The_device_identifier_stays_until_its_preference_is_deleted()
    {
        var previous = Preferences.Store;
        // An in-memory store keeps the generated identifier out of the preferences that were in
        // use before.
        Preferences.Use(PreferenceStore.InMemory());
        try
        {
            var device = new DeviceInfoDefault(logger.AsList());
            var first = device.DeviceUniqueIdentifier;
            Assert.Equal(first, device.DeviceUniqueIdentifier);
            Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);

            // The same device object must give a new identifier after the deletion, so the
            // preference is its only source and no copy is kept in the object.
            Preferences.DeleteKey(DeviceInfoDefault.DeviceUniqueIdentifierKey);
            Assert.NotEqual(first, device.DeviceUniqueIdentifier);
        }
        finally
        {
            Preferences.Use(previous);
        }
    }

    [Fact]
    public async Task The_stand_in_answers_with_this_computers_facts()
    {
        // Uses the real machine's facts, so the expected values are read from the same machine at
        // run time, or only checked for being present.
        var device = new DeviceInfoAndroid(new DesktopAndroidBridge(), new EngineJsonSerializer(logger.AsList()), logger.AsList());

        Assert.Equal((ClientId.AndroidPhone, DevicePlatform.Android, FormFactor.Phone), (device.ClientId, device.Platform, device.FormFactor));
        Assert.Equal(Environment.ProcessorCount, device.CPUNumberOfLogicalCores);
        Assert.Equal(SystemInfo.OperatingSystem, device.OperatingSystem);
        Assert.Equal(TimeZoneInfo.Local.Id, device.TimeZone);
        Assert.True(device.DeviceMemoryMB > 0);
        Assert.NotEqual("Unknown", Assert.Single(device.DeviceStorageInfos).TotalSizeInBytes);
        Assert.Equal("Unknown", await device.GoogleAdvertisingId);
        Assert.False(await device.IsAdTrackingEnabled);
        Assert.Equal("Unknown", device.GoogleAppSetId);
        Assert.Contains("GoogleAppSetId called while Google Play Services are not available.", logger.At(LogLevel.Warning));
    }
}
