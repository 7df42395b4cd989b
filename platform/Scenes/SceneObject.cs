namespace Fandrel.Platform;

/// <summary>
/// An object in a scene: a name, a tag, a layer, a transform in the hierarchy and a list of components.
/// A new object joins the scene being built, or else the loaded scene, at the root unless given a parent.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>The tag of an object that has not been given one.</summary>
    public const string Untagged = "Untagged";

    readonly List<Component> components = [];
    bool activeSelf = true;
    bool activeInHierarchy;
    internal bool pending;
    bool destroyQueued;
    internal Scene? scene;

    /// <summary>Creates an active object named <paramref name="name"/> under <paramref name="parent"/> (or at the root).</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
    {
        Engine = Engine.Current;
        Name = name;
        Transform = new Transform();
        components.Add(Transform);
        Transform.Attach(this);
        Engine.LiveObjects++;
        if (Engine.Deferring)
        {
            pending = true;
            Engine.Defer(this);
        }
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            scene = Engine.Scenes.Building ?? Engine.Scenes.Active;
            scene.roots.Add(this);
            UpdateHierarchy();
        }
    }

    internal Engine Engine { get; }

    /// <summary>The object's name; controls are named after the field that holds them.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag, read by contacts and lookups.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>Position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Whether the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Whether the object has been destroyed; see <see cref="Presence.Exists(SceneObject?)"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.Owner.scene ?? Engine.Scenes.Active;

    internal bool IsLive => activeInHierarchy && !pending && !IsDestroyed;

    /// <summary>The object's components, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Activates or deactivates the object; hooks of its subtree run at once.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        UpdateHierarchy();
    }

    /// <summary>Activates the object.</summary>
    public void Show() => SetActive(true);

    /// <summary>Deactivates the object.</summary>
    public void Hide() => SetActive(false);

    internal void UpdateHierarchy()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && !IsDestroyed && (parent is null || parent.Owner.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        RefreshComponents();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.UpdateHierarchy();
    }

    void RefreshComponents()
    {
        if (pending) return;
        for (int i = 0; i < components.Count; i++) components[i].Refresh();
    }

    internal void ActivateBuiltTree()
    {
        pending = false;
        if (activeInHierarchy) RefreshComponents();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.pending) child.ActivateBuiltTree();
        }
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds <paramref name="component"/>; a behaviour's hooks run at once if the object is active.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed.");
        components.Add(component);
        component.Attach(this);
        if (Engine.Deferring && !pending)
        {
            pending = true;
            Engine.Defer(this);
        }
        component.Refresh();
        return component;
    }

    /// <summary>Removes <paramref name="component"/> at once; a behaviour is disabled and destroyed first.</summary>
    public void Remove(Component component)
    {
        if (component is Transform || !components.Contains(component)) return;
        if (component is Behaviour b)
        {
            b.Enabled = false;
            b.Detach();
        }
        components.Remove(component);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/> on this object.</summary>
    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetAll<T>() where T : class
    {
        var found = new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) found.Add(t);
        return found;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, in tree order; inactive ones only when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        if (Get<T>() is { } own) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Owner.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) found.Add(t);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.CollectInChildren(found, includeInactive);
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors, nearest first.</summary>
    public T? GetInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
            if (t.Owner.Get<T>() is { } found) return found;
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || destroyQueued) return;
        destroyQueued = true;
        Engine.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its children at once: disable hooks, then destruction hooks, then it leaves the hierarchy.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed) return;
        var parent = Transform.Parent;
        TearDown();
        if (parent is not null) parent.children.Remove(Transform);
        else scene?.roots.Remove(this);
        Transform.DetachFromParentAfterDestroy();
        scene = null;
        LetGoOfTree();
    }

    /// <summary>
    /// Cuts the links inside a destroyed tree once all its hooks have run, so that a reference kept to one of its
    /// objects holds that object alone and not the whole tree, with its meshes, around it.
    /// </summary>
    void LetGoOfTree()
    {
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.Owner.LetGoOfTree();
            child.DetachFromParentAfterDestroy();
            child.Owner.scene = null;
        }
        children.Clear();
    }

    void TearDown()
    {
        DisableTree();
        DestroyTree();
    }

    void DisableTree()
    {
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        if (wasActive) RefreshComponents();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.DisableTree();
    }

    void DestroyTree()
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) b.Detach();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is not Behaviour) components[i].Detach();
        IsDestroyed = true;
        Engine.LiveObjects--;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].Owner.DestroyTree();
    }

    /// <summary>Keeps the object's root (and its tree) when another scene loads.</summary>
    public void KeepAcrossLoads() => Engine.Scenes.Keep(Transform.Root.Owner);

    /// <summary>Builds a template (a function that builds and wires a tree) under <paramref name="parent"/>; its creation hooks run after the whole tree is built, in tree order.</summary>
    public static SceneObject Instantiate(Func<SceneObject> template, Transform? parent = null) => Build(template, parent, null);

    /// <summary>Builds a template and places its root at a world position and rotation.</summary>
    public static SceneObject Instantiate(Func<SceneObject> template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Build(template, parent, (position, rotation));

    /// <summary>Builds the tree and places its root before any of its creation hooks run.</summary>
    static SceneObject Build(Func<SceneObject> template, Transform? parent, (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)? pose)
    {
        var engine = Engine.Current;
        engine.BeginDeferral();
        SceneObject root;
        try
        {
            root = template();
            if (parent is not null) root.Transform.SetParent(parent, false);
            if (pose is { } p)
            {
                root.Transform.Position = p.Position;
                root.Transform.Rotation = p.Rotation;
            }
        }
        finally
        {
            engine.EndDeferral();
        }
        return root;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
