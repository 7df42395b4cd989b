using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Loader;

namespace Korvane.Publishing.Core;

/// <summary>
/// Finds the SDK's packages among the application's assemblies by their <see cref="PublishingPackageAttribute"/>,
/// loading those that are not loaded yet, and lists them in their list order. Only the load context that holds this
/// package is searched, so an application that loads the SDK twice side by side gets each copy's own packages.
/// </summary>
public sealed class ReflectionHelper : IReflectionHelper
{
    const string AssemblyFilePrefix = "Korvane.Publishing.";

    public static readonly List<string> InternalAssemblyPrefixes = ["com.korvane.publishing."];

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The packages are part of the application and never trimmed.")]
    public IReadOnlyList<Type> GetSubclassesOf<T>()
    {
        var found = new List<Type>();
        foreach (var assembly in Packages())
            foreach (var type in assembly.GetTypes())
                if (type.IsClass && !type.IsAbstract && type != typeof(T) && typeof(T).IsAssignableFrom(type))
                    found.Add(type);
        return found;
    }

    public IEnumerable<T> GetInstancesOf<T>(object[] args)
    {
        foreach (var type in GetSubclassesOf<T>())
        {
            var constructor = type.GetConstructor([.. args.Select(a => a.GetType())])
                ?? type.GetConstructors().FirstOrDefault(c => Fits(c, args))
                ?? throw new MissingMethodException(type.FullName, ".ctor");
            yield return (T)constructor.Invoke(args);
        }
    }

    static bool Fits(ConstructorInfo constructor, object[] args)
    {
        var parameters = constructor.GetParameters();
        return parameters.Length == args.Length
            && parameters.Zip(args).All(pair => pair.First.ParameterType.IsInstanceOfType(pair.Second));
    }

    static IEnumerable<Assembly> Packages()
    {
        var context = OwnContext;
        LoadListedPackages(context);
        return context.Assemblies
            .Select(assembly => (assembly, package: assembly.GetCustomAttribute<PublishingPackageAttribute>()))
            .Where(entry => entry.package is not null && InternalAssemblyPrefixes.Any(prefix => entry.package!.Name.StartsWith(prefix, StringComparison.Ordinal)))
            .GroupBy(entry => entry.package!.Name, StringComparer.Ordinal)
            .Select(group => group.First())
            .OrderBy(entry => entry.package!.ListOrder)
            .Select(entry => entry.assembly)
            .ToList();
    }

    static AssemblyLoadContext OwnContext => AssemblyLoadContext.GetLoadContext(typeof(ReflectionHelper).Assembly) ?? AssemblyLoadContext.Default;

    /// <summary>The application's own assemblies are listed by the runtime whether or not code has touched them yet.</summary>
    static void LoadListedPackages(AssemblyLoadContext context)
    {
        if (AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") is not string listed)
            return;
        var loaded = context.Assemblies.Select(a => a.GetName().Name).ToHashSet(StringComparer.Ordinal);
        foreach (var path in listed.Split(Path.PathSeparator))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (!name.StartsWith(AssemblyFilePrefix, StringComparison.Ordinal) || loaded.Contains(name))
                continue;
            try
            {
                context.LoadFromAssemblyName(new AssemblyName(name));
            }
            catch (Exception exception) when (exception is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
            }
        }
    }
}
