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
        canvas.Owner.Add<InputRecorder>();
        var title = new SceneObject("title", canvas.Transform);
        title.Size(900, 200).At(Anchor.Centre, 0, 400);
        var text = title.Add<Text>();
        text.Value = "TAP TO START";

        var status = new SceneObject("status", canvas.Transform);
        status.Size(900, 120).At(Anchor.Centre, 0, 0);
        var statusText = status.Add<Text>();

        var button = new SceneObject("tapToStartButton", canvas.Transform);
        button.Size(600, 200).At(Anchor.Centre, 0, -400);
        button.Add<Image>();
        button.Add<Button>().Clicked.Add(() =>
        {
            Preferences.SetInt("Level", Preferences.GetInt("Level") + 1);
            text.Value = "LEVEL " + (Preferences.GetInt("Level") + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Hide();
            var report = new WebRequest(LabelServers.BaseAddress + "v3/event", "POST") { UploadData = Encoding.UTF8.GetBytes("{\"level\":4}") };
            report.Completed += _ => statusText.Value = "sent";
            report.Send();
        });
    }
}

/// <summary>Keeps what the pointer, the keyboard and the window's focus did, for the tests to read.</summary>
sealed class InputRecorder : Behaviour
{
    public static readonly List<System.Numerics.Vector2> Held = [];
    public static readonly List<string> Events = [];

    protected override void OnFrame()
    {
        if (Input.PointerHeld) Held.Add(Input.PointerPosition);
        if (Input.Typed.Length > 0) Events.Add("typed " + Input.Typed);
    }

    protected override void OnApplicationFocus(bool focused) => Events.Add("focus " + focused);
}
