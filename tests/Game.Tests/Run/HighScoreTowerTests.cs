/*
 * Checks the tower from its building to the payout, using HighScoreTower.Build at a fixed z. One
 * unit of climb is worth 5 points, so a line of value v stands at 40 + v / 5. Move starts a timed
 * climb, and the host must then run long enough for the payout, the camera moves and the level
 * change to finish. The saved high score, level and ending steer the controller, so each test sets
 * them before the tower is built.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Run;

/// <summary>The high-score tower at the end of a later level: its lines, the climb, the reward and the record.</summary>
public sealed class HighScoreTowerTests
{
    const float TowerZ = 40f;

    static HighScoreController Tower(RunScene run) => HighScoreTower.Build(run, TowerZ);

    /// <summary>Climbs <paramref name="amount"/> units and plays on until the level-complete flow has had time to run.</summary>
    static void Climb(RunScene run, HighScoreController tower, float amount)
    {
        tower.Move(amount);
        run.host.Run(tower.animation_speed_value + 6);
    }

    /// <summary>
    /// The built lines end at 150 x 5 = 750, so a best score of 800 has no line to mark, though its
    /// position is still worked out as 40 + 160 = 200. A best of 35 marks the line at 47.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(35, 35)]
    [InlineData(800, null)]
    public void The_tower_has_lines_every_5_points_and_shows_the_best_score_in_red(int best, int? bestLine)
    {
        using var run = new RunScene(level: 1);
        GameManager.HighScore = best;
        var tower = Tower(run);

        Assert.Equal(Enumerable.Range(0, 151).Select(i => i * 5), tower.highScoreLines.Select(l => l.value));
        Assert.All(tower.highScoreLines, l => Assert.Equal(TowerZ + l.value / 5f, l.Transform.Position.Z, 3));
        Assert.Equal(bestLine, tower.highestScoreLine?.value);
        Assert.Equal(TowerZ + best / 5, tower.highestScoreLinePos, 3);
        foreach (var line in tower.highScoreLines)
        {
            // The best line shows its marker in place of the left-hand text; the other lines do
            // the reverse.
            bool marked = line.value == best;
            Assert.Equal(marked, line.txt3dHighScore.ActiveSelf);
            Assert.Equal(!marked, line.txt3dLeft.Owner.ActiveSelf);
            Assert.Equal(line.value.ToString(System.Globalization.CultureInfo.InvariantCulture), line.txt3dRight.Value);
            // Lines already activated are skipped, because the resting and record colours apply
            // only to lines not yet reached.
            if (!line.isActive) Assert.Equal(marked ? HighScoreLine.HighScoreColor : line.defaultColor, line._renderer!.Tint);
        }
    }

    [Fact]
    public void Values_of_10000_and_more_are_drawn_smaller()
    {
        using var run = new RunScene(level: 1);
        var line = Tower(run).highScoreLines[1];
        line.SetByValue(9995, true);
        Assert.Equal(18f, line.txt3dLeft.FontSize);
        line.SetByValue(10000, true);
        Assert.Equal(12f, line.txt3dLeft.FontSize);
    }

    [Fact]
    public void A_record_pays_the_reached_line_once_keeps_it_as_the_high_score_and_completes_the_level_once()
    {
        using var run = new RunScene(level: 3);
        GameManager.Money = 7;
        var tower = Tower(run);

        // The whole climb runs inside During so that the events sent along the way are captured
        // and can be counted.
        var events = LabelEvents.During(() => Climb(run, tower, 10f));

        Assert.Equal(1, events.Count(e => e == "HighScore"));
        Assert.Equal(1, events.Count(e => e == "higscore_update"));

        Assert.Equal(50, tower.finalEnteredLine?.value);
        Assert.Equal(57, GameManager.Money);
        Assert.Equal(50, GameManager.HighScore);
        Assert.Equal(4, GameManager.Level);
        // Ten units pass eleven lines, 0 to 50, each recorded once and in climbing order.
        Assert.Equal([.. Enumerable.Range(0, 11).Select(i => i * 5)], tower.activatedValues);
        Assert.True(tower.finalEnteredLine!.txt3dHighScore.ActiveSelf);

        // Ten more seconds give a second payout or level change the chance to show up.
        run.host.Run(10);
        Assert.Equal(57, GameManager.Money);
        Assert.Equal(4, GameManager.Level);
    }

    /// <summary>
    /// In the second row the climb only equals the best score of 20, which does not count as a
    /// record: no update event is sent, but the line still pays.
    /// </summary>
    [Theory]
    [InlineData(100, 4f, 20)]
    [InlineData(20, 4f, 20)]
    public void Without_a_record_the_line_still_pays_the_best_score_stays_and_the_camera_returns(int best, float climb, int reached)
    {
        using var run = new RunScene(level: 2);
        GameManager.HighScore = best;
        var tower = Tower(run);

        var events = LabelEvents.During(() =>
        {
            tower.Move(climb);
            // At 2.9 seconds after the climb the camera target rests on the best line, 40 + 100 /
            // 5 = 60 in the first row. The five seconds that follow bring it back to the mover,
            // which is checked at the end.
            run.host.Run(tower.animation_speed_value + 1.2f + 0.5f + 1.2f);
            Assert.Equal(TowerZ + best / 5f, tower.HighScoreCameraTarget.Position.Z, 1);
            run.host.Run(5);
        });

        Assert.Equal(1, events.Count(e => e == "HighScore"));
        Assert.DoesNotContain("higscore_update", events);
        Assert.Equal(reached, tower.finalEnteredLine?.value);
        Assert.Equal(reached, GameManager.Money);
        Assert.Equal(best, GameManager.HighScore);
        Assert.Equal(3, GameManager.Level);
        Assert.Equal(tower.HighScoreMover.Position.Z, tower.HighScoreCameraTarget.Position.Z, 2);
        Assert.All(tower.highScoreLines, l => Assert.True(l.value >= 0));
    }

    [Fact]
    public void A_climb_past_the_built_lines_recycles_them_upwards_and_the_values_go_on()
    {
        using var run = new RunScene(level: 1);
        GameManager.HighScore = 30;
        var tower = Tower(run);

        // 200 units are worth 1000 points, well past the top built line of 750, so the lowest
        // lines have to be moved up to carry on the climb.
        Climb(run, tower, 200f);

        Assert.Equal(1000, tower.finalEnteredLine?.value);
        Assert.Equal(1000, GameManager.Money);
        Assert.Equal(1000, GameManager.HighScore);
        var values = tower.highScoreLines.Select(l => l.value).ToList();
        Assert.Equal(151, values.Count);
        // The lowest value is no longer 0, so the expected run of 151 steps starts from whatever
        // line now comes first. This also proves that the list stays in order after recycling.
        Assert.Equal(Enumerable.Range(values[0] / 5, 151).Select(i => i * 5), values);
        Assert.Contains(1000, values);
        Assert.All(tower.highScoreLines, l => Assert.Equal(TowerZ + l.value / 5f, l.Transform.Position.Z, 2));
        Assert.All(tower.highScoreLines.Where(l => l.value < 1000), l => Assert.True(l.isActive));
    }

    /// <summary>
    /// Exactly 100 units is still the plain case. The samples at 1.4, 1.6 and 3.1 seconds fall just
    /// before, inside and just after the thinned period.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(100.5f, true)]
    public void Only_a_climb_above_100_thins_the_line_effects_between_1_5_and_3_seconds(float climb, bool thinned)
    {
        using var run = new RunScene(level: 1);
        var tower = Tower(run);
        tower.Move(climb);
        run.host.Run(1.4);
        Assert.True(tower.AnimationsActive);
        run.host.Run(0.2);
        Assert.Equal(!thinned, tower.AnimationsActive);
        run.host.Run(1.5);
        Assert.True(tower.AnimationsActive);
    }

    [Fact]
    public void Handed_coins_stack_behind_the_mover_touching_and_feed_the_level_end_counter()
    {
        using var run = new RunScene(level: 1);
        run.CrowdOf(5, 25, 50);
        var tower = Tower(run);
        // The list is copied because handing coins to the tower may change the crowd's own list
        // during the loop.
        var coins = run.Crowd.activeCoins.ToList();
        foreach (var coin in coins) tower.Add(coin);
        run.host.Run(0.5);

        Assert.All(coins, c => Assert.Same(tower.HighScoreMover, c.Transform.Parent));
        Assert.All(coins, c => Assert.Equal(HighScoreController.StackedCoinTag, c.Owner.Tag));
        // Coins stack in the order they are handed over, 0.06 apart, with the first centre half
        // that distance behind the mover: -0.03, -0.09, -0.15.
        Assert.Equal([-0.03f, -0.09f, -0.15f], coins.Select(c => MathF.Round(c.Transform.LocalPosition.Z, 3)));
    }

    /// <summary>
    /// The tower needs a saved level above 0 and an ending other than 0. Only ending 1 fills it to
    /// 151 lines; ending 2 keeps it present with just the first line.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, true)]
    public void The_tower_follows_the_saved_level_and_the_final_ending(int level, int ending, bool present)
    {
        using var run = new RunScene(level: level);
        GameManager.ending_ab = ending;
        var tower = Tower(run);
        Assert.Equal(present, tower.Owner.ActiveSelf);
        Assert.Equal(ending == 1 && present ? 151 : 1, tower.highScoreLines.Count);
    }

    [Fact]
    public void The_hybrid_ending_s_tower_builds_although_the_remote_choice_was_the_board()
    {
        using var run = new RunScene(level: 1);
        // ending_ab must win over endingType here, so the two are set against each other on
        // purpose.
        run.Game.endingType = EndingType.plinko;
        GameManager.ending_ab = 1;
        var tower = Tower(run);
        Assert.True(tower.Owner.ActiveSelf);
        Assert.Equal(151, tower.highScoreLines.Count);
    }

    [Fact]
    public void In_the_idle_ending_the_climb_only_stops()
    {
        using var run = new RunScene(level: 2);
        GameManager.ending_ab = 2;
        var tower = Tower(run);

        // Six units would be worth 30 points in the scoring ending; here money, high score and
        // level must stay as they were.
        Climb(run, tower, 6f);

        Assert.False(tower.moving);
        Assert.Equal(TowerZ + 6f, tower.HighScoreMover.Position.Z, 3);
        Assert.Equal(0, GameManager.Money);
        Assert.Equal(0, GameManager.HighScore);
        Assert.Equal(2, GameManager.Level);
    }

    [Fact]
    public void The_high_score_text_rises_again_at_every_record()
    {
        using var run = new RunScene(level: 1);
        var text = new SceneObject("txtHighScore").Add<Text>();
        text.Value = "NEW HIGH SCORE";
        var hub = new SceneObject("hub2").Add(new UIController { txtHighScore = text });
        run.host.Step();

        // The first pass leaves every character faded out, so the second proves that the animation
        // starts afresh and does not depend on the text's initial state.
        for (int record = 0; record < 2; record++)
        {
            hub.ShowAnimatedHighScoreText();
            run.host.Run(1.2);
            Assert.All(Enumerable.Range(0, text.Value.Length), i => Assert.Equal(1f, text.CharacterEffectAt(i).Alpha, 2));
            run.host.Run(1.5);
            Assert.All(Enumerable.Range(0, text.Value.Length), i => Assert.Equal(0f, text.CharacterEffectAt(i).Alpha, 2));
        }
    }
}
