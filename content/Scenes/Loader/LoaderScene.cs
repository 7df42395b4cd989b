/*
 * Builds the opening scene: it creates the SDK's core object, draws a loading picture with a bar
 * and then hands that picture to the SDK's loader. LoadingBar, attached to the picture, fills the
 * bar frame by frame.
 */
using Dovetta.Pellora;
using Fandrel.Content.Art;
using Fandrel.Content.Localisation;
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
        // The core is added before the loader object at the end; keep that order when adding steps
        // between them.
        new SceneObject(nameof(PelloraCore)).Add(new PelloraCore());
        var bar = Kit.ProgressBar("loadingBar", 0, 640f);
        var picture = Kit.ScreenCanvas("loader", 0,
            Kit.Overlay("loadingScreen",
                Kit.Picture(Icon.Coin, 360f, "coinMark").At(Anchor.Centre, y: 420),
                Kit.Hero("FANDREL").At(Anchor.Centre, y: 130),
                bar.At(Anchor.Centre, y: -420),
                Kit.Heading(TranslationSheet.Text("Loading…", LocalizationObject.BuildLanguage), "loadingText").At(Anchor.Centre, y: -520)));
        // The behaviour drives the bar's inner fill image, not the whole widget.
        picture.Add(new LoadingBar { fill = bar.Part<Image>("fill") });
        new SceneObject(nameof(PelloraUI)).Add(new PelloraUI { loaderUI = picture });
    }
}
