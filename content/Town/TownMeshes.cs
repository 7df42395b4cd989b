using System.Collections.Concurrent;
using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Town;

/// <summary>The buildings' meshes, made once each and shared by the animated and the static look of every level's town.</summary>
static class TownMeshes
{
    public sealed record Part(string Name, Mesh Mesh, Vector3 At, Vector3 Spin, bool Swings);

    static readonly ConcurrentDictionary<string, Mesh> bodies = new();
    static readonly ConcurrentDictionary<string, IReadOnlyList<Part>> parts = new();

    public static Mesh Body(BuildingDesign design) => bodies.GetOrAdd(design.Name, _ => design.Body().ToMesh("town." + design.Name));

    public static IReadOnlyList<Part> Parts(BuildingDesign design) => parts.GetOrAdd(design.Name, _ =>
        [.. design.Parts().Select(p => new Part(p.Name, p.Mesh.ToMesh($"town.{design.Name}.{p.Name}"), p.At, p.Spin, p.Swings))]);
}
