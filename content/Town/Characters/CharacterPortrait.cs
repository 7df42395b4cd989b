/*
 * Draws a townsperson as SVG text and, on request, bakes that text to a texture. Svg owns one
 * StringBuilder and hands it to the helpers in turn; they append shapes to it and return nothing.
 * SVG paints later elements over earlier ones, so the order of those calls is the layering:
 * backdrop, body, hair, head, fringe, features, beard, hat. Coordinates are absolute in a square
 * of View units and fit one head, a circle of radius 62 at (128, 122), so moving the head means
 * moving the shapes around it too.
 */
using System.Globalization;
using System.Text;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Town.Characters;

/// <summary>A townsperson's portrait for the shop's cells, drawn as an SVG from their look: head and shoulders in their headwear.</summary>
public static class CharacterPortrait
{
    /// <summary>
    /// Both the side of the drawing's square and the default texture size, so a default bake maps
    /// one unit to one pixel. The shapes use literal positions around 128, so changing this alone
    /// crops or pads the picture instead of scaling it.
    /// </summary>
    const int View = 256;
    const string Ink = "#2a1a4a";

    /// <summary>The portrait as SVG text.</summary>
    public static string Svg(CharacterLook look)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {View} {View}\" width=\"{View}\" height=\"{View}\">");
        // The outfit's colour is mixed three quarters of the way to white in the middle and about
        // a third at the rim. The circle below finds this gradient by its id, so the two names
        // must match.
        s.Append(CultureInfo.InvariantCulture, $"<defs><radialGradient id=\"back\" cx=\"0.5\" cy=\"0.4\" r=\"0.6\"><stop offset=\"0\" stop-color=\"{Hex(Color.Lerp(look.OutfitColor, Color.White, 0.75f))}\"/><stop offset=\"1\" stop-color=\"{Hex(Color.Lerp(look.OutfitColor, Color.White, 0.35f))}\"/></radialGradient></defs>");
        s.Append("<circle cx=\"128\" cy=\"128\" r=\"120\" fill=\"url(#back)\"/>");
        Shoulders(s, look);
        // The neck spans y 168 to 198. Coming after the shoulders, it covers their top line at y
        // 180; the head, which ends at y 184, later hides its upper part.
        s.Append(CultureInfo.InvariantCulture, $"<rect x=\"112\" y=\"168\" width=\"32\" height=\"30\" fill=\"{Hex(look.Skin.Scaled(0.9f))}\"/>");
        HairBehind(s, look);
        // The ears sit at x 64 and 192, on the head's edges. They follow the hair so that they
        // show over it, and precede the head, which covers their inner parts.
        foreach (int side in (int[])[-1, 1])
            s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{128 + side * 64}\" cy=\"128\" rx=\"13\" ry=\"17\" fill=\"{Hex(look.Skin.Scaled(0.94f))}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
        s.Append(CultureInfo.InvariantCulture, $"<circle cx=\"128\" cy=\"122\" r=\"62\" fill=\"{Hex(look.Skin)}\" stroke=\"{Ink}\" stroke-width=\"5\"/>");
        Fringe(s, look);
        Face(s, look);
        Beard(s, look);
        Hat(s, look);
        s.Append("</svg>");
        return s.ToString();
    }

    /// <summary>The portrait baked to a texture.</summary>
    public static Texture Texture(CharacterLook look, int pixels = View) =>
        Platform.Rendering.Texture.FromSvg(Svg(look), pixels, pixels, "character" + look.Id.ToString(CultureInfo.InvariantCulture));

    static void Shoulders(StringBuilder s, CharacterLook look)
    {
        // A robe or cape covers the whole body, so the base shape takes the outfit's colour. With
        // other outfits the shirt shows, and the switch lays the outfit over it; one without a
        // case leaves the plain body.
        var top = look.Outfit is Outfit.Robe or Outfit.Cape ? look.OutfitColor : look.Shirt;
        s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 40 250 Q 44 186 128 180 Q 212 186 216 250 Z\" fill=\"{Hex(top)}\" stroke=\"{Ink}\" stroke-width=\"5\"/>");
        switch (look.Outfit)
        {
            case Outfit.Vest:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 60 250 Q 66 200 108 188 L 116 250 Z M 196 250 Q 190 200 148 188 L 140 250 Z\" fill=\"{Hex(look.OutfitColor)}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 66 226 L 112 226 M 190 226 L 144 226\" stroke=\"{Hex(look.Trim)}\" stroke-width=\"9\"/>");
                break;
            case Outfit.Apron:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 92 250 L 96 206 L 160 206 L 164 250 Z\" fill=\"{Hex(look.OutfitColor)}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 104 188 L 128 206 L 152 188\" fill=\"none\" stroke=\"{Hex(look.OutfitColor)}\" stroke-width=\"10\" stroke-linecap=\"round\"/>");
                break;
            case Outfit.Dungarees:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 94 250 L 96 212 L 160 212 L 162 250 Z\" fill=\"{Hex(look.OutfitColor)}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 100 214 L 92 184 M 156 214 L 164 184\" stroke=\"{Hex(look.OutfitColor)}\" stroke-width=\"12\" stroke-linecap=\"round\"/>");
                s.Append(CultureInfo.InvariantCulture, $"<circle cx=\"104\" cy=\"220\" r=\"5\" fill=\"{Hex(look.Trim)}\"/><circle cx=\"152\" cy=\"220\" r=\"5\" fill=\"{Hex(look.Trim)}\"/>");
                break;
            case Outfit.Bands:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 46 228 Q 128 214 210 228\" fill=\"none\" stroke=\"{Hex(look.OutfitColor)}\" stroke-width=\"12\"/>");
                break;
            case Outfit.SpaceSuit:
                s.Append(CultureInfo.InvariantCulture, $"<rect x=\"100\" y=\"208\" width=\"56\" height=\"40\" rx=\"8\" fill=\"{Hex(look.OutfitColor)}\" stroke=\"{Ink}\" stroke-width=\"4\"/><circle cx=\"116\" cy=\"226\" r=\"6\" fill=\"{Hex(look.Trim)}\"/><circle cx=\"140\" cy=\"226\" r=\"6\" fill=\"#ffffff\"/>");
                break;
            case Outfit.Robe:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 128 184 L 128 250\" stroke=\"{Hex(look.Trim)}\" stroke-width=\"8\"/>");
                break;
            case Outfit.Cape:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 70 206 Q 128 176 186 206 Q 186 222 170 222 Q 128 200 86 222 Q 70 222 70 206 Z\" fill=\"{Hex(look.Trim)}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
                s.Append(CultureInfo.InvariantCulture, $"<circle cx=\"100\" cy=\"210\" r=\"3\" fill=\"{Ink}\"/><circle cx=\"128\" cy=\"200\" r=\"3\" fill=\"{Ink}\"/><circle cx=\"156\" cy=\"210\" r=\"3\" fill=\"{Ink}\"/>");
                break;
        }
    }

    /// <summary>
    /// The hair reaches x 60 to 196 and up to y 48, while the head covers x 66 to 190 from y 60, so
    /// only a rim shows. It has to be appended before the head, or it would hide it. Under a space
    /// helmet both this and the fringe are left out.
    /// </summary>
    static void HairBehind(StringBuilder s, CharacterLook look)
    {
        if (look.Hat == Headwear.SpaceHelmet) return;
        s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"128\" cy=\"112\" rx=\"68\" ry=\"64\" fill=\"{Hex(look.Hair)}\" stroke=\"{Ink}\" stroke-width=\"5\"/>");
    }

    /// <summary>
    /// Overlaps the head's top outline, so it must follow the head. Its wavy lower edge lies
    /// between y 88 and 104, just clear of the eyes, which start at y 105.
    /// </summary>
    static void Fringe(StringBuilder s, CharacterLook look)
    {
        if (look.Hat is Headwear.SpaceHelmet) return;
        s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 70 104 Q 80 62 128 60 Q 176 62 186 104 Q 160 88 140 96 Q 118 80 96 96 Q 84 92 70 104 Z\" fill=\"{Hex(look.Hair)}\"/>");
    }

    static void Face(StringBuilder s, CharacterLook look)
    {
        foreach (int side in (int[])[-1, 1])
        {
            // The side mirrors only the eye's place, giving x 104 or 152. The pupil's offset of 1
            // and the glint's of 4 are not mirrored, so both eyes look the same way.
            int x = 128 + side * 24;
            s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{x}\" cy=\"120\" rx=\"12\" ry=\"15\" fill=\"#ffffff\"/><ellipse cx=\"{x + 1}\" cy=\"122\" rx=\"8\" ry=\"10\" fill=\"{Ink}\"/><circle cx=\"{x + 4}\" cy=\"117\" r=\"3\" fill=\"#ffffff\"/>");
            s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{128 + side * 40}\" cy=\"146\" rx=\"11\" ry=\"7\" fill=\"#ff8a8a\" fill-opacity=\"0.55\"/>");
        }
        s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"128\" cy=\"138\" rx=\"8\" ry=\"6\" fill=\"{Hex(look.Skin.Scaled(0.85f))}\"/>");
        s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 110 152 Q 128 168 146 152\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"5\" stroke-linecap=\"round\"/>");
    }

    /// <summary>
    /// The outfit decides who has a beard: a robe brings a long one down to y 224, a cape a short
    /// one to y 190. With other outfits the method returns before the moustache.
    /// </summary>
    static void Beard(StringBuilder s, CharacterLook look)
    {
        string hair = Hex(look.Hair);
        if (look.Outfit == Outfit.Robe)
            s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 84 142 Q 90 160 110 158 Q 128 166 146 158 Q 166 160 172 142 Q 172 200 128 224 Q 84 200 84 142 Z\" fill=\"{hair}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
        else if (look.Outfit == Outfit.Cape)
            s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 86 144 Q 96 160 112 156 Q 128 164 144 156 Q 160 160 170 144 Q 168 184 128 190 Q 88 184 86 144 Z\" fill=\"{hair}\" stroke=\"{Ink}\" stroke-width=\"4\"/>");
        else return;
        // Shared by both beards. Its ends reach past the mouth's, at x 110 and 146, and overlap
        // its corners, while the middle of the smile at y 160 stays below it.
        s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 104 152 Q 116 142 128 150 Q 140 142 152 152\" fill=\"none\" stroke=\"{hair}\" stroke-width=\"9\" stroke-linecap=\"round\"/>");
    }

    /// <summary>
    /// Runs last so that a hat covers the hair beneath it. Headwear without a case adds nothing and
    /// leaves the hair bare.
    /// </summary>
    static void Hat(StringBuilder s, CharacterLook look)
    {
        string c = Hex(look.HatColor), dark = Hex(look.HatColor.Scaled(0.8f)), trim = Hex(look.Trim);
        string line = $"stroke=\"{Ink}\" stroke-width=\"5\" stroke-linejoin=\"round\"";
        switch (look.Hat)
        {
            case Headwear.HardHat:
                // The brim runs from x 52 to 204, wider than the head. With half its stroke it
                // ends at y 104.5, just above the eyes.
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 70 92 Q 72 36 128 34 Q 184 36 186 92 Z\" fill=\"{c}\" {line}/><rect x=\"52\" y=\"86\" width=\"152\" height=\"16\" rx=\"8\" fill=\"{dark}\" {line}/><rect x=\"120\" y=\"36\" width=\"16\" height=\"52\" rx=\"6\" fill=\"{dark}\"/>");
                break;
            case Headwear.ChefHat:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 82 90 L 82 60 Q 58 50 70 26 Q 84 6 104 20 Q 116 0 140 10 Q 160 2 168 22 Q 196 22 186 52 Q 180 60 174 60 L 174 90 Z\" fill=\"{c}\" {line}/><path d=\"M 82 76 L 174 76\" stroke=\"#d8d8e4\" stroke-width=\"4\"/>");
                break;
            case Headwear.StrawHat:
                // The crown follows the full brim ellipse and hides the middle of its far half, so
                // the brim seems to pass behind the hat.
                s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"128\" cy=\"84\" rx=\"108\" ry=\"22\" fill=\"{c}\" {line}/><path d=\"M 80 84 Q 80 30 128 28 Q 176 30 176 84 Z\" fill=\"{c}\" {line}/><path d=\"M 80 72 Q 128 80 176 72 L 176 84 Q 128 92 80 84 Z\" fill=\"#dc3838\"/>");
                break;
            case Headwear.FireHelmet:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 40 96 Q 60 80 76 84 Q 76 30 128 28 Q 180 30 180 84 Q 196 80 216 96 Q 200 104 128 98 Q 56 104 40 96 Z\" fill=\"{c}\" {line}/><path d=\"M 108 48 L 148 48 L 144 80 L 112 80 Z\" fill=\"#ffcc29\" {line}/>");
                break;
            case Headwear.SpaceHelmet:
                // The evenodd rule makes the inner oval a hole, through which the face drawn
                // earlier shows. Each arc ends 0.1 beside its start because SVG omits an arc whose
                // two ends coincide, so a closed one would vanish.
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 128 20 A 96 96 0 1 1 127.9 20 Z M 128 52 A 70 74 0 1 0 128.1 52 Z\" fill=\"{c}\" fill-rule=\"evenodd\" {line}/><ellipse cx=\"128\" cy=\"126\" rx=\"72\" ry=\"76\" fill=\"none\" stroke=\"#2950a0\" stroke-width=\"8\"/><path d=\"M 62 64 Q 80 40 108 34\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"8\" stroke-linecap=\"round\"/>");
                break;
            case Headwear.WizardHat:
                s.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"128\" cy=\"84\" rx=\"96\" ry=\"18\" fill=\"{c}\" {line}/><path d=\"M 78 82 Q 112 40 126 6 Q 150 40 178 82 Z\" fill=\"{c}\" {line}/><path d=\"M 126 40 L 130 50 L 141 51 L 133 58 L 136 69 L 126 63 L 116 69 L 119 58 L 111 51 L 122 50 Z\" fill=\"{trim}\"/>");
                break;
            case Headwear.Crown:
                s.Append(CultureInfo.InvariantCulture, $"<path d=\"M 80 86 L 74 36 L 100 58 L 128 24 L 156 58 L 182 36 L 176 86 Z\" fill=\"{c}\" {line}/><circle cx=\"128\" cy=\"68\" r=\"9\" fill=\"#3390ff\"/><circle cx=\"98\" cy=\"74\" r=\"6\" fill=\"#f01f4d\"/><circle cx=\"158\" cy=\"74\" r=\"6\" fill=\"#f01f4d\"/>");
                break;
        }
    }

    static string Hex(Color c) => c.ToHex();
}
