namespace Korvane.Publishing.Core;

/// <summary>Finds the classes of the SDK's packages.</summary>
public interface IReflectionHelper
{
    IReadOnlyList<Type> GetSubclassesOf<T>();

    /// <summary>One instance of each class, created lazily as the result is walked.</summary>
    IEnumerable<T> GetInstancesOf<T>(object[] args);
}
