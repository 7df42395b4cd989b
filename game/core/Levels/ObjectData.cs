using System.Numerics;
using Newtonsoft.Json;

namespace Fandrel.Game;

/// <summary>Where one placed object of a level stands: its catalogue index, world position, Euler angles and local scale.</summary>
[JsonObject(ItemRequired = Required.Always)]
public sealed record ObjectData
{
    public int id { get; init; }
    public Vector3 position { get; init; }
    public Vector3 rotation { get; init; }
    public Vector3 scale { get; init; } = Vector3.One;
}
