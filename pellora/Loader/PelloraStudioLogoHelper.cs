using Fandrel.Platform;

namespace Dovetta.Pellora;

/// <summary>Shows the studio's logo on the label's scenes, or hides its object when the build has none.</summary>
public sealed class PelloraStudioLogoHelper : Behaviour
{
    public const string LogoResource = "PelloraResources/StudioLogo";
    const float LogoScale = 0.1f;

    /// <summary>Finds a picture resource by name; null when the build has none.</summary>
    public Func<string, object?>? loadPicture { get; init; }

    /// <summary>Puts the found picture on this object's image.</summary>
    public Action<object>? showPicture { get; init; }

    protected override void OnEnable()
    {
        var logo = loadPicture?.Invoke(LogoResource);
        if (logo == null)
        {
            Owner.Hide();
            return;
        }
        showPicture?.Invoke(logo);
        Transform.LocalScale = new System.Numerics.Vector3(LogoScale);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
