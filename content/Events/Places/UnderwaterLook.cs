using Fandrel.Platform;

namespace Fandrel.Content.Events.Places;

/// <summary>While the world under the sea shows, the water closes in: a blue-green haze near by, over what the night had.</summary>
sealed class UnderwaterLook : Behaviour
{
    const float HazeStartMetres = 3f, HazeEndMetres = 28f;
    static readonly Color Water = new(0.05f, 0.30f, 0.42f);

    Color fog, background;
    float fogStart, fogEnd;
    bool sky;

    protected override void OnEnable()
    {
        var world = Owner.Scene.Environment;
        (fog, background, fogStart, fogEnd, sky) = (world.FogColor, world.BackgroundColor, world.FogStart, world.FogEnd, world.SkyBackground);
        world.FogColor = Water;
        world.BackgroundColor = Water;
        world.SkyBackground = false;
        world.FogStart = HazeStartMetres;
        world.FogEnd = HazeEndMetres;
    }

    protected override void OnDisable()
    {
        var world = Owner.Scene.Environment;
        world.FogColor = fog;
        world.BackgroundColor = background;
        world.SkyBackground = sky;
        world.FogStart = fogStart;
        world.FogEnd = fogEnd;
    }
}
