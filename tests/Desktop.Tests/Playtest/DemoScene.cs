using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Platform.Web;
using Fandrel.Standins.Servers;
using System.Text;

namespace Fandrel.Tests.Playtest;

/// <summary>
/// A loader scene for the tool's own tests: a title and a start button that moves the player on a level and tells
/// the label's local servers.
/// </summary>
static class DemoScene
{
    public static void Register(Engine engine) => engine.Scenes.Register("Loader", 0, Build);

    static void Build(Scene scene)
    {
        var canvas = new SceneObject("canvas").Add<Canvas>();
        var title = new SceneObject("title", canvas.Transform);
        title.Size(900, 200).At(Anchor.Centre, 0, 400);
        var text = title.Add<Text>();
        text.Value = "TAP TO START";

        var button = new SceneObject("tapToStartButton", canvas.Transform);
        button.Size(600, 200).At(Anchor.Centre, 0, -400);
        button.Add<Image>();
        button.Add<Button>().Clicked.Add(() =>
        {
            Preferences.SetInt("Level", Preferences.GetInt("Level") + 1);
            text.Value = "LEVEL " + (Preferences.GetInt("Level") + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Hide();
            new WebRequest(LabelServers.BaseAddress + "v3/event", "POST") { UploadData = Encoding.UTF8.GetBytes("{\"level\":4}") }.Send();
        });
    }
}
