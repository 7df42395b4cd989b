namespace Fandrel.Platform;

public sealed partial class SceneObject
{
    /// <summary>The first active object named <paramref name="name"/> in the loaded scenes, in tree order, or null.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Scenes.FindFirst(o => o.Name == name);

    /// <summary>The first active object tagged <paramref name="tag"/> in the loaded scenes, in tree order, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.Scenes.FindFirst(o => o.Tag == tag);

    /// <summary>Every active object tagged <paramref name="tag"/> in the loaded scenes, in tree order.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => Engine.Current.Scenes.FindAll(o => o.Tag == tag);

    /// <summary>Every active <typeparamref name="T"/> in the loaded scenes, in tree order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Engine.Current.Scenes.AllRoots()) found.AddRange(root.GetAllInChildren<T>());
        return found;
    }

    /// <summary>The first active <typeparamref name="T"/> in the loaded scenes, in tree order, or null.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var root in Engine.Current.Scenes.AllRoots())
            if (root.GetInChildren<T>() is { } found) return found;
        return null;
    }

    /// <summary>Whether the object or one of its ancestors is <paramref name="ancestor"/>.</summary>
    public bool IsUnder(SceneObject ancestor) => Transform.IsChildOf(ancestor.Transform);
}
