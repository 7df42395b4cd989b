using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>Gives the world the sky, light and haze of the place whose scenery it stands in, once that scenery is shown.</summary>
sealed class PlaceDress : Behaviour
{
    public required Place place { get; init; }
    public required RenderEnvironment environment { get; init; }

    protected override void OnEnable() => place.ApplyTo(environment);
}
