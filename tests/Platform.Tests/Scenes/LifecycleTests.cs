/*
 * Checks when the engine calls a behaviour's hooks and when scene objects appear, go quiet and
 * vanish. A test opens a TestWorld, builds SceneObjects directly or inside world.Load, hangs Probe
 * or Hooks behaviours on them, and steps the engine with world.Frames. The behaviours write into a
 * journal list owned by the test, and the asserts compare it entry by entry, so order counts as
 * much as content. The world has to be created before the objects, which are built without naming
 * it. Disposing it throws if a hook's exception was recorded and not taken.
 */
using System.Runtime.CompilerServices;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class LifecycleTests
{
    [Fact]
    public void In_a_loaded_scene_every_creation_precedes_every_start_both_in_tree_order()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        world.Load("level", _ =>
        {
            var a = new SceneObject("a");
            a.Add(new Probe(journal));
            var child = new SceneObject("a1", a.Transform);
            child.Add(new Probe(journal));
            new SceneObject("b").Add(new Probe(journal));
        });
        // No frame has run yet, so Load itself ran these hooks. Create and Enable come as a pair
        // for one object before the next object gets its Create, and a parent comes before its
        // child.
        Assert.Equal(["a.Create", "a.Enable", "a1.Create", "a1.Enable", "b.Create", "b.Enable"], journal);
        world.Frames();
        // Skipping the six entries checked above leaves what the first frame added.
        Assert.Equal(["a.Start", "a1.Start", "b.Start"], journal.Skip(6));
    }

    [Fact]
    public void A_scene_is_wired_before_its_creation_hooks_run()
    {
        using var world = new TestWorld();
        SceneObject? seen = null;
        world.Load("level", _ =>
        {
            var holder = new SceneObject("holder");
            SceneObject? later = null;
            // The lambda captures the variable, not its value, which is still null at this point.
            // Had Create run inside Add, seen would have stayed null; the name "later" proves that
            // the hook waited for the whole builder to finish.
            holder.Add(new Hooks { Create = _ => seen = later });
            later = new SceneObject("later");
        });
        Assert.Equal("later", seen?.Name);
    }

    [Fact]
    public void First_activation_creates_then_enables_at_once_and_starts_before_the_first_frame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var o = new SceneObject("o");
        // Hiding has to come before the probe is added, because on an active object outside a load
        // Add runs Create and Enable at once.
        o.Hide();
        o.Add(new Probe(journal));
        o.Add(new Hooks { Frame = h => journal.Add("o.Frame") });
        Assert.Empty(journal);

        o.Show();
        Assert.Equal(["o.Create", "o.Enable"], journal);
        world.Frames();
        Assert.Equal(["o.Create", "o.Enable", "o.Start", "o.Frame"], journal);

        o.Hide();
        o.Show();
        world.Frames();
        // Entries 0 to 3 belong to the first activation. The second one brings neither Create nor
        // Start again, so those two happen once in a behaviour's life, while Enable and Disable
        // follow each switch.
        Assert.Equal(["o.Disable", "o.Enable", "o.Frame"], journal.Skip(4));
    }

    class Ticker(List<string> journal) : Behaviour
    {
        protected override void OnFrame() => journal.Add($"{Owner.Name}.Frame");

        protected override void OnLateFrame() => journal.Add($"{Owner.Name}.Late");
    }

    /// <summary>
    /// Overrides nothing itself, so its entries appear only if the engine also looks for hooks in
    /// base classes.
    /// </summary>
    sealed class InheritedTicker(List<string> journal) : Ticker(journal);

    /// <summary>
    /// Has no late hook, which is why z is missing from the late entries below.
    /// </summary>
    sealed class FrameOnly(List<string> journal) : Behaviour
    {
        protected override void OnFrame() => journal.Add($"{Owner.Name}.Frame");
    }

    [Fact]
    public void Each_step_calls_the_hooks_a_behaviour_has_its_base_classes_included_in_the_order_they_started_running()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // Add returns the behaviour, not the object, so x is the Ticker whose Enabled flag is
        // switched below.
        var x = new SceneObject("x").Add(new Ticker(journal));
        new SceneObject("y").Add(new InheritedTicker(journal));
        new SceneObject("z").Add(new FrameOnly(journal));
        world.Frames();
        Assert.Equal(["x.Frame", "y.Frame", "z.Frame", "x.Late", "y.Late"], journal);

        // Switching off and on moves x to the end of the running order: x, y, z becomes y, z, x.
        // The late pass follows the same order, and z drops out of it for lack of a hook.
        x.Enabled = false;
        x.Enabled = true;
        journal.Clear();
        world.Frames();
        Assert.Equal(["y.Frame", "z.Frame", "x.Frame", "y.Late", "x.Late"], journal);
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frames_and_starts_only_once_enabled()
    {
        using var world = new TestWorld();
        int frames = 0, starts = 0;
        var h = new SceneObject("o").Add(new Hooks { Frame = _ => frames++, Start = _ => starts++ });
        // Switched off before any frame has run, so Start is still owed. It is paid once, in the
        // first of the two frames after enabling, which gives 2 frames and 1 start.
        h.Enabled = false;
        world.Frames(3);
        Assert.Equal((0, 0), (frames, starts));
        h.Enabled = true;
        world.Frames(2);
        Assert.Equal((2, 1), (frames, starts));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_whole_subtree_and_hides_it_from_lookups()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform) { Tag = "Coin" };
        child.Add(new Probe(journal));
        parent.Hide();
        Assert.False(child.ActiveInHierarchy);
        // Hiding the parent leaves the child's own flag alone. That is how the child can come back
        // by itself when the parent is shown again.
        Assert.True(child.ActiveSelf);
        Assert.Null(SceneObject.FindWithTag("Coin"));
        Assert.Equal(["child.Create", "child.Enable", "child.Disable"], journal);
        parent.Show();
        Assert.Same(child, SceneObject.FindWithTag("Coin"));
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_takes_the_children()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        parent.Add(new Probe(journal));
        var child = new SceneObject("child", parent.Transform);
        child.Add(new Probe(journal));
        bool existedInLateFrame = false;
        // The watcher asks for destruction in the frame phase and looks again in the late phase of
        // the same frame, so the flag is true only if Destroy puts the work off until after the
        // late hooks.
        new SceneObject("watcher").Add(new Hooks
        {
            Frame = _ => parent.Destroy(),
            Late = _ => existedInLateFrame = parent.Exists() && child.Exists(),
        });
        journal.Clear();
        world.Frames();
        Assert.True(existedInLateFrame);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        // The whole tree is disabled before the first Destroy hook runs, parent ahead of child in
        // both passes. The filter drops the Start entries, which fall into this same first frame.
        Assert.Equal(["parent.Disable", "child.Disable", "parent.Destroy", "child.Destroy"], journal.Where(j => !j.EndsWith("Start")));
    }

    [Fact]
    public void Immediate_destruction_removes_the_object_at_once()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var o = new SceneObject("o", parent.Transform);
        o.Add(new Probe(journal));
        o.DestroyNow();
        // The full teardown is in the journal although no frame was stepped. There is no Start
        // because the object went before its first frame.
        Assert.Equal(["o.Create", "o.Enable", "o.Disable", "o.Destroy"], journal);
        Assert.False(o.Exists());
        // The parent's child list is updated as part of the same call.
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.False(((Component?)o.Transform).Exists());
    }

    [Fact]
    public void A_destroyed_object_counts_as_absent()
    {
        using var world = new TestWorld();
        SceneObject? missing = null;
        var o = new SceneObject("o");
        var h = o.Add(new Hooks());
        Assert.True(o.Exists());
        Assert.True(h.Exists());
        o.DestroyNow();
        Assert.False(o.Exists());
        Assert.False(h.Exists());
        // The call is made on a null reference and still has to answer false, so Exists can only
        // work as an extension method. Turned into an instance method, it would throw here.
        Assert.False(missing.Exists());
        // A behaviour that was never added to an object counts as absent too.
        Assert.False(new Hooks().Exists());
    }

    [Fact]
    public void An_exception_in_a_hook_is_recorded_and_the_frame_goes_on()
    {
        using var world = new TestWorld();
        int otherFrames = 0, lateFrames = 0;
        new SceneObject("bad").Add(new Hooks { Frame = _ => throw new InvalidOperationException("boom") });
        new SceneObject("good").Add(new Hooks { Frame = _ => otherFrames++, Late = _ => lateFrames++ });
        world.Frames(2);
        // The object "bad" was made first and throws first, yet "good" gets both its frame and its
        // late hook in both frames.
        Assert.Equal((2, 2), (otherFrames, lateFrames));
        // Taking the faults also empties the record; if they were left there, disposing the world
        // would fail this test. Two frames give two faults, so a behaviour that throws keeps being
        // called.
        var faults = world.TakeFaults();
        Assert.Equal(2, faults.Count);
        Assert.All(faults, f => Assert.Equal("boom", f.Message));
    }

    [Fact]
    public void A_test_that_meets_an_exception_in_a_hook_fails()
    {
        // There is no using here because Dispose is the call under test and is expected to throw.
        var world = new TestWorld();
        new SceneObject("bad").Add(new Hooks { Start = _ => throw new InvalidOperationException("boom") });
        world.Frames();
        Assert.Throws<Xunit.Sdk.XunitException>(world.Dispose);
    }

    [Fact]
    public void A_template_instance_runs_its_creation_hooks_after_the_whole_tree_is_built_and_wired()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var holder = new SceneObject("holder");
        // Writes "built" as its last step, so the journal shows whether a hook ran while the tree
        // was still being put together.
        SceneObject Template()
        {
            var root = new SceneObject("coin");
            root.Add(new Probe(journal));
            var mesh = new SceneObject("mesh", root.Transform);
            mesh.Add(new Probe(journal));
            journal.Add("built");
            return root;
        }

        // Run outside Instantiate, the same code would journal "coin.Create" before "built", since
        // Add on an active object fires at once. Instantiate holds the hooks back until the
        // template has returned, then runs them in tree order.
        var made = SceneObject.Instantiate(Template, holder.Transform);
        Assert.Equal(["built", "coin.Create", "coin.Enable", "mesh.Create", "mesh.Enable"], journal);
        Assert.Same(holder.Transform, made.Transform.Parent);
    }

    [Fact]
    public void A_template_that_builds_an_inactive_root_stays_inactive_until_shown()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var made = SceneObject.Instantiate(() =>
        {
            var root = new SceneObject("popup");
            root.Hide();
            root.Add(new Probe(journal));
            return root;
        });
        // Instantiate respects the Hide done inside the template; it does not switch the root on.
        Assert.Empty(journal);
        made.Show();
        Assert.Equal(["popup.Create", "popup.Enable"], journal);
    }

    [Fact]
    public void A_scene_load_happens_at_the_frames_end_and_spares_kept_objects()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // The second argument is the number by which Scenes.Load(1) finds this scene further down.
        world.Engine.Scenes.Register("next", 1, _ => new SceneObject("fresh").Add(new Probe(journal)));
        world.Load("first", _ =>
        {
            new SceneObject("old").Add(new Probe(journal));
            var keeper = new SceneObject("keeper");
            keeper.Add(new Probe(journal));
            keeper.KeepAcrossLoads();
        });
        // Runs the pending Start hooks, so that after the clear the journal holds only what the
        // load causes.
        world.Frames();
        journal.Clear();
        bool oldSeenAfterRequest = false;
        // Load is requested in the frame phase and the old object is looked up in the late phase,
        // which shows that the request does not tear the scene down on the spot.
        new SceneObject("loader").Add(new Hooks
        {
            Frame = _ => Scenes.Load(1),
            Late = _ => oldSeenAfterRequest = SceneObject.Find("old") is not null,
        });
        world.Frames();
        Assert.True(oldSeenAfterRequest);
        Assert.Equal("next", Scenes.Active.Name);
        Assert.Contains("old.Destroy", journal);
        Assert.DoesNotContain("keeper.Destroy", journal);
        // The new scene is built at the end of the frame, so its Create and Enable are already
        // here while its Start waits for the next frame.
        Assert.Equal(["fresh.Create", "fresh.Enable"], journal.Where(j => j.StartsWith("fresh")));
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.Null(SceneObject.Find("old"));
    }

    [Fact]
    public void With_collections_after_loads_the_old_scene_and_the_new_scenes_start_garbage_are_let_go_in_the_step_after_the_load()
    {
        using var world = new TestWorld();
        world.Engine.CollectsAfterLoads = true;
        // Weak references let the test watch the arrays without keeping them alive itself.
        WeakReference? old = null, startGarbage = null;
        world.Load("first", _ => old = HeldBy(new SceneObject("old")));
        world.Frames();
        // The start hook makes a 65,536-byte array that nothing holds on to, standing in for the
        // garbage a scene leaves while starting up.
        world.Engine.Scenes.Register("next", 1, _ => new SceneObject("fresh").Add(new Hooks { Start = _ => startGarbage = new WeakReference(new byte[1 << 16]) }));
        Scenes.Load(1);
        world.Frames();
        // The load took place at the end of that frame, so the new scene has not started and its
        // garbage does not exist yet.
        Assert.Null(startGarbage);
        // This frame starts the new scene and then collects, so one collection clears both the old
        // scene and the start garbage. Collecting straight after the load would miss the latter.
        world.Frames();
        Assert.False(old!.IsAlive);
        Assert.False(startGarbage!.IsAlive);
    }

    [Fact]
    public void A_reference_kept_to_an_object_of_a_destroyed_tree_holds_that_object_alone()
    {
        using var world = new TestWorld();
        // The tree is built and destroyed in a method of its own, so that no local variable here
        // keeps the root or the branches reachable.
        var (kept, rest) = DestroyedTree();
        world.Frames();
        // The first collection can leave objects waiting for their finalizers; once those have
        // run, the second one frees them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(rest, r => Assert.False(r.IsAlive));
        // The kept object's links must be cut in both directions. A remaining Parent would keep
        // "scenery" reachable and, through it, the root and "town".
        Assert.Null(kept.Transform.Parent);
        Assert.Equal(0, kept.Transform.ChildCount);
    }

    /// <summary>A level root with two branches, destroyed; one leaf is kept, the rest only weakly.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (SceneObject Kept, WeakReference[] Others) DestroyedTree()
    {
        var root = new SceneObject("level");
        var branch = new SceneObject("scenery", root.Transform);
        var kept = new SceneObject("island", branch.Transform);
        new SceneObject("shore", kept.Transform);
        var other = new SceneObject("town", root.Transform);
        // The references have to be taken before DestroyNow, since "shore" is reached through its
        // parent and that link is gone afterwards. The kept object is left out because it is meant
        // to survive.
        var rest = new[] { HeldBy(root), HeldBy(branch), HeldBy(kept.Transform.GetChild(0).Owner), HeldBy(other) };
        root.DestroyNow();
        return (kept, rest);
    }

    /// <summary>
    /// Returns a weak reference to an array whose only lasting holder is a hook on the owner, so a
    /// dead array means that the hook has been let go. Without NoInlining the array could linger in
    /// the caller's stack frame and look alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference HeldBy(SceneObject owner)
    {
        var payload = new byte[1 << 16];
        // Mentioning payload in the lambda is what makes the closure hold the array.
        owner.Add(new Hooks { Destroyed = _ => GC.KeepAlive(payload) });
        return new WeakReference(payload);
    }

    [Fact]
    public void Focus_pause_and_quit_reach_running_behaviours()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        new SceneObject("o").Add(new Hooks
        {
            Focus = (_, f) => journal.Add($"focus {f}"),
            Pause = (_, p) => journal.Add($"pause {p}"),
            Quit = _ => journal.Add("quit"),
        });
        // Had its hooks active until Hide; the missing "inactive quit" entry shows that quitting
        // skips hidden objects.
        var off = new SceneObject("off");
        off.Add(new Hooks { Quit = _ => journal.Add("inactive quit") });
        off.Hide();
        // These calls reach the hooks without a frame being stepped.
        world.Engine.Focus(false);
        world.Engine.Pause(true);
        world.Engine.Pause(false);
        world.Engine.Quit();
        Assert.Equal(["focus False", "pause True", "pause False", "quit"], journal);
    }

    [Fact]
    public void A_typed_template_places_its_copy_and_hands_back_the_roots_part()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // The type argument names the component on the root that Instantiate hands back, so a and
        // b are Probes rather than SceneObjects.
        var coin = new Template<Probe>("coin", () =>
        {
            var root = new SceneObject("coin");
            root.Add(new Probe(journal));
            return root;
        });
        var a = coin.Instantiate(new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var b = coin.Instantiate();
        Assert.NotSame(a, b);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(["coin.Create", "coin.Enable", "coin.Create", "coin.Enable"], journal);
        // The root built here carries no Hooks, and that must raise an exception instead of
        // handing back null.
        Assert.Throws<InvalidOperationException>(() => new Template<Hooks>("bare", () => new SceneObject("bare")).Instantiate());
    }

    [Fact]
    public void Removing_a_behaviour_disables_and_destroys_it_while_the_object_stays()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var o = new SceneObject("coin");
        var probe = o.Add(new Probe(journal));
        o.Remove(probe);
        // Removal runs both hooks before it returns; no frame is needed.
        Assert.Equal(["coin.Create", "coin.Enable", "coin.Disable", "coin.Destroy"], journal);
        Assert.Null(o.Get<Probe>());
        Assert.True(o.Exists());
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_at_the_next_frames_start_phase_before_its_first_frame_hook()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        bool made = false;
        new SceneObject("spawner").Add(new Hooks
        {
            Frame = _ =>
            {
                // Without this guard the spawner would add another child in each of the three
                // frames.
                if (made) return;
                made = true;
                new SceneObject("child").Add(new Hooks
                {
                    Create = _ => journal.Add($"create {Time.FrameCount}"),
                    Start = _ => journal.Add($"start {Time.FrameCount}"),
                    Frame = _ => journal.Add($"frame {Time.FrameCount}"),
                });
            },
        });
        world.Frames(3);
        // The child is created during frame 0, after that frame's start phase, so it gets no frame
        // hook there. Frame 1 starts it and then calls its first frame hook; frame 2 only calls
        // the hook.
        Assert.Equal(["create 0", "start 1", "frame 1", "frame 2"], journal);
    }

    [Fact]
    public void Hooks_may_change_the_tree_while_the_engine_walks_it()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        SceneObject? victim = null;
        // The killer is made first and so runs first, which means the victim must be skipped in
        // the very frame that destroys it. The second frame calls DestroyNow on an object already
        // gone; an exception there would surface when the world is disposed.
        new SceneObject("killer").Add(new Hooks { Frame = _ => victim?.DestroyNow() });
        victim = new SceneObject("victim");
        // Both teardown hooks call back into the object that is being torn down, so Hide and
        // Destroy have to cope with being entered in the middle of a destruction.
        victim.Add(new Hooks
        {
            Frame = _ => journal.Add("victim frame"),
            Disable = self => self.Owner.Hide(),
            Destroyed = self => self.Owner.Destroy(),
        });
        var shy = new SceneObject("shy");
        // Hiding the owner during Create must cancel the Enable that would normally follow.
        shy.Add(new Hooks { Create = self => self.Owner.Hide(), Enable = _ => journal.Add("shy enabled") });
        world.Frames(2);
        Assert.Empty(journal);
        Assert.False(victim.Exists());
        Assert.False(shy.ActiveSelf);
    }
}
