using Fandrel.Platform.Outside.Android;

namespace Korvane.Publishing.Engine;

/// <summary>The plugin's advertising-id callback: it hands the answer of <c>onResult</c> to the action it holds.</summary>
public sealed class AdvertisingIdPluginCallback(Action<string?, bool> onResult) : AndroidCallback(InterfaceFullName)
{
    public const string InterfaceFullName = "com.korvane.publishing.engine.AdvertisingIdCallback";
    const string ResultMethod = "onResult";

    public override object? Invoke(string method, object?[] args)
    {
        if (method != ResultMethod || args.Length != 2)
            throw new MissingMethodException(InterfaceFullName, method);
        onResult(args[0] as string, args[1] is true);
        return null;
    }
}
