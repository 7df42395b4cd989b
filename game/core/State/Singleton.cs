
namespace Fandrel.Game;

/// <summary>
/// A scene manager that registers itself as the class-wide <see cref="Instance"/> when created, but only while no
/// living one holds it; a second one stays alive and unregistered. Nothing keeps it across scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <summary>The registered manager.</summary>
    public static T? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (!Instance.Exists()) Instance = (T)this;
    }
}
