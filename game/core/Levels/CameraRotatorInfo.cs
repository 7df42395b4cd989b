using System.Numerics;
using Newtonsoft.Json;

namespace Fandrel.Game;

/// <summary>A camera turn point: the follow offset it adds to the camera's start offset, and its placement.</summary>
public sealed record CameraRotatorInfo
{
    [JsonProperty(Required = Required.Always)]
    public Vector3 cameraOffset { get; init; }

    [JsonProperty(Required = Required.Always)]
    public ObjectData objectData { get; init; } = new();
}
