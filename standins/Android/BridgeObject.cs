/*
 * Answers platform calls from two tables that map method and field names to functions, filled
 * through chained Method and Field calls. Call, CallStatic and Get look the name up at each use
 * and cast what the function returns; a name without an entry throws a missing-member exception.
 */
using Fandrel.Platform.Outside.Android;

namespace Fandrel.Standins.Android;

/// <summary>A platform object of the stand-in bridge: named methods and fields answered by functions.</summary>
class BridgeObject(string className) : IAndroidObject
{
    readonly Dictionary<string, Func<object?[], object?>> methods = [];
    readonly Dictionary<string, Func<object?>> fields = [];

    public string ClassName { get; } = className;

    public BridgeObject Method(string name, Func<object?[], object?> answer)
    {
        methods[name] = answer;
        return this;
    }

    public BridgeObject Field(string name, object? value)
    {
        fields[name] = () => value;
        return this;
    }

    public T CallStatic<T>(string method, params object?[] args) => Call<T>(method, args);

    /// <summary>
    /// For a value type the cast only unboxes, so the answer must hold exactly T: an int read as
    /// double throws.
    /// </summary>
    public T Call<T>(string method, params object?[] args) => (T)Invoke(method, args)!;

    public void Call(string method, params object?[] args) => Invoke(method, args);

    public T Get<T>(string field) =>
        fields.TryGetValue(field, out var read) ? (T)read()! : throw new MissingFieldException(ClassName, field);

    public void Dispose() => GC.SuppressFinalize(this);

    object? Invoke(string method, object?[] args) =>
        methods.TryGetValue(method, out var answer) ? answer(args) : throw new MissingMethodException(ClassName, method);
}
