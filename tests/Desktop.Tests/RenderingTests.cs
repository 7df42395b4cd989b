using Fandrel.Desktop.Rendering;
using Fandrel.Desktop.Window;
using Fandrel.Tests.Study;

using Fandrel.Platform.UI;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed class RenderingTests
{
    internal static string ShotPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    [Fact]
    public void The_study_scene_shows_sky_above_and_gold_coins_on_the_track()
    {
        using var window = GameWindow.Open(new WindowOptions { Size = (540, 960), VSync = false });
        using var renderer = new FrameRenderer(window.Gl, window.IsSoftware);
        using var frame = new StudyFrame();
        var fit = new CanvasViewport(window.PixelWidth, window.PixelHeight);
        frame.LayOut(renderer, fit);
        renderer.Draw(frame.Scene, frame.Ui, window.PixelWidth, window.PixelHeight);
        var pixels = renderer.ReadBack(window.PixelWidth, window.PixelHeight);
        window.Present();
        FrameCapture.SavePng(ShotPath("study.png"), pixels, window.PixelWidth, window.PixelHeight);

        var shot = new Shot(pixels, window.PixelWidth, window.PixelHeight);
        Assert.True(shot.Share(0.1f, 0.02f, 0.9f, 0.1f, Shot.IsSky) > 0.5f, "the top of the frame should be sky");
        Assert.True(shot.Share(0.1f, 0.55f, 0.9f, 0.8f, Shot.IsGold) > 0.08f, "the crowd should show gold coin faces");
        Assert.InRange(renderer.Stats.DrawCalls, 5, 100);
    }
}
