/*
 * Tests how Pipeline links its handlers, passes an item along them and takes items from a trigger.
 * Chain builds a pipeline from named steps, and each step notes its name and the item in the
 * shared seen list before it passes the item on, so the list shows the path taken. Handlers form a
 * linked chain through Next, which is why the tests that insert, move or remove a step also check
 * what follows it.
 */
using Korvane.Publishing.Core;

namespace Fandrel.Tests.Core;

public class PipelineTests
{
    sealed class Step(string name, List<string> seen, bool passOn = true, bool fail = false) : PipelineHandler<string>
    {
        public override async Task InvokeAsync(string context)
        {
            // Makes each step finish asynchronously, so a test sees the complete list only if the
            // whole chain is awaited.
            await Task.Yield();
            seen.Add(name + ":" + context);
            if (fail)
                throw new InvalidOperationException("step " + name + " failed");
            if (passOn)
                await InvokeNextAsync(context);
        }

        public override string ToString() => name;
    }

    readonly List<string> seen = [];
    readonly RecordingLogger logger = new();

    Pipeline<string> Chain(params Step[] steps)
    {
        var pipeline = new Pipeline<string>(logger.AsList());
        foreach (var step in steps)
            pipeline.AppendHandler(step);
        return pipeline;
    }

    [Theory]
    [InlineData(1, "a h b c")]
    [InlineData(99, "a b c h")]
    [InlineData(-1, "h a b c")]
    [InlineData(3, "a b c h")]
    public async Task Inserting_places_the_handler_at_its_position(int index, string order)
    {
        var h = new Step("h", seen);
        using var pipeline = Chain(new("a", seen), new("b", seen), new("c", seen));
        pipeline.InsertHandler(index, h);
        // Appending z afterwards checks that the end of the chain is still known when h has become
        // the last handler. Positions out of range are clamped: 99 puts h last and -1 puts it
        // first.
        pipeline.AppendHandler(new Step("z", seen));

        await pipeline.InvokeAsync("x");

        // Entries look like "a:x", so the first character is the name of the step.
        Assert.Equal(order + " z", string.Join(" ", seen.Select(s => s[0])));
    }

    [Fact]
    public async Task Appending_a_handler_that_is_in_the_middle_moves_it_to_the_end()
    {
        var b = new Step("b", seen);
        using var pipeline = Chain(new("a", seen), b, new("c", seen));
        // The handler must be unlinked from its old place first, otherwise c would be lost or the
        // chain would run in a circle.
        pipeline.AppendHandler(b);

        await pipeline.InvokeAsync("x");

        Assert.Equal(["a:x", "c:x", "b:x"], seen);
        Assert.Equal(2, pipeline.IndexOfHandler(b));
    }

    [Fact]
    public async Task Removing_the_last_handler_lets_a_new_one_follow_its_predecessor()
    {
        var c = new Step("c", seen);
        using var pipeline = Chain(new("a", seen), new("b", seen), c);
        // After the removal b has to count as the last handler, or d would be attached to a step
        // that is no longer reached.
        pipeline.RemoveHandler(c).AppendHandler(new Step("d", seen));

        await pipeline.InvokeAsync("x");

        Assert.Equal(["a:x", "b:x", "d:x"], seen);
        Assert.Equal(-1, pipeline.IndexOfHandler(c));
        Assert.Null(c.Next);
    }

    [Fact]
    public async Task A_handler_that_does_not_pass_on_ends_the_journey()
    {
        using var pipeline = Chain(new("a", seen), new("b", seen, passOn: false), new("c", seen));
        await pipeline.InvokeAsync("x");
        Assert.Equal(["a:x", "b:x"], seen);
    }

    [Fact]
    public async Task A_failing_handler_is_logged_and_its_failure_reaches_the_caller()
    {
        using var pipeline = Chain(new("a", seen, fail: true), new("b", seen));

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => pipeline.InvokeAsync("x"));

        Assert.Equal("step a failed", error.Message);
        Assert.Equal(["a:x"], seen);
        // The failure is logged once as a warning and still thrown to the caller, so logging does
        // not replace handling it.
        Assert.Equal(["Pipeline invocation failed."], logger.At(LogLevel.Warning));
    }

    [Fact]
    public async Task An_empty_pipeline_completes_at_once()
    {
        using var pipeline = Chain();
        // With no handlers the task is already complete when it is returned.
        Assert.True(pipeline.InvokeAsync("x").IsCompletedSuccessfully);
        await pipeline.InvokeAsync("x");
    }

    sealed class Trigger : IPipelineTrigger<string>
    {
        public bool? IsStarted { get; set; }
        public event Func<string, Task>? OnTrigger;
        /// <summary>
        /// Returns the task of the pipeline, so awaiting Fire waits for the steps. Without a
        /// listener it completes at once.
        /// </summary>
        public Task Fire(string item) => OnTrigger?.Invoke(item) ?? Task.CompletedTask;
        public bool HasListeners => OnTrigger is not null;
    }

    [Fact]
    public async Task A_trigger_feeds_the_pipeline_until_it_is_replaced()
    {
        using var pipeline = Chain(new Step("a", seen));
        var first = new Trigger();
        var second = new Trigger();
        // Setting the same trigger twice must leave a single subscription, or item 1 would pass
        // through the step twice.
        pipeline.SetTrigger(first).SetTrigger(first);
        await first.Fire("1");

        // The pipeline must unsubscribe from the old trigger, so item 2 goes nowhere.
        pipeline.SetTrigger(second);
        await first.Fire("2");
        await second.Fire("3");

        Assert.Equal(["a:1", "a:3"], seen);
        Assert.False(first.HasListeners);
    }
}
