/*
 * Names under which the SDK keeps its state on the device through the Utils file helpers; changing
 * a value cuts installed copies off from what they saved under the old one.
 */
namespace Dovetta.Pellora;

/// <summary>The label's files in the persistent data folder and its storage preference keys.</summary>
public static class PelloraConstants
{
    public const string REMOTE_CONFIG_FILE = "PELLORA_REMOTE_CONFIG_DATA";
    public const string FIRST_OPEN_TIME = "PELLORA_FIRST_OPEN_TIME";
    public const string USER_DB_ID = "USER_DB_ID";
    public const string CACHED_OPEN_RESPONSE = "CACHED_OPEN_RESPONSE";
    public const string OFFLINE_FLAG = "OFFLINE_FLAG";
    /// <summary>
    /// Written on a first open with the same timestamp as FIRST_OPEN_TIME.
    /// </summary>
    public const string FIRST_OPEN_TS = "FIRST_OPEN_TS";
    public const string INSTALL_TIME_FOR_CV = "INSTALL_TIME_FOR_CV";
    public const string TimeSpend = "Time_Spend";
    public const string STORAGE_VERSION = "STORAGE_VERSION";
    public const string STORAGE_LOCAL = "PELLORA_STORAGE_LOCAL";
    public const string TC_STRING = "PELLORA_TC_STRING";
}
