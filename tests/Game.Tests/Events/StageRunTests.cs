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
}
