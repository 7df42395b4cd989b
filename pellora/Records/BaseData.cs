/*
 * Supplies the fields that label records share and stamps them with the state of the app, the
 * device and the running core. The constructor gives the texts declared non-null a value,
 * FillBaseData then sets nearly all fields for a session, and RefreshBaseData later updates a few
 * of them on a stored record. Both methods accept a missing core and then fall back to null, zero
 * or empty values. Field names are the JSON names, so renaming one changes what is sent.
 */
using System.Globalization;

namespace Dovetta.Pellora;

/// <summary>The common fields of every label record; serialised after the record's own fields.</summary>
public class BaseData
{
    public const string SdkVersion = "2025.01.123";

    public string platform;
    public string? idfa;
    public string? idfv;
    public string? bundle;
    public string? lang;
    public string? app_version;
    public string? build_number;
    public string? device_cpu_arch;
    public string? os_version;
    public string? sdk_version;
    public string? labelkit_version;
    public string? device_model;
    public string? user_tag;
    public long create_date;
    public long session_id;
    public long real_session_id;
    public float real_time_since_start_up;
    public long first_install_time;
    public long install_time;
    public string timezone_offset;
    public string? user_id;
    public string? pellora_id;
    public string consent_status;
    public int order;
    public List<MirrorData> mirror_data = [];
    public string adid;
    public string network_name;
    public string campaign_name;
    public string adgroup_name;
    public string creative_name;
    public double ua_cost;
    public string? locale;

    public BaseData()
    {
        platform = "android";
        timezone_offset = "";
        consent_status = "";
        adid = "";
        network_name = "";
        campaign_name = "";
        adgroup_name = "";
        creative_name = "";
    }

    /// <summary>Fills every common field from the core's current state; a failure keeps what was filled so far.</summary>
    public void FillBaseData(long sessionId)
    {
        // Assignments run in order, so after an exception the remaining fields keep the values
        // they had before the call.
        try
        {
            var core = PelloraCore.Instance;
            var app = PelloraHost.App;
            idfa = core?.idfa;
            idfv = core?.idfv;
            bundle = app.BundleId;
            lang = Utils.GetISOCODE(app.Language);
            app_version = app.Version;
            build_number = core?.buildNumber;
            device_cpu_arch = Utils.GetDeviceCpuArch();
            os_version = app.OperatingSystem;
            sdk_version = SdkVersion;
            labelkit_version = SdkVersion;
            device_model = app.DeviceModel;
            user_tag = RemoteConfig.GetInstance().GetTag();
            create_date = Utils.Timestamp();
            session_id = sessionId;
            real_session_id = core?.realSessionId ?? 0;
            real_time_since_start_up = (float)PelloraHost.RealTimeSinceStartup;
            first_install_time = core?.firstInstallTime ?? 0;
            install_time = core?.installTime ?? 0;
            timezone_offset = TimezoneOffset();
            user_id = core?.userId;
            // Carries the same value as user_id.
            pellora_id = core?.userId;
            consent_status = core?.consentStatus ?? "";
            // Takes a number from the core's shared counter: at 7 this record gets 7 and the next
            // one 8. Calling this method twice on one record therefore uses up two numbers, and an
            // exception on an earlier line uses none.
            order = core != null ? core.eventOrder++ : 0;
            mirror_data = core?.mirrorData ?? [];
            adid = core?.adjustId ?? "";
            network_name = core?.networkName ?? "";
            campaign_name = core?.campaignName ?? "";
            adgroup_name = core?.adGroupName ?? "";
            creative_name = core?.creativeName ?? "";
            ua_cost = core?.uaCost ?? 0;
            // On a NewUserRequest this sets the hidden base member, so that class's own locale
            // stays untouched.
            locale = core?.Native.GetLocale();
        }
        catch (Exception e)
        {
            EngineConsole.Error("FillBaseData failed: " + e.Message);
        }
    }

    /// <summary>Re-reads the fields that may have changed since a stored record was made.</summary>
    public void RefreshBaseData()
    {
        // Creation date, session ids and order are left alone, so a stored record keeps its
        // identity and place in the sequence. Unlike in FillBaseData, an exception here reaches
        // the caller.
        var core = PelloraCore.Instance;
        idfa = core?.idfa;
        idfv = core?.idfv;
        lang = Utils.GetISOCODE(PelloraHost.App.Language);
        user_tag = RemoteConfig.GetInstance().GetTag();
        real_time_since_start_up = (float)PelloraHost.RealTimeSinceStartup;
        consent_status = core?.consentStatus ?? "";
    }

    /// <summary>The local zone's offset from UTC as a signed duration text ("03:00:00", "-05:00:00").</summary>
    public static string TimezoneOffset() => PelloraHost.UtcOffset.ToString("c", CultureInfo.InvariantCulture);
}
