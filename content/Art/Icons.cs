using System.Collections.Concurrent;
using System.Text;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Art;

/// <summary>Icon pictures, read from the assembly and shared by every widget that shows them.</summary>
public static class Icons
{
    static readonly ConcurrentDictionary<(Icon, int), Texture> textures = new();

    /// <summary>The SVG document of an icon.</summary>
    public static string Svg(Icon icon)
    {
        var resource = $"icons/{FileName(icon)}.svg";
        using var stream = typeof(Icons).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"the icon picture {resource} is missing from the build");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The icon as a picture baked at <paramref name="pixels"/> square; one texture a size.</summary>
    public static Texture Texture(Icon icon, int pixels = 128) =>
        textures.GetOrAdd((icon, pixels), k => Platform.Rendering.Texture.FromSvg(Svg(k.Item1), k.Item2, k.Item2, FileName(k.Item1)));

    /// <summary>The file name of an icon: its name in lower case, words joined by '_'.</summary>
    public static string FileName(Icon icon)
    {
        var name = icon.ToString();
        var sb = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
                sb.Append('_');
            sb.Append(char.ToLowerInvariant(name[i]));
        }
        return sb.ToString();
    }
}
