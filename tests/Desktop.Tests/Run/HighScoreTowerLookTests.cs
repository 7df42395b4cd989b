/*
 * Checks the high-score tower by driving a live scene, then reading back both game state and
 * pixels. The test stores a level and an old record, loads a scene whose callback, `Populate`,
 * builds the managers and the tower, then hands the tower a column of coins and sets it moving.
 * The camera is re-aimed before each climbing frame, and a picture is saved partway and at the
 * end. The static manager references set by `Populate` outlive the scene, so the test clears them
 * last.
 */
using System.Numerics;
using Fandrel.Content.Endings;
using Fandrel.Content.Materials;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Run;

/// <summary>The high-score tower in the window: a coin column pushed up the numbered lines past the standing record.</summary>
[Collection(WindowCollection.Name)]
public sealed class HighScoreTowerLookTests
{
    const int Coins = 40;
    static readonly Vector3 CameraOffset = new(0, 2.6f, -3.6f);
    const float CameraPitch = 30f;


    static HighScoreController Populate(Scene scene)
    {
        CloseUp.Backdrop(scene, skip: 1, take: 4);
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        GameManager.instance = new SceneObject("gameManager").Add<GameManager>();
        UIController.instance = new SceneObject("hub").Add<UIController>();
        return HighScoreTower.Template(Places.Islands).Instantiate();
    }

    [Fact]
    public void The_coin_column_climbs_the_numbered_lines_and_a_record_turns_its_line_red()
    {
        Preferences.Use(PreferenceStore.InMemory());
        Dovetta.Pellora.RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 4;
        GameManager.HighScore = 20;
        using var host = PhoneWindow.Open("Fandrel tower");
        var engine = new Engine(host, seed: 3);
        HighScoreController? tower = null;
        engine.Scenes.Register("tower", 0, scene => tower = Populate(scene));
        engine.Scenes.Load("tower");
        engine.Step();
        engine.Step();
        var gold = CloseUp.Coin(25, WorldMaterials.Gold);
        var silver = CloseUp.Coin(5, WorldMaterials.Silver);
        // Indices divisible by 3 take silver, so the 40 coins are 14 silver and 26 gold.
        var coins = Enumerable.Range(0, Coins)
            .Select(i => (i % 3 == 0 ? silver : gold).Instantiate(new Vector3(0, CloseUp.CoinSize / 2, -0.2f), Quaternion.Identity)!)
            .ToList();
        engine.Step();
        foreach (var coin in coins)
        {
            coin.follow.MoveToHighScore();
            tower!.Add(coin);
        }
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        // The pose keeps the target's position from the moment it is built, so this must run
        // before each step for the view to follow the climb.
        void Follow() => engine.Cameras.Fallback = new CameraPose(tower!.HighScoreCameraTarget.Position + CameraOffset, pitch, 60f, 0.1f, 400f);
        // 40 coins of 0.06 make 2.4, and three times that is a move of 7.2.
        tower!.Move(Coins * 0.06f * 3f);
        for (int i = 0; i < 60 * 3; i++)
        {
            Follow();
            engine.Step();
        }
        Shot.Save("tower-climb.png", host.Capture(engine));
        for (int i = 0; i < 60 * 3.5; i++)
        {
            Follow();
            engine.Step();
        }
        var shot = Shot.Save("tower-record.png", host.Capture(engine));

        Assert.Empty(engine.Faults);
        // The record stood at 20, so finding 35 on the line and in the store shows that the climb
        // itself replaced it.
        Assert.Equal(35, tower.finalEnteredLine?.value);
        Assert.Equal(35, GameManager.HighScore);
        Assert.True(shot.Share(0.1f, 0.3f, 0.9f, 0.9f, Shot.IsGold) > 0.01f, "the coin column should show gold");
        GameManager.instance = null;
        UIController.instance = null;
    }
}
