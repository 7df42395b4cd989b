namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The authored record of the current special event.</summary>
    public CustomEventData? currentGameEventData;
}
