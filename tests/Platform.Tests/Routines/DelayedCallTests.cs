/*
 * Checks the delayed and repeating calls a Behaviour can schedule: when they fire, what cancels
 * them and what they outlive. Each test schedules calls on a Counter, lets a TestWorld run for
 * some frames or seconds, and reads how often Count ran.
 */
using Fandrel.Platform;

namespace Fandrel.Tests;

public class DelayedCallTests
{
    sealed class Counter : Behaviour
    {
        public int Calls;

        public void Count() => Calls++;
    }

    /// <summary>
    /// Hiding the object leaves the call pending, unlike a routine, which ends when its object is
    /// deactivated.
    /// </summary>
    [Fact]
    public void A_delayed_call_survives_deactivation()
    {
        using var world = new TestWorld();
        var o = new SceneObject("o");
        var c = o.Add(new Counter());
        c.Invoke(c.Count, 0.5f);
        o.Hide();
        world.Seconds(0.6);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object()
    {
        using var world = new TestWorld();
        var o = new SceneObject("o");
        var c = o.Add(new Counter());
        c.Invoke(c.Count, 0.5f);
        c.InvokeRepeating(c.Count, 0.1f, 0.1f);
        o.Destroy();
        world.Seconds(1);
        Assert.Equal(0, c.Calls);
    }

    [Fact]
    public void Calls_are_cancelled_and_queried_by_delegate_not_by_name()
    {
        using var world = new TestWorld();
        var c = new SceneObject("o").Add(new Counter());
        int other = 0;
        c.Invoke(c.Count, 0.2f);
        c.Invoke(() => other++, 0.2f);
        Assert.True(c.IsInvoking(c.Count));
        // Writing c.Count makes a new delegate each time; the call is found because delegates with
        // the same target and method are equal. The lambda scheduled beside it must stay.
        c.CancelInvoke(c.Count);
        Assert.False(c.IsInvoking(c.Count));
        Assert.True(c.IsInvoking());
        world.Seconds(0.3);
        Assert.Equal((0, 1), (c.Calls, other));
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void A_repeating_call_fires_after_its_delay_then_every_interval_until_cancelled()
    {
        using var world = new TestWorld();
        var c = new SceneObject("o").Add(new Counter());
        c.InvokeRepeating(c.Count, 1f, 0.5f);
        // At 60 frames a second, frame 59 is just short of the 1 s delay. By frame 120 the calls
        // at 1.0, 1.5 and 2.0 s have run, which makes three.
        world.Frames(59);
        Assert.Equal(0, c.Calls);
        world.Frames(61);
        Assert.Equal(3, c.Calls);
        c.CancelInvoke();
        world.Seconds(2);
        Assert.Equal(3, c.Calls);
    }

    [Fact]
    public void Delayed_calls_wait_while_time_is_frozen()
    {
        using var world = new TestWorld();
        var c = new SceneObject("o").Add(new Counter());
        c.Invoke(c.Count, 0.1f);
        Time.Scale = 0;
        world.Seconds(5);
        Assert.Equal(0, c.Calls);
        Time.Scale = 1;
        world.Seconds(0.11);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void A_throwing_delayed_call_is_recorded_and_the_others_still_run()
    {
        using var world = new TestWorld();
        var c = new SceneObject("o").Add(new Counter());
        // Scheduled first and due at the same time as the count, so its exception could stop the
        // other call if it weren't caught per call.
        c.Invoke(() => throw new InvalidOperationException("late"), 0.1f);
        c.Invoke(c.Count, 0.1f);
        world.Seconds(0.2);
        Assert.Equal(1, c.Calls);
        Assert.Single(world.TakeFaults());
    }
}
