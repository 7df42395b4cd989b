using Fandrel.Platform;

namespace Fandrel.Desktop.Text;

/// <summary>
/// How a label looks once baked: its size in pixels, fill, a round outline and a drop edge below it.
/// Zero widths leave the outline or the edge out.
/// </summary>
readonly record struct TextLook(
    string Text,
    float SizePx,
    Color Fill,
    Color Outline = default,
    float OutlinePx = 0,
    Color Drop = default,
    float DropPx = 0,
    float LineSpacing = 1f);
