using Fandrel.Game;

namespace Fandrel.Tests.Events;

/// <summary>Football stages played through the pointer: the run, the finish gate, the kick and the outcome.</summary>
public sealed class StageRunTests
{
    [Fact]
    public void Keeping_to_the_gains_reaches_the_finish_with_the_money_the_kick_needs()
    {
        using var scene = new StageScene();
        Assert.Equal(1000, scene.Ball.currentTotal);
        scene.Start();
        scene.Run(scene.Better);
        Assert.True(scene.Ball.finishing);
        Assert.True(scene.Ball.currentTotal >= scene.Ball.currentNeedDollar, $"finished with {scene.Ball.currentTotal}");
        Assert.True(scene.RunUntil(() => scene.Shot.whileControl, 5), "the aim opens");
        Assert.True(scene.Shot.isActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_football_stage_pays_for_its_kick_when_run_well_and_not_when_run_badly(int stage)
    {
        using (var good = new StageScene(stage: stage))
        {
            good.Start();
            good.Run(good.Better);
            Assert.True(good.Ball.finishing && good.Ball.currentTotal >= good.Ball.currentNeedDollar,
                $"run well, stage {stage} ended with {good.Ball.currentTotal} of {good.Ball.currentNeedDollar}");
        }
        using var bad = new StageScene(stage: stage);
        bad.Start();
        bad.Run(bad.Worse, dodge: false);
        Assert.True(bad.Ball.Failed || bad.Ball.currentTotal < bad.Ball.currentNeedDollar,
            $"run badly, stage {stage} ended with {bad.Ball.currentTotal} of {bad.Ball.currentNeedDollar}");
    }

    [Fact]
    public void Late_in_the_game_a_stage_s_gates_keep_the_signs_they_were_given()
    {
        // So late, a gate left to the main game's rules swaps every gain for a loss and every loss for a gain.
        using var scene = new StageScene(eventIndex: 1, level: 150);
        var stage = Platform.SceneObject.Instantiate(scene.Manager._currentGameEventLevelData.levelPrefabs[0]);
        var gates = stage.GetAllInChildren<Gate>(includeInactive: true);
        var given = gates.Select(g => g.sign).ToList();
        scene.Step(3);
        Assert.Contains(Sign.sum, given);
        Assert.Equal(given, gates.Select(g => g.sign));
    }
}
