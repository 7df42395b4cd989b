using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>The engine facts of a run inside the engine's editor.</summary>
public sealed class DeviceInfoEngineEditor(IReadOnlyCollection<ILogger> loggers) : DeviceInfoDefault(loggers)
{
    public override ClientId ClientId => ClientId.EngineEditor;
    public override Korvane.Publishing.Core.Platform Platform => Korvane.Publishing.Core.Platform.Editor;
}
