/*
 * Checks the idle money stack through its numbers (carried, gained and spent totals) and through
 * the cubes that display it. Most tests build a stack with the Stack helper, set its money fields
 * directly and call one operation; two reach it through the idle player, once on its way in from
 * the run and once while it collects from an income field. Money and shown cubes are separate
 * state: the cube counter is moved by its own calls, and the money tests never look at it.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Tests.Run;

/// <summary>The idle character's money stack: what it carries in, takes in and gives out, and the cubes it shows.</summary>
public sealed class IdleStackTests
{
    /// <summary>
    /// Builds a stack over hidden cubes, each with a child visual, and steps the host once, so a
    /// test sets its money fields only after the stack's first frame.
    /// </summary>
    static MoneyStacker Stack(RunScene run, int cubes = 5)
    {
        var o = new SceneObject("moneyStacker");
        var parent = new SceneObject("CubesParent", o.Transform);
        var list = new List<Transform>();
        for (int i = 0; i < cubes; i++)
        {
            var cube = new SceneObject("cube", parent.Transform);
            new SceneObject("visual", cube.Transform);
            cube.SetActive(false);
            list.Add(cube.Transform);
        }
        var stack = o.Add(new MoneyStacker { CubesParent = parent.Transform, CurrentCubes = list });
        run.host.Step();
        return stack;
    }

    [Fact]
    public void The_run_total_enters_as_ten_times_its_cents_capped_by_the_limit()
    {
        using var run = new RunScene(level: 3);
        // Ten times 2500 is 25,000, well over the limit of 10,000, so both totals below must show
        // the limit.
        run.Crowd.currentTotal = 2500;
        var player = new SceneObject("idlePlayer").Add(new IdlePlayerController());
        player.moneyStacker = Stack(run);
        player.StartRoutine(player.MoveToTheIdlePointCoroutine());
        run.host.Step();
        Assert.Equal(10_000, player.moneyStacker.totalMoney);
        Assert.Equal(10_000, player.moneyStacker.totalMoneyGained);
        // The money is in after one step, but the walk takes longer; eight seconds is enough for
        // the character to be free to move.
        run.host.Run(8);
        Assert.True(player.isMoving);
    }

    [Fact]
    public void Drops_take_what_is_left_and_a_drop_on_an_empty_stack_empties_it()
    {
        using var run = new RunScene(level: 3);
        var stack = Stack(run);
        // A drop is worth at most 100, so 160 goes as 100 and then 60. Reaching zero leaves
        // canSpend true; it is the third drop, finding nothing, that turns it off.
        stack.totalMoney = 160;
        Assert.Equal(100, stack.MoneySpendAmount());
        stack.SpendMoney(stack);
        Assert.Equal(60, stack.MoneySpendAmount());
        stack.SpendMoney(stack);
        Assert.Equal((0, 160, true), (stack.totalMoney, stack.totalMoneySpent, stack.canSpend));
        stack.SpendMoney(stack);
        Assert.False(stack.canSpend);
    }

    /// <summary>
    /// An amount that fits only in part still counts whole as gained: 9,000 plus 5,000 stops at
    /// 10,000, yet 5,000 is gained. A stack already full takes nothing and gains nothing, as the
    /// last row shows.
    /// </summary>
    [Theory]
    [InlineData(9_000, 5_000, 10_000, 5_000)]
    [InlineData(0, 300, 300, 300)]
    [InlineData(10_000, 300, 10_000, 0)]
    public void A_collect_fills_the_stack_up_to_its_limit_and_the_gained_total_keeps_the_whole_amount(int carried, int amount, int after, int gained)
    {
        using var run = new RunScene(level: 3);
        var stack = Stack(run);
        stack.totalMoney = carried;
        stack.IncreaseMoney(amount);
        Assert.Equal(after, stack.totalMoney);
        Assert.Equal(gained, stack.totalMoneyGained);
    }

    [Fact]
    public void Idle_money_saturates_instead_of_wrapping()
    {
        using var run = new RunScene(level: 3);
        var stack = Stack(run);
        // The limit is lifted out of the way, so only the integer range can stop the sum. Ten
        // below the largest int, adding 1000 in plain int arithmetic would wrap to a negative
        // total.
        stack.moneyLimit = int.MaxValue;
        stack.totalMoney = int.MaxValue - 10;
        stack.totalMoneyGained = int.MaxValue - 10;
        stack.IncreaseMoney(1000);
        Assert.Equal(int.MaxValue, stack.totalMoney);
        Assert.Equal(int.MaxValue, stack.totalMoneyGained);
    }

    [Fact]
    public void The_shown_cube_counter_stays_within_the_list()
    {
        using var run = new RunScene(level: 3);
        var stack = Stack(run, cubes: 3);
        stack.totalMoney = 1000;
        var target = new SceneObject("building").Transform;
        stack.DecreaseMoney(target);
        Assert.Equal(0, stack.moneyIndex);
        // The counter points at the next cube to show and stops at the last index. With three
        // cubes, five adds leave it at 2 with cubes 0 and 1 visible, and the third stays hidden.
        for (int i = 0; i < 5; i++) stack.AddMoney();
        Assert.Equal(2, stack.moneyIndex);
        Assert.Equal([true, true, false], stack.CurrentCubes.Select(c => c.Owner.ActiveSelf));
        for (int i = 0; i < 5; i++) stack.DecreaseMoney(target);
        // Hidden cubes are checked only after the host has run on, which leaves time for each cube
        // to travel to its target.
        run.host.Run(1.5);
        Assert.Equal(0, stack.moneyIndex);
        Assert.All(stack.CurrentCubes, c => Assert.False(c.Owner.ActiveSelf));
        stack.AddMoney();
        Assert.True(stack.CurrentCubes[0].Owner.ActiveSelf);
    }

    [Fact]
    public void An_income_field_grows_piles_up_to_its_count_and_the_character_collects_them_into_the_stack()
    {
        using var run = new RunScene(level: 3);
        run.Game.isIncomeActive = true;
        var area = new SceneObject("idleArea").Add(new IdleAreaController());
        var fieldObject = new SceneObject("incomeField");
        fieldObject.Add(new Fandrel.Platform.Physics.BoxCollider { IsTrigger = true, Size = new(1, 1, 1) });
        var piles = Enumerable.Range(0, 2).Select(_ =>
        {
            var pile = new SceneObject("money", fieldObject.Transform);
            pile.SetActive(false);
            return pile.Add<GrowingMoney>();
        }).ToList();
        var field = fieldObject.Add(new IncomeField { moneyList = piles, id = 1 });

        var player = new SceneObject("idlePlayer") { Tag = IdleAreaController.PlayerTag };
        // Starts far outside the one-unit field, so the piles can grow to their count before
        // anything collects them.
        player.Transform.Position = new Vector3(30, 0, 0);
        player.Add(new Fandrel.Platform.Physics.Rigidbody { IsKinematic = true });
        player.Add(new Fandrel.Platform.Physics.BoxCollider { IsTrigger = true, Size = new(0.4f, 1, 0.4f) });
        var stack = Stack(run);
        stack.totalMoney = 0;
        player.Add(new IdlePlayerController { moneyStacker = stack });
        run.host.Run(2);
        Assert.Equal(20, field.gainAmount);
        Assert.All(piles, p => Assert.True(p.Owner.ActiveSelf));

        player.Transform.Position = fieldObject.Transform.Position;
        run.host.Run(1.5);
        // Both grown piles and those that grew meanwhile, 20 each for item 1.
        Assert.True(stack.totalMoney >= 40 && stack.totalMoney % 20 == 0, $"{stack.totalMoney}");
        Assert.Equal(stack.totalMoney, stack.totalMoneyGained);

        // A full stack standing on the field must stay exactly at its limit while the host runs
        // on.
        stack.totalMoney = stack.moneyLimit;
        run.host.Run(2);
        Assert.Equal(stack.moneyLimit, stack.totalMoney);
        Assert.True(area.Exists());
    }
}
