namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The cold start's loading bar, until it removes itself.</summary>
    public LoadingScreen? loadingScreen;
}
