using Dovetta.Pellora;
using Fandrel.Content.Widgets;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Scenes.Loader;

/// <summary>The first scene of every run: the label SDK's core and loader over a loading picture.</summary>
public static class LoaderScene
{
    public const string Name = "Pellora Loader";
    public const int BuildIndex = 0;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, BuildIndex, _ => Build());

    static void Build()
    {
        new SceneObject(nameof(PelloraCore)).Add(new PelloraCore());
        var picture = Kit.ScreenCanvas("loader", 0,
            Kit.Overlay("loadingScreen",
                Kit.Hero("FANDREL").At(Anchor.Centre, y: 220),
                Kit.Heading("Loading…", "loadingText").At(Anchor.Centre, y: -120)));
        new SceneObject(nameof(PelloraUI)).Add(new PelloraUI { loaderUI = picture });
    }
}
