using System.Numerics;
using Fandrel.Content.Scenes.Bonus;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// The four places of the special events, by event index: the football stadium, the basketball arena, the
/// lighthouse coast and the halloween graveyard. A stage stands its track in its event's place; the place brings
/// its own sky, light and haze. The night ambience of the lighthouse and halloween events is one object in the
/// scene: its own starry sky, the lighthouse's beam and the bubbles under water.
/// </summary>
public static class EventPlaces
{
    public const int Football = 0, Basketball = 1, Lighthouse = 2, Halloween = 3;

    static readonly Place[] Looks = [FootballField.Look, BasketballCourt.Look, LighthouseCoast.Look, HalloweenNight.Look];
    static readonly Func<SceneObject>[] Builders = [FootballField.Build, BasketballCourt.Build, LighthouseCoast.Build, HalloweenNight.Build];

    /// <summary>The look of an event's place: its sky, haze, light and track colours.</summary>
    public static Place LookOf(int eventIndex) => Looks[Math.Clamp(eventIndex, 0, Looks.Length - 1)];

    /// <summary>The place of an event under <paramref name="parent"/>, dressing the world in its look once it shows.</summary>
    public static SceneObject Build(int eventIndex, Transform parent)
    {
        var index = Math.Clamp(eventIndex, 0, Builders.Length - 1);
        var place = Builders[index]();
        place.Transform.SetParent(parent, false);
        place.Add(new PlaceDress { place = Looks[index], environment = Platform.Scenes.Active.Environment });
        return place;
    }

    const float SkyRadius = 420f;
    static readonly Vector3 SkyCentre = new(0, -20f, 60f);

    /// <summary>
    /// The night ambience of the lighthouse and halloween events: its starry sky, which takes the colours of the
    /// place it is shown in; the lighthouse's beam; and bubbles rising round <paramref name="camera"/> under water.
    /// </summary>
    public static LightHouseAmbientController Ambience(Transform parent, Transform? camera)
    {
        var root = new SceneObject("lightHouseAmbientController", parent);
        var sky = new SceneObject("lighthouseCamera", root.Transform);
        sky.Transform.LocalPosition = SkyCentre;
        var (dome, stars) = PlaceParts.NightSky(71, SkyRadius, Color.White, Color.White, 320);
        sky.Add(new MeshRenderer(dome, new Material { Name = "place.nightSky", Shader = ShaderKind.Sky, DoubleSided = true, ReceivesShadows = false, Fogged = false }) { CastsShadows = false });
        new SceneObject("stars", sky.Transform).Add(new MeshRenderer(stars, PlaceMaterials.Lamp) { CastsShadows = false });
        sky.SetActive(false);
        var beam = LighthouseCoast.Beam(root.Transform);
        beam.SetActive(false);
        var bubbles = new SceneObject("bubbleParticle", camera ?? root.Transform);
        bubbles.Transform.LocalPosition = new Vector3(0, -1f, 3f);
        bubbles.Add(new ParticleEmitter
        {
            Looping = true,
            PlayOnEnable = true,
            Duration = 1f,
            Rate = 26f,
            Lifetime = new(1.6f, 2.6f),
            Speed = new(0.4f, 0.9f),
            Size = new(0.05f, 0.13f),
            Gravity = -0.8f,
            Shape = EmitterShape.Box,
            BoxSize = new Vector3(5f, 1f, 6f),
            StartColor = new Color(0.8f, 0.95f, 1f).WithAlpha(0.8f),
            EndColor = new Color(0.8f, 0.95f, 1f).WithAlpha(0f),
        });
        bubbles.SetActive(false);
        var ambience = root.Add(new LightHouseAmbientController
        {
            lighthouseCamera = sky,
            spotLight = beam,
            bubbleParticle = bubbles,
            backgroundColor = LighthouseCoast.Look.SeaDeep,
        });
        ambience.Enabled = false;
        return ambience;
    }
}
