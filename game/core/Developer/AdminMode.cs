namespace Fandrel.Game;

/// <summary>The tester panel, shown in the game scenes while remote admin mode is on.</summary>
public sealed partial class AdminMode : Behaviour
{
    const string AdIsActiveKey = "adIsActive";

    /// <summary>The panel of the current scene.</summary>
    public static AdminMode? instance;

    /// <summary>1 lets rewarded rewards be granted without a video.</summary>
    public static int AdIsActiveForAdminMode { get => Preferences.GetInt(AdIsActiveKey, 0); set => Preferences.SetInt(AdIsActiveKey, value); }
}
