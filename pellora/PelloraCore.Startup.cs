/*
 * Runs the SDK's start-up as a routine and takes in the server's configuration. InitSDK loads the
 * stored state, starts OpenRequest beside itself, waits a limited time for it and lets
 * ApplyOpenAnswer spread the result over remote config, user id and session. The two routines
 * share openRequestWaiting, openRequestSucceded and openResponse, which the request's callback
 * writes. sdkIsReady is set only near the end, so unforced queue passes send nothing before then,
 * and a forced update or a blocked user ends the routine without it. HealthCheck runs apart from
 * this on a timer.
 */
using System.Collections;
using System.Globalization;

namespace Dovetta.Pellora;

public sealed partial class PelloraCore
{
    /// <summary>
    /// Limit on the wait for the open answer, measured in game time; once it passes, start-up goes
    /// on with openRequestSucceded still false.
    /// </summary>
    const double OpenWaitSeconds = 5.0;

    /// <summary>
    /// True when no usable remote config document is stored, whatever the install time file says.
    /// </summary>
    bool isFirstOpen;

    /// <summary>The start-up routine: stored state, the open request, the answer, storage, consent, ready.</summary>
    IEnumerator InitSDK()
    {
        var remote = RemoteConfig.GetInstance();
        var document = Utils.ReadFromFile(PelloraConstants.REMOTE_CONFIG_FILE);
        userId = Utils.ReadFromFile(PelloraConstants.USER_DB_ID) ?? "";
        var installText = Utils.ReadFromFile(PelloraConstants.FIRST_OPEN_TIME);
        // A missing or unreadable text sets installTime to 0, so hasInstallTime must be kept to
        // tell that case from a real value; both branches below fill the gap.
        var hasInstallTime = long.TryParse(installText, NumberStyles.Integer, CultureInfo.InvariantCulture, out installTime);
        PelloraLog.Log("Init", "Remote Config From File --> " + document);

        if (!string.IsNullOrEmpty(document) && RemoteConfig.IsDocument(document))
        {
            remote.Init(document);
            PelloraLog.SetLevel(remote.GetBool(RemoteKeys.LogsEnabled, false) ? PelloraLog.PelloraLogLevel.Debug : PelloraLog.PelloraLogLevel.Prod);
            isFirstOpen = false;
            // Until an answer replaces openResponse, it carries the stored document, which is then
            // also what the open_request event reports.
            openResponse.remote_config_json = document;
            // RoundtripKind matches the "o" format used when the value is written, so a UTC time
            // comes back as UTC instead of being shifted to local time.
            if (DateTime.TryParse(Utils.ReadFromFile(PelloraConstants.INSTALL_TIME_FOR_CV), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var cv))
                installTimeForCv = cv;
            if (!hasInstallTime)
            {
                // The document survived but the install time did not, so counting starts from now
                // and later launches read this same value.
                installTime = Utils.Timestamp();
                Utils.SaveToFile(PelloraConstants.FIRST_OPEN_TIME, installTime.ToString(CultureInfo.InvariantCulture));
            }
        }
        else
        {
            // Also reached when a stored document exists but IsDocument rejects it; the install
            // times are then written anew.
            isFirstOpen = true;
            var now = Utils.Timestamp();
            Utils.SaveToFile(PelloraConstants.FIRST_OPEN_TS, now.ToString(CultureInfo.InvariantCulture));
            installTime = now;
            installTimeForCv = PelloraHost.Utc.UtcDateTime;
            Utils.SaveToFile(PelloraConstants.INSTALL_TIME_FOR_CV, installTimeForCv.ToString("o", CultureInfo.InvariantCulture));
            Utils.SaveToFile(PelloraConstants.FIRST_OPEN_TIME, installTime.ToString(CultureInfo.InvariantCulture));
        }
        remote.SetFirstOpen(isFirstOpen);

        // ApplyOpenAnswer hands openResponse.user_id to SetUserId, so without an answer the stored
        // id is the one that passes through.
        openResponse.user_id = userId;
        // Both flags are reset before OpenRequest starts, because its callback changes them and
        // the wait below reads them.
        openRequestWaiting = true;
        openRequestSucceded = false;
        // Three clocks are noted: game time limits the wait, and all three give the durations
        // reported in the open_request event.
        var gameStart = PelloraHost.GameTime;
        var realStart = PelloraHost.RealTimeSinceStartup;
        var wallStart = Utils.Timestamp();

        timeSpend = ReadTimeSpend();

        // Both device ids must be filled before OpenRequest starts, since it copies them into the
        // request.
        idfv = PelloraHost.App.DeviceId;
        idfa = Native.FetchAdId();
        StartRoutine(OpenRequest());

        while (openRequestWaiting && PelloraHost.GameTime - gameStart < OpenWaitSeconds) yield return null;

        if (openRequestSucceded)
        {
            if (KorvanePublishingPelloraAdapter != null)
            {
                KorvanePublishingPelloraAdapter.KorvaneGameId = openResponse.player_data.app_id ?? "";
                KorvanePublishingPelloraAdapter.DovettaUserId = openResponse.user_id;
            }
        }
        else
        {
            // Reached on a timeout, an error, an unexpected status, or a 204 with no readable
            // cached answer. Start-up does not wait for this call, so the new id may arrive after
            // ApplyOpenAnswer; SetUserId therefore updates the field, openResponse and the file
            // together.
            StartRoutine(UserOps.CreateOrGetNewUser(
                response =>
                {
                    if (response.responseCode != 200 || response.data == null) return;
                    SetUserId(response.data.user_id);
                    if (KorvanePublishingPelloraAdapter != null) KorvanePublishingPelloraAdapter.DovettaUserId = userId;
                },
                error => PelloraLog.LogError("COMPLIANCE", "Error on new user creation: " + error)));
        }

        var openJson = PelloraJson.Serialize(openResponse);
        PelloraLog.Log("OPEN REQUEST", openJson);
        Pellora.Event("open_request", -1, Params.New()
            .Set("real_duration", (double)(Utils.Timestamp() - wallStart))
            .Set("game_duration", (PelloraHost.GameTime - gameStart) * 1000)
            .Set("real_time_since_startup", (PelloraHost.RealTimeSinceStartup - realStart) * 1000)
            .Set("is_using_remote_config", openRequestSucceded ? 1 : -1)
            .CustomString(openJson), "");

        // Has to run before the settings below are read, because it fills the remote config table
        // that GetBool looks in.
        ApplyOpenAnswer(openRequestSucceded);

        // With the check enabled, start-up stays here for as long as the device is offline.
        if (openResponse.internal_config.reachability_check_enabled)
        {
            Pellora.ShowNetworkOfflineDialog();
            while (!PelloraHost.IsConnected) yield return null;
        }

        compliance = new PelloraComplianceManager(openResponse);
        isSoundFixEnabled = remote.GetBool(RemoteKeys.SoundFixEnabled, false);
        isUcEnabled = remote.GetBool(RemoteKeys.UsercentricsEnabled, true);
        LiveOpsPelloraAdapter?.Start();

        // Storage is requested in every case, but start-up is held for it only when
        // storage_remote_enabled is set, and then until both the storage and the collectibles
        // flags are true.
        PelloraStorageManager.GetInstance().RequestStorage();
        if (openResponse.internal_config.storage_remote_enabled)
            while (!(isStorageRequestDone && isCollectiblesRequestDone)) yield return null;

        // Leaving here keeps sdkIsReady false and never raises onRemoteConfigLoaded, so queued
        // records go out only through the forced pass in FocusLost.
        if (ForcedUpdateNeeded(openResponse.internal_config.min_app_version, PelloraHost.App.Version))
        {
            Pellora.Event("force_update_seen", -1, Params.New().Set("version_seen", PelloraHost.App.Version), "");
            Native.ShowForceUpdate("Update needed", "Please update your application");
            yield break;
        }

        if (openResponse.compliance.blocked.is_blocked)
        {
            compliance.ShowBlockedPopUp();
            yield break;
        }

        // RaiseOpen delivers the outcome of the terms dialog, so the dialog is shown only if
        // someone listens; handlers must be attached to onOpen before start-up gets this far.
        if (HasOpenListener) compliance.ShowTosAndPp(RaiseOpen);
        else PelloraLog.Log("PELLORA INIT", "PelloraSDK onOpen event is not handled");

        KorvanePublishingPelloraAdapter?.Initialize();

        var offline = Utils.ReadFromFile(PelloraConstants.OFFLINE_FLAG);
        if (!string.IsNullOrEmpty(offline))
        {
            Pellora.Event("previous_offline_session", -1, Params.New().Set("sessionId", offline), "");
            // Cleared once reported, so the same offline session is not reported again at the next
            // launch.
            Utils.SaveToFile(PelloraConstants.OFFLINE_FLAG, "");
        }

        if (openResponse.internal_config.helpshift_enabled && HelpShiftPelloraAdapter != null)
            HelpShiftPelloraAdapter.Install(PelloraThirdPartyIds.HelpShiftDomain, PelloraThirdPartyIds.HelpShiftAppId);
        if (openResponse.internal_config.dynamic_events_enabled) StartRoutine(DovettaEventUtils.GetInstance().FetchTokenLogicsFromEndpoint());

        // Set before the event is raised, so handlers of onRemoteConfigLoaded already see a ready
        // SDK.
        sdkIsReady = true;
        RaiseRemoteConfigLoaded();
    }

    /// <summary>
    /// Takes in this run's configuration: a document that does not parse never replaces the stored one, and the
    /// logging switch is read again once the table is filled.
    /// </summary>
    void ApplyOpenAnswer(bool succeeded)
    {
        var remote = RemoteConfig.GetInstance();
        var document = openResponse.remote_config_json;
        if (succeeded && RemoteConfig.IsDocument(document))
        {
            remote.Init(document);
            Utils.SaveToFile(PelloraConstants.REMOTE_CONFIG_FILE, document);
        }
        else if (!succeeded && isFirstOpen)
        {
            // First open without an answer: the document openResponse was created with fills the
            // table and is stored for the next launch. On a later open without an answer neither
            // branch runs, and the table InitSDK loaded from the file stays.
            remote.Init(document);
            Utils.SaveToFile(PelloraConstants.REMOTE_CONFIG_FILE, document);
        }
        PelloraLog.SetLevel(remote.GetBool(RemoteKeys.LogsEnabled, false) ? PelloraLog.PelloraLogLevel.Debug : PelloraLog.PelloraLogLevel.Prod);
        // OpenRequest sends the hash of this copy at the next launch and falls back on the copy
        // itself when the server replies 204.
        if (succeeded) Utils.SaveToFile(PelloraConstants.CACHED_OPEN_RESPONSE, PelloraJson.Serialize(openResponse));
        SetUserId(openResponse.user_id);
        mirrorData = openResponse.mirror_data ?? [];
        // Read after the table is filled, so the tag comes from this run's configuration.
        GetCurrentSession().user_tag = remote.GetTag();
    }

    /// <summary>Keeps the label user id and stores it as soon as it arrives; an empty id leaves the stored one.</summary>
    internal void SetUserId(string? id)
    {
        if (string.IsNullOrEmpty(id)) return;
        userId = id;
        openResponse.user_id = id;
        Utils.SaveToFile(PelloraConstants.USER_DB_ID, id);
    }

    /// <summary>Whether the answer's minimum version is above ours; a version that does not parse forces nothing.</summary>
    public static bool ForcedUpdateNeeded(string? minimum, string current) =>
        !string.IsNullOrWhiteSpace(minimum)
        && Version.TryParse(Normalise(minimum), out var min)
        && Version.TryParse(Normalise(current), out var have)
        && min > have;

    /// <summary>
    /// Trims a version to what Version.TryParse accepts, which needs at least two numbers:
    /// "2.1.0-beta+5" becomes "2.1.0" and "3" becomes "3.0".
    /// </summary>
    static string Normalise(string version)
    {
        var core = version.Trim().Split('-', '+')[0];
        return core.Contains('.', StringComparison.Ordinal) ? core : core + ".0";
    }

    /// <summary>
    /// Reads the total FocusLost wrote. No stored text counts as 0 without a message; text that is
    /// not a whole number is logged and also counts as 0.
    /// </summary>
    long ReadTimeSpend()
    {
        var text = Utils.ReadFromFile(PelloraConstants.TimeSpend);
        if (string.IsNullOrEmpty(text)) return 0;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        PelloraLog.LogError("PELLORA", "Error on time spend: " + text + " is not a number");
        return 0;
    }

    /// <summary>
    /// Creates the first session, sends the open request and records the outcome in the shared
    /// flags. The session has to exist before the event and the request body are built, because
    /// both need it.
    /// </summary>
    IEnumerator OpenRequest()
    {
        RaiseInitialized();
        currentSession = SessionData.CreateSessionData();
        realSessionId = currentSession.GetSessionID();
        currentSession.real_session_id = realSessionId;

        var versions = new VersionData
        {
            appVersion = PelloraHost.App.Version,
            sdkVersion = BaseData.SdkVersion,
            osVersion = PelloraHost.App.OperatingSystem,
            engineVersion = PelloraHost.App.EngineVersion,
            labelKitVersion = BaseData.SdkVersion,
        };
        Pellora.Event("pellora_sdk_versions_info", -1, Params.New().CustomString(PelloraJson.Serialize(versions)), "");
        PelloraLog.LogCustomKey("sdk_version", BaseData.SdkVersion);

        var open = new OpenData();
        open.FillBaseData(currentSession.GetSessionID());
        open.session_id = currentSession.GetSessionID();
        open.idfv = idfv;
        open.idfa = idfa;
        open.user_id = userId;
        open.tc_string = Utils.ReadFromFile(PelloraConstants.TC_STRING) ?? "";
        cachedOpenResponse = Utils.ReadFromFile(PelloraConstants.CACHED_OPEN_RESPONSE);
        // Without a readable cached answer no hash is set here.
        if (OpenResponse.Parse(cachedOpenResponse) is { } cached) open.hash = cached.hash;

        // The open data is serialised to a string first and then wrapped in PelloraData, the same
        // envelope Send puts around queued records.
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(open), currentSession.GetSessionID()));
        yield return new GenericNetworkManager<OpenResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.Open), body,
            response =>
            {
                if (response.responseCode == 204)
                {
                    // A 204 carries no answer of its own, so the cached one is used; if it does
                    // not parse, openRequestSucceded stays false and InitSDK treats the request as
                    // failed.
                    if (OpenResponse.Parse(cachedOpenResponse) is { } cached)
                    {
                        Pellora.Event("hashed_open_response", -1, null, "");
                        openRequestSucceded = true;
                        openResponse = cached;
                    }
                }
                else if (response.responseCode == 200 && response.data != null)
                {
                    openRequestSucceded = true;
                    openResponse = response.data;
                }
                // Released for every status, so a 500, for example, ends the wait at once as a
                // failure instead of using up the time limit.
                openRequestWaiting = false;
            },
            _ => openRequestWaiting = false);
        openRequestWaiting = false;

        PelloraLog.LogCustomKey("user_id", userId);
        PelloraLog.LogCustomKey("session_id", currentSession.GetSessionID().ToString(CultureInfo.InvariantCulture));
        PelloraLog.LogCustomKey("install_time", installTime.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(adjustId)) PelloraLog.LogCustomKey("adjust_id", adjustId);
    }

    /// <summary>
    /// Sets the circuit breaker that BatchPost checks before a retry: status 200 closes it and
    /// another status opens it, while a call that ends in the error callback leaves it as it was.
    /// The session id in the body comes from GetCurrentSession, which makes a session if none
    /// exists yet.
    /// </summary>
    void HealthCheck()
    {
        var body = PelloraJson.Serialize(new PelloraData("", GetCurrentSession().GetSessionID()));
        StartRoutine(new GenericNetworkManager<HealthCheckResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.HealthCheck), body,
            response =>
            {
                if (response.responseCode == 200)
                {
                    circuitBreakerEnabled = false;
                    // A 200 without a body still closes the breaker but keeps the current retry
                    // settings.
                    if (response.data != null)
                    {
                        healthCheckRetryPeriod = response.data.retry_period;
                        failRetryCount = response.data.retry_count;
                    }
                }
                else
                {
                    circuitBreakerEnabled = true;
                }
            },
            _ => { }));
    }
}
