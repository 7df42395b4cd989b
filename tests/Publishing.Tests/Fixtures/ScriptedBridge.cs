using Fandrel.Platform.Outside.Android;

namespace Fandrel.Tests;

/// <summary>A bridge whose device plugin answers what the test scripts, and which keeps the advertising-id callback.</summary>
sealed class ScriptedBridge : IAndroidBridge
{
    public Dictionary<string, object?> Facts { get; } = [];
    public Dictionary<string, string> Failures { get; } = [];
    public AndroidCallback? AdvertisingCallback { get; private set; }
    public int PlayServicesAnswer { get; set; } = 1;

    public IAndroidObject Create(string className, params object?[] args) => className switch
    {
        "com.korvane.publishing.engine.DeviceInfo" => new Plugin(this),
        "com.korvane.publishing.engine.AdvertisingIdFetcher" => new Fetcher(this),
        _ => throw new TypeLoadException(className),
    };

    public IAndroidClass Class(string className) => new Availability(this);

    public IAndroidObject CurrentActivity => new Fetcher(this);

    public void Answer(string? id, bool limited) => AdvertisingCallback!.Invoke("onResult", [id, limited]);

    class Thing : IAndroidObject
    {
        public virtual T CallStatic<T>(string method, params object?[] args) => throw new MissingMethodException(method);
        public virtual T Call<T>(string method, params object?[] args) => throw new MissingMethodException(method);
        public virtual void Call(string method, params object?[] args) => throw new MissingMethodException(method);
        public virtual T Get<T>(string field) => throw new MissingFieldException(field);
        public void Dispose() => GC.SuppressFinalize(this);
    }

    sealed class Plugin(ScriptedBridge bridge) : Thing
    {
        public override T CallStatic<T>(string method, params object?[] args)
        {
            var fact = method["Korvane_Publishing_".Length..];
            if (typeof(T) == typeof(string))
                return (T)bridge.Facts.GetValueOrDefault(fact)!;
            return (T)(object)new Result(bridge.Facts.GetValueOrDefault(fact), bridge.Failures.GetValueOrDefault(fact));
        }
    }

    sealed class Result(object? value, string? failure) : Thing
    {
        public override T Get<T>(string field) => (T)(field switch
        {
            "exceptionString" => (object?)failure,
            "boolResult" => value as bool? ?? false,
            "doubleResult" => value as double? ?? 0.0,
            "stringResult" => value as string,
            _ => throw new MissingFieldException(field),
        })!;
    }

    sealed class Fetcher(ScriptedBridge bridge) : Thing
    {
        public override void Call(string method, params object?[] args) => bridge.AdvertisingCallback = (AndroidCallback)args[0]!;
    }

    sealed class Availability(ScriptedBridge bridge) : Thing
    {
        public override T CallStatic<T>(string method, params object?[] args) => (T)(object)this;
        public override T Call<T>(string method, params object?[] args) => (T)(object)bridge.PlayServicesAnswer;
    }
}
