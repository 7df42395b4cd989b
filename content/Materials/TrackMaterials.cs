using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Materials;

/// <summary>
/// The track's shared materials. Track pieces paint their surface, sides and steps in light vertex colours and wear
/// these; the scene's palette copies a place's colours into them, so every piece changes with the place at once.
/// </summary>
public static class TrackMaterials
{
    public static readonly Material Platform = new() { Name = "track.platform", Shader = ShaderKind.Lit, Rim = 0.3f };
    public static readonly Material Sides = new() { Name = "track.sides", Shader = ShaderKind.Lit, Rim = 0.3f };
    public static readonly Material Jumps = new() { Name = "track.jumps", Shader = ShaderKind.Lit, Rim = 0.3f };

    /// <summary>The white bands between the kerbs' coloured ones, the same in every place.</summary>
    public static readonly Material KerbWhite = new() { Name = "track.kerb.white", Shader = ShaderKind.Lit, Rim = 0.3f };
}
