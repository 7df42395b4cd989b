using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// Tweens of single characters of a text: moves, scales and fades of their <see cref="CharacterEffect"/>s, tied to
/// the text so that <see cref="Tween.KillAll"/> on it stops them. A character index past the text changes nothing.
/// </summary>
public static class CharacterTweens
{
    /// <summary>Moves character <paramref name="index"/> to <paramref name="offset"/> from its place, in the text's pixels.</summary>
    public static Tween CharacterMoveTo(this Text text, int index, Vector2 offset, float seconds) =>
        Tween.To(text, o => Vec(((Text)o).CharacterEffectAt(index).Offset),
            (o, v) => Change((Text)o, index, e => e with { Offset = new(v.X, v.Y) }), Vec(offset), seconds);

    /// <summary>Moves character <paramref name="index"/> up or down to <paramref name="y"/> from its place, leaving its sideways offset alone.</summary>
    public static Tween CharacterMoveY(this Text text, int index, float y, float seconds) =>
        Tween.To(text, o => ((Text)o).CharacterEffectAt(index).Offset.Y,
            (o, v) => Change((Text)o, index, e => e with { Offset = e.Offset with { Y = v } }), y, seconds);

    /// <summary>Scales character <paramref name="index"/> to <paramref name="scale"/> of its own size.</summary>
    public static Tween CharacterScaleTo(this Text text, int index, float scale, float seconds) =>
        Tween.To(text, o => ((Text)o).CharacterEffectAt(index).Scale,
            (o, v) => Change((Text)o, index, e => e with { Scale = v }), scale, seconds);

    /// <summary>Fades character <paramref name="index"/> to <paramref name="alpha"/> of the text's opacity.</summary>
    public static Tween CharacterFadeTo(this Text text, int index, float alpha, float seconds) =>
        Tween.To(text, o => ((Text)o).CharacterEffectAt(index).Alpha,
            (o, v) => Change((Text)o, index, e => e with { Alpha = v }), alpha, seconds);

    static void Change(Text text, int index, Func<CharacterEffect, CharacterEffect> change) =>
        text.SetCharacterEffect(index, change(text.CharacterEffectAt(index)));

    static Vector4 Vec(Vector2 v) => new(v.X, v.Y, 0, 0);
}
