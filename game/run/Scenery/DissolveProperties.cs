namespace Fandrel.Game;

/// <summary>The numbers of the dissolve and rim-light shader that the scenery drives.</summary>
public static class DissolveProperties
{
    public const string Fill = "_Fill", RimLightScale = "_Rimlightscale", EnableRimLight = "_Enablerimlight";
}
