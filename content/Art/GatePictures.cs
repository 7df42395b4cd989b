using System.Text;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Art;

/// <summary>The pictures that picture gates show, by the names level files give them.</summary>
public static class GatePictures
{
    const int Pixels = 192;

    /// <summary>Every picture's name, as level files spell it.</summary>
    public static readonly IReadOnlyList<string> Names = ["sun", "rain", "cake", "apple", "car", "bike", "cat", "dog", "star", "heart", "gift", "rocket"];

    /// <summary>Each picture baked to a texture, by name.</summary>
    public static IReadOnlyDictionary<string, Texture> Textures() =>
        Names.ToDictionary(name => name, name => Texture.FromSvg(Svg(name), Pixels, Pixels, "picture." + name));

    /// <summary>The SVG document of one picture.</summary>
    public static string Svg(string name)
    {
        var resource = $"pictures/{name}.svg";
        using var stream = typeof(GatePictures).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the picture {resource} is missing from the build");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
