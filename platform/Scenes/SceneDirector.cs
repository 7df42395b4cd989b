namespace Fandrel.Platform;

/// <summary>
/// Registered scene builders, the loaded scene and the objects kept across loads. A load asked for during a frame
/// is performed at that frame's end: the loaded scene's objects are destroyed (kept ones survive), the builder
/// runs, and every creation hook of the new scene runs in tree order before any start hook.
/// </summary>
public sealed class SceneDirector
{
    const string StartUpSceneName = "";
    const string KeptSceneName = "KeepAcrossLoads";

    readonly Engine engine;
    readonly List<(string Name, int Index, Action<Scene> Build)> registry = [];
    readonly Scene kept = new(KeptSceneName, -1);
    (string Name, int Index, Action<Scene> Build)? requested;

    internal SceneDirector(Engine engine)
    {
        this.engine = engine;
        Active = new Scene(StartUpSceneName, -1);
    }

    /// <summary>The loaded scene.</summary>
    public Scene Active { get; private set; }

    /// <summary>The objects kept across loads, as a scene of their own.</summary>
    public Scene Kept => kept;

    /// <summary>The scene whose builder is running, if any.</summary>
    public Scene? Building { get; private set; }

    /// <summary>Raised after a scene is built and its creation hooks have run.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Number of registered scenes.</summary>
    public int Count => registry.Count;

    /// <summary>Registers a scene builder under a name and a build index.</summary>
    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        registry.RemoveAll(s => s.Name == name || s.Index == buildIndex);
        registry.Add((name, buildIndex, build));
    }

    /// <summary>The name of the scene with build index <paramref name="buildIndex"/>, or null.</summary>
    public string? NameOf(int buildIndex) => registry.Find(s => s.Index == buildIndex).Name;

    /// <summary>Asks for the scene named <paramref name="name"/> to load at the end of this frame.</summary>
    public void Load(string name)
    {
        int i = registry.FindIndex(s => s.Name == name);
        if (i < 0) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        requested = registry[i];
    }

    /// <summary>Asks for the scene with build index <paramref name="buildIndex"/> to load at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        int i = registry.FindIndex(s => s.Index == buildIndex);
        if (i < 0) throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex));
        requested = registry[i];
    }

    /// <summary>Whether a load waits for the frame's end.</summary>
    public bool LoadPending => requested is not null;

    internal void Keep(SceneObject root)
    {
        if (root.scene == kept || root.Transform.Parent is not null) return;
        root.scene?.roots.Remove(root);
        root.scene = kept;
        kept.roots.Add(root);
    }

    /// <summary>Performs the load asked for, if any; returns whether a scene was loaded.</summary>
    internal bool PerformRequestedLoad()
    {
        if (requested is not { } next) return false;
        requested = null;
        var old = Active;
        while (old.roots.Count > 0) old.roots[0].DestroyNow();
        var scene = new Scene(next.Name, next.Index);
        Active = scene;
        Building = scene;
        engine.BeginDeferral();
        try
        {
            next.Build(scene);
        }
        catch (Exception e)
        {
            engine.Fault(e, $"building scene {next.Name}");
        }
        finally
        {
            Building = null;
            engine.EndDeferral();
        }
        Loaded?.Invoke(scene);
        return true;
    }

    /// <summary>The roots of the loaded scene, then those kept across loads; walking them allocates nothing.</summary>
    public RootList AllRoots() => new(Active, kept);

    /// <summary>The roots of two scenes in order, walked without allocating.</summary>
    public readonly struct RootList(Scene first, Scene second) : IEnumerable<SceneObject>
    {
        /// <summary>Starts a walk.</summary>
        public Enumerator GetEnumerator() => new(first, second);

        IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator()
        {
            foreach (var root in this) yield return root;
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => ((IEnumerable<SceneObject>)this).GetEnumerator();

        /// <summary>A walk over the roots.</summary>
        public struct Enumerator(Scene first, Scene second)
        {
            int index = -1;
            bool inSecond;

            /// <summary>The root at the walk's position.</summary>
            public readonly SceneObject Current => (inSecond ? second : first).roots[index];

            /// <summary>Steps to the next root.</summary>
            public bool MoveNext()
            {
                index++;
                if (!inSecond && index >= first.roots.Count)
                {
                    inSecond = true;
                    index = 0;
                }
                return index < (inSecond ? second : first).roots.Count;
            }
        }
    }

    internal SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var root in AllRoots())
            if (Search(root, match) is { } found) return found;
        return null;
    }

    internal List<SceneObject> FindAll(Func<SceneObject, bool> match)
    {
        var found = new List<SceneObject>();
        foreach (var root in AllRoots()) Collect(root, match, found);
        return found;
    }

    static SceneObject? Search(SceneObject o, Func<SceneObject, bool> match)
    {
        if (!o.ActiveInHierarchy) return null;
        if (match(o)) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (Search(t.GetChild(i).Owner, match) is { } found) return found;
        return null;
    }

    static void Collect(SceneObject o, Func<SceneObject, bool> match, List<SceneObject> found)
    {
        if (!o.ActiveInHierarchy) return;
        if (match(o)) found.Add(o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).Owner, match, found);
    }
}
