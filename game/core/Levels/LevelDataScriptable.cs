using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>A gate template of the catalogue and the one the level editor places.</summary>
public sealed record GateData(Template<GateSet> gate, Template? gateInEditor = null);

/// <summary>A road template of the catalogue.</summary>
public sealed record RoadData(Template<RoadScript> road);

/// <summary>A collectable template of the catalogue and the one the level editor places.</summary>
public sealed record CollectableData(Template collectable, Template? collectableInEditor = null);

/// <summary>The catalogue of templates that level descriptions name by index.</summary>
public sealed class LevelDataScriptable
{
    public required Template<NavigationBake> navigationBaker { get; init; }
    public IReadOnlyList<GateData> gateList { get; init; } = [];
    public IReadOnlyList<RoadData> roadList { get; init; } = [];
    public IReadOnlyList<CollectableData> collectableList { get; init; } = [];
    public IReadOnlyList<Template> stepList { get; init; } = [];
    public IReadOnlyList<Template> stepListInEditor { get; init; } = [];
    public IReadOnlyList<Template> platformList { get; init; } = [];
    public IReadOnlyList<Template> environmentList { get; init; } = [];
    public required Template idleLevelObject { get; init; }
    public required Template highscoreObject { get; init; }
    public required Template endingObject { get; init; }
    public required Template<CameraRotator> cameraRotatorObject { get; init; }
    public Template<CameraRotator>? cameraRotatorObjectInEditor { get; init; }

    /// <summary>The pictures that gate entries name.</summary>
    public IReadOnlyDictionary<string, Texture> images { get; init; } = new Dictionary<string, Texture>();
}
