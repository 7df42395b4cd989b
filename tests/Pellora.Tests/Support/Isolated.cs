using System.Reflection;
using System.Runtime.Loader;

namespace Fandrel.Tests.Support;

/// <summary>
/// Runs a scenario in a load context of its own, so that the SDK's process-wide state (its core, its tables, its
/// counters) starts fresh, as it does in a new process. Test framework types are shared, so assertions work as usual.
/// </summary>
public static class Isolated
{
    static readonly string[] OwnAssemblies = ["Dovetta.Pellora", "Fandrel.Platform", "Fandrel.Standins", "Pellora.Tests"];

    /// <summary>
    /// Runs the public static method <paramref name="method"/> of <paramref name="scenarios"/> in a fresh context, on a
    /// thread of its own that becomes the game's main thread.
    /// </summary>
    public static Task Run(Type scenarios, string method, params object?[] arguments)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                var context = new ScenarioContext();
                var assembly = context.LoadFromAssemblyPath(scenarios.Assembly.Location);
                var type = assembly.GetType(scenarios.FullName!, throwOnError: true)!;
                var target = type.GetMethod(method, BindingFlags.Public | BindingFlags.Static) ?? throw new MissingMethodException(type.Name, method);
                target.Invoke(null, arguments);
                done.SetResult();
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                done.SetException(e.InnerException);
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = "scenario " + method };
        thread.Start();
        return done.Task;
    }

    sealed class ScenarioContext() : AssemblyLoadContext("scenario", isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var simple = name.Name ?? "";
            if (!OwnAssemblies.Contains(simple) && !simple.StartsWith("Korvane.", StringComparison.Ordinal)) return null;
            var path = Path.Combine(AppContext.BaseDirectory, simple + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
