
namespace Fandrel.Game;

/// <summary>The special-event scene's manager: it plays the current event's stage and decides its shot.</summary>
public sealed partial class CustomEventManager : Singleton<CustomEventManager>
{
    const string ExtraDollarsKey = "extraDollarsSuperBowl";

    /// <summary>Extra start money of the next special-event try, in cents.</summary>
    public static int ExtraDollars { get => Preferences.GetInt(ExtraDollarsKey, 0); set => Preferences.SetInt(ExtraDollarsKey, value); }

    /// <summary>The record of the event being played.</summary>
    public required CustomEventData _currentGameEventData { get; set; }
}
