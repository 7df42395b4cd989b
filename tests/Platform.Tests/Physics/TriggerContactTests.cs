/*
 * Checks how the physics step reports trigger contacts: who hears of them, in what order and how
 * often. A test opens a TestWorld, builds boxes or balls, and hooks them to a shared string
 * journal with Log, which collects lines of the form "listener event other", such as "gate enter
 * crowd". It then moves or changes objects, runs frames or physics steps, and reads the journal. A
 * moved transform shows in the journal only once the world has stepped. The order in which
 * colliders are built matters too, since it sets the order of delivery.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using PhysicsQueries = Fandrel.Platform.Physics.Physics;

namespace Fandrel.Tests.Physics;

public sealed class TriggerContactTests
{
    [Fact]
    public void A_trigger_moved_by_its_transform_enters_stays_and_exits_once()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var gate = Build.Box("gate", new Vector3(0, 0, 5), new Vector3(2, 2, 0.2f), trigger: true);
        gate.Log(journal);
        var crowd = Build.Box("crowd", new Vector3(0, 0, 0), new Vector3(1, 1, 1), trigger: true);
        crowd.Log(journal);

        // 3 units a second: the crowd's front reaches the gate after about 1.4 s and leaves it after about 1.8 s.
        for (int frame = 0; frame < 180; frame++)
        {
            // The crowd's front starts at z 0.5 and the gate spans 4.9 to 5.1. At 0.05 a frame
            // they meet near frame 88 and part near frame 112, so 180 frames leave plenty of time
            // for a wrongly repeated enter or exit to show.
            crowd.Transform.Position += new Vector3(0, 0, 3f / 60);
            world.Frames();
        }

        Assert.Equal(1, journal.Count(e => e == "crowd enter gate"));
        Assert.Equal(1, journal.Count(e => e == "gate enter crowd"));
        Assert.Equal(1, journal.Count(e => e == "crowd exit gate"));
        Assert.Equal(1, journal.Count(e => e == "gate exit crowd"));
        // A range, because stays are counted by physics steps while the crowd moves by frames, and
        // the two need not line up.
        Assert.InRange(journal.Count(e => e == "crowd stay gate"), 10, 30);
        int enter = journal.IndexOf("crowd enter gate");
        int exit = journal.IndexOf("crowd exit gate");
        Assert.All(journal.Where(e => e.EndsWith("stay gate", StringComparison.Ordinal)), e => Assert.InRange(journal.IndexOf(e), enter, exit));
    }

    [Fact]
    public void A_contact_reaches_the_colliders_object_and_its_bodys_object()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var coin = new SceneObject("coin");
        coin.Add(new Rigidbody { IsKinematic = true });
        coin.Log(journal);
        // The collider sits on a child and the body on its parent, so one contact has two objects
        // to tell on this side.
        var mesh = Build.Box("mesh", Vector3.Zero, new Vector3(0.5f), trigger: true, parent: coin.Transform);
        mesh.Log(journal);
        var key = Build.Box("key", new Vector3(0, 0, 3), new Vector3(0.5f), trigger: true);
        key.Log(journal);

        coin.Transform.Position = new Vector3(0, 0, 3);
        world.PhysicsSteps(2);

        // The collider's own object hears first, then the one that carries the body. The key hears
        // once, and is told of the collider's object, not of the body's. Comparing the whole list
        // also catches a doubled "key enter coin".
        Assert.Equal(["mesh enter key", "coin enter key", "key enter mesh"], journal.Where(e => e.Contains("enter")).ToList());
    }

    [Fact]
    public void Contacts_of_one_step_arrive_in_the_order_the_colliders_were_made()
    {
        // Builds the same scene in a world of its own and returns the journal as one string, so
        // that two runs can be compared for identical order as well as content.
        string Run()
        {
            using var world = new TestWorld();
            var journal = new List<string>();
            var targets = Enumerable.Range(0, 4).Select(i => Build.Box($"target{i}", new Vector3(i * 3, 0, 4), new Vector3(1), trigger: true)).ToList();
            var movers = Enumerable.Range(0, 4).Select(i => Build.Box($"mover{i}", new Vector3(0, 0, i * 3 - 20), new Vector3(1), trigger: true)).ToList();
            foreach (var o in targets.Concat(movers)) o.Log(journal);
            // A first step with the movers still far off, so that the contacts to be ordered arise
            // together in the second step.
            world.PhysicsSteps(1);
            // Every mover lands on every target's row: the targets are 3 apart and the movers 12 wide.
            foreach (var m in Enumerable.Reverse(movers))
            {
                m.Transform.Position = new Vector3(4.5f, 0, 4);
                // 12 wide about x 4.5 reaches from -1.5 to 10.5, and the targets fill -0.5 to 9.5,
                // so each mover touches the four targets. The movers overlap one another as well,
                // which is why the checks below look for lines that start with "target".
                m.Get<BoxCollider>()!.Size = new Vector3(12, 1, 1);
            }
            world.PhysicsSteps(1);
            return string.Join("; ", journal);
        }

        var first = Run();
        Assert.Equal(first, Run());
        // The first target made hears of its four movers before the second target hears of any.
        var lines = first.Split("; ");
        Assert.Equal("target0 enter mover0", lines.First(l => l.StartsWith("target", StringComparison.Ordinal)));
        Assert.True(Array.IndexOf(lines, "target0 enter mover3") < Array.IndexOf(lines, "target1 enter mover0"));
    }

    [Fact]
    public void An_object_hidden_by_one_contact_gets_no_second_in_the_same_step()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var pickup = Build.Box("pickup", new Vector3(0, 0, 2), new Vector3(0.5f), trigger: true);
        pickup.Tag = "Collectable";
        pickup.Log(journal);
        int taken = 0;
        // Acts as a game's pickup handler would: it changes the other object in the middle of
        // contact delivery. Once the tag is cleared, a second call would return early, so the
        // count alone can't show that no second contact came; the journal check at the end does
        // that.
        void Take(Collider other)
        {
            if (other.Tag != "Collectable") return;
            taken++;
            other.Owner.Tag = SceneObject.Untagged;
            other.Owner.Hide();
        }
        var first = Build.Box("first", Vector3.Zero, new Vector3(0.5f), trigger: true);
        first.Log(journal, Take);
        var second = Build.Box("second", Vector3.Zero, new Vector3(0.5f), trigger: true);
        second.Log(journal, Take);

        // Both collectors land on the pickup in the same step, so two contacts compete for it.
        first.Transform.Position = second.Transform.Position = new Vector3(0, 0, 2);
        world.PhysicsSteps(3);

        Assert.Equal(1, taken);
        // The pickup was built first and hears first; then "first" takes it and hides it, which
        // must drop the contact with "second" in both directions. The filter on "pickup" leaves
        // out the contact between the two collectors, which share a place from the start.
        Assert.Equal(["pickup enter first", "first enter pickup"], journal.Where(e => e.Contains("enter", StringComparison.Ordinal) && e.Contains("pickup", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void A_mover_that_crosses_a_thin_trigger_within_one_step_still_enters_it()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var finish = Build.Box("finish", new Vector3(0, 0, 5), new Vector3(4, 4, 0.1f), trigger: true);
        finish.Log(journal);
        var runner = Build.Box("runner", Vector3.Zero, new Vector3(0.3f), trigger: true);
        runner.Log(journal);
        var ball = Build.Ball("ball", new Vector3(1, 0, 0), 0.1f);
        // Without gravity the ball flies level along z, so only its speed decides whether it meets
        // the line.
        ball.Get<Rigidbody>()!.UseGravity = false;
        ball.Log(journal);
        world.PhysicsSteps(1);

        // 1.5 m in one step, from well before the line to well past it; the ball at 75 m/s the same.
        runner.Transform.Position = new Vector3(0, 0, 4.2f);
        // This step settles the runner at 4.2, so that the next move is measured from there and
        // not from the origin.
        world.PhysicsSteps(1);
        // The runner spans 4.05 to 4.35 before the move and 5.55 to 5.85 after it, while the
        // finish fills 4.95 to 5.05. Neither end position overlaps it, so only a test of the path
        // between them can find the contact.
        runner.Transform.Position = new Vector3(0, 0, 5.7f);
        ball.Transform.Position = new Vector3(1, 0, 4.2f);
        // 75 m/s over a step of 0.02 s is 1.5 m, the runner's distance, but here the body's
        // velocity carries the ball and not a written transform.
        ball.Get<Rigidbody>()!.Velocity = new Vector3(0, 0, 75);
        world.PhysicsSteps(3);

        Assert.Contains("runner enter finish", journal);
        Assert.Contains("finish enter runner", journal);
        Assert.Contains("ball enter finish", journal);
        Assert.Contains("runner exit finish", journal);
    }

    /// <summary>
    /// The counterpart of the sweep test above: a jump of 40 m counts as being placed anew, not as
    /// a move, so the gate half way must hear nothing. Sweeping such jumps would set off triggers
    /// whenever an object is respawned or reused elsewhere.
    /// </summary>
    [Fact]
    public void A_collider_put_in_a_far_place_does_not_sweep_through_what_lay_between()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        Build.Box("gate", new Vector3(0, 0, 20), new Vector3(4, 4, 0.1f), trigger: true).Log(journal);
        var coin = Build.Box("coin", Vector3.Zero, new Vector3(0.3f), trigger: true);
        world.PhysicsSteps(1);

        coin.Transform.Position = new Vector3(0, 0, 40);
        world.PhysicsSteps(2);

        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(0f, 0.6f, true)]     // well inside a box square to the world
    [InlineData(0f, 1.6f, false)]    // past its corner
    [InlineData(45f, 0.6f, true)]    // inside the turned box
    [InlineData(45f, 1.2f, false)]   // inside the turned box's bounds, in the corner it leaves out
    public void A_small_box_overlaps_a_big_one_only_where_it_lies_inside_it(float turnDegrees, float along, bool touches)
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2, 1, 2), trigger: true);
        zone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turnDegrees));
        zone.Log(journal);
        // Along the world's diagonal, turned on itself.
        var coin = Build.Box("coin", new Vector3(along, 0, along) * 0.75f, new Vector3(0.1f, 0.1f, 0.05f), trigger: true);
        coin.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);

        world.PhysicsSteps(2);

        Assert.Equal(touches, journal.Contains("zone enter coin"));
    }

    /// <summary>
    /// Holds two separate ways of finding overlaps against each other: the contacts from stepping
    /// and the answers of the overlap queries. A change to the shape tests on one side only shows
    /// here as a differing list of names.
    /// </summary>
    [Fact]
    public void Turned_boxes_and_balls_strewn_about_enter_just_the_ones_the_overlap_query_finds()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // A fixed seed, so that a failure can be repeated with the same layout.
        var random = new Random(7);
        var pieces = new List<SceneObject>();
        // Over 20 m, so that the pieces are searched in several groups; a few are balls, which take the general test.
        for (int i = 0; i < 120; i++)
        {
            var at = new Vector3(random.NextSingle() * 20, random.NextSingle() * 2, random.NextSingle() * 4);
            var o = new SceneObject($"piece{i}");
            o.Transform.Position = at;
            o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6, random.NextSingle() * 6, random.NextSingle() * 6);
            if (i % 10 == 9) o.Add(new SphereCollider { Radius = 0.2f + random.NextSingle() * 0.5f, IsTrigger = true });
            else o.Add(new BoxCollider { Size = new Vector3(0.1f + random.NextSingle(), 0.05f + random.NextSingle() * 0.5f, 0.1f + random.NextSingle() * 1.5f), IsTrigger = true });
            o.Log(journal);
            pieces.Add(o);
        }

        world.PhysicsSteps(1);

        // Room for every piece, so that a query can't be cut short by a full buffer.
        var results = new Collider[pieces.Count];
        int pairs = 0;
        foreach (var piece in pieces)
        {
            int count = piece.Get<Collider>() is BoxCollider box
                ? PhysicsQueries.OverlapBox(piece.Transform.Position, box.Size / 2, piece.Transform.Rotation, results)
                : PhysicsQueries.OverlapSphere(piece.Transform.Position, ((SphereCollider)piece.Get<Collider>()!).Radius, results);
            // A query finds the piece it is centred on too, so that one is left out here and taken
            // off the count below. Both lists are sorted, as only the set of partners is compared,
            // not the order.
            var expected = results.Take(count).Select(c => c.Owner.Name).Where(n => n != piece.Name).Order().ToList();
            // The space after the name keeps "piece1" from also matching lines of "piece10". The
            // third word of a line is the other object's name.
            var entered = journal.Where(e => e.StartsWith(piece.Name + " enter ", StringComparison.Ordinal)).Select(e => e.Split(' ')[2]).Order().ToList();
            Assert.Equal(expected, entered);
            pairs += count - 1;
        }
        // Enough pairs that a fault in the box test would show.
        Assert.InRange(pairs, 40, 2000);
    }

    [Fact]
    public void Every_coin_of_a_wide_crowd_that_crosses_its_thin_gate_within_one_step_enters_it_once()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // Thirty coins on a carrier, spread wider than one search group, each running at a gate of its own.
        var carrier = new SceneObject("carrier");
        for (int i = 0; i < 30; i++)
        {
            Build.Box($"gate{i}", new Vector3(i, 0, 5), new Vector3(0.5f, 4, 0.1f), trigger: true).Log(journal);
            // Gates are 0.5 wide and 1 apart, so a coin 0.3 wide can meet only the gate with its
            // own number. The three starting depths make the crossings differ: a coin from z 0
            // goes from 4.5 to 6.0 and touches the gate at neither end, while one from 0.6 comes
            // to rest inside it at 5.1.
            Build.Box($"coin{i}", new Vector3(i, 0, (i % 3) * 0.3f), new Vector3(0.3f, 0.06f, 0.3f), trigger: true, carrier.Transform).Log(journal);
        }
        world.PhysicsSteps(1);

        // 1.5 m a step across the line, then on.
        for (int step = 0; step < 6; step++)
        {
            carrier.Transform.Position += new Vector3(0, 0, 1.5f);
            world.PhysicsSteps(1);
        }

        for (int i = 0; i < 30; i++)
        {
            Assert.Equal(1, journal.Count(e => e == $"coin{i} enter gate{i}"));
            Assert.Equal(1, journal.Count(e => e == $"gate{i} enter coin{i}"));
            Assert.Equal(1, journal.Count(e => e == $"coin{i} exit gate{i}"));
        }
    }

    public enum Change { None, Moved, Turned, Shrunk, PutFar, Layer, Disabled }

    /// <summary>
    /// Guards contacts between things at rest: they must go on reporting a stay in each step, yet
    /// end as soon as anything that decides the contact changes. The cases alter position,
    /// rotation, scale, layer and the enabled flag, on either side of the pair, so a result kept
    /// from an earlier step must be dropped for all of these.
    /// </summary>
    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.Moved)]
    [InlineData(Change.Turned)]
    [InlineData(Change.Shrunk)]
    [InlineData(Change.PutFar)]
    [InlineData(Change.Layer)]
    [InlineData(Change.Disabled)]
    public void A_resting_pair_stays_in_contact_every_step_until_one_side_changes(Change change)
    {
        using var world = new TestWorld();
        const int Apart = 5;
        // The rule is set up front but touches nothing yet; it takes effect in the Layer case,
        // when the coin moves to that layer.
        Layers.Ignore(Apart, Layers.Default);
        var journal = new List<string>();
        var gate = Build.Box("gate", Vector3.Zero, new Vector3(2, 2, 0.2f), trigger: true);
        gate.Log(journal);
        // A coin resting on a body half way along the gate: turned a quarter about y, the gate no longer reaches it.
        var coin = Build.Box("coin", new Vector3(0.6f, 0, 0), new Vector3(0.2f), trigger: true);
        coin.Add(new Rigidbody { IsKinematic = true });
        world.PhysicsSteps(10);
        // Drops the enter and the stays so far, so that the counts below cover only the ten steps
        // after the change.
        journal.Clear();

        switch (change)
        {
            case Change.Moved: coin.Transform.Position += new Vector3(0, 0, 0.5f); break;
            case Change.Turned: gate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); break;
            // A fifth of the width leaves the gate reaching to x 0.2, short of the coin's near
            // side at 0.5.
            case Change.Shrunk: gate.Transform.LocalScale = new Vector3(0.2f, 1, 1); break;
            case Change.PutFar: coin.Transform.Position = new Vector3(50, 0, 0); break;
            case Change.Layer: coin.Layer = Apart; break;
            case Change.Disabled: coin.Get<BoxCollider>()!.Enabled = false; break;
        }
        world.PhysicsSteps(10);

        int stays = journal.Count(e => e == "gate stay coin");
        if (change == Change.None)
        {
            Assert.Equal(10, stays);
            Assert.DoesNotContain("gate exit coin", journal);
        }
        else
        {
            // A move sweeps the coin out through the gate, touching it on the way for one last step.
            Assert.Equal(1, journal.Count(e => e == "gate exit coin"));
            Assert.InRange(stays, 0, change == Change.Moved ? 1 : 0);
            // Without a stay LastIndexOf gives -1, which passes as it should, since the exit was
            // counted just above.
            Assert.True(journal.LastIndexOf("gate stay coin") < journal.IndexOf("gate exit coin"));
        }
    }

    [Fact]
    public void Layers_set_apart_never_touch_and_others_still_do()
    {
        using var world = new TestWorld();
        const int crowd = 8;
        Layers.Name(crowd, "Crowd");
        Layers.Ignore(crowd, crowd);
        var journal = new List<string>();
        // At 0.2 apart and 0.5 wide the coins overlap one another, so only the layer rule can keep
        // them from touching.
        var coins = Enumerable.Range(0, 3).Select(i => Build.Box($"coin{i}", new Vector3(i * 0.2f, 0, 0), new Vector3(0.5f), trigger: true)).ToList();
        foreach (var c in coins)
        {
            c.Layer = Layers.Find("Crowd");
            c.Log(journal);
        }
        var gate = Build.Box("gate", new Vector3(0.2f, 0, 0), new Vector3(2, 2, 0.5f), trigger: true);
        gate.Log(journal);

        world.PhysicsSteps(2);

        // The leading space in " coin" matches a coin only as the other side, so "coin0 enter
        // gate" is still allowed.
        Assert.DoesNotContain(journal, e => e.StartsWith("coin", StringComparison.Ordinal) && e.Contains(" coin", StringComparison.Ordinal));
        Assert.Equal(3, journal.Count(e => e.StartsWith("gate enter coin", StringComparison.Ordinal)));
        Assert.False(Layers.Touch(crowd, crowd));
        Assert.True(Layers.Touch(crowd, Layers.Default));
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_contacts_for_the_other_side_only()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2), trigger: true);
        zone.Log(journal);
        var runner = Build.Box("runner", Vector3.Zero, new Vector3(0.5f), trigger: true);
        runner.Log(journal);
        world.PhysicsSteps(2);

        runner.Get<BoxCollider>()!.Enabled = false;
        // Cleared after the switch but before any step, so the exit checked below is one that the
        // next steps deliver. The runner, whose collider is off, must not hear of it.
        journal.Clear();
        world.PhysicsSteps(2);

        Assert.Equal(["zone exit runner"], journal);
    }

    [Fact]
    public void Time_scale_zero_stops_contacts_and_bodies()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var zone = Build.Box("zone", new Vector3(0, 0, 3), new Vector3(1), trigger: true);
        zone.Log(journal);
        var mover = Build.Box("mover", Vector3.Zero, new Vector3(1), trigger: true);
        var ball = Build.Ball("ball", new Vector3(5, 5, 0));
        world.PhysicsSteps(1);

        Time.Scale = 0;
        // Puts the mover right onto the zone while time stands still. The overlap must go
        // unreported for a whole second, then be found by the first step after time resumes.
        mover.Transform.Position = new Vector3(0, 0, 3);
        world.Seconds(1);
        Assert.Empty(journal);
        Assert.Equal(5, ball.Transform.Position.Y, 3);

        Time.Scale = 1;
        world.PhysicsSteps(1);
        Assert.Contains("zone enter mover", journal);
        Assert.True(ball.Transform.Position.Y < 5);
    }
}
