using Fandrel.Platform;

namespace Fandrel.Tests.Scenes;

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
        Assert.Equal(["a.Create", "a.Enable", "a1.Create", "a1.Enable", "b.Create", "b.Enable"], journal);
        world.Frames();
        Assert.Equal(["a.Start", "a1.Start", "b.Start"], journal.Skip(6));
    }
}
