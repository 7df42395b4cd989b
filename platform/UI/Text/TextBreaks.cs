namespace Fandrel.Platform.UI;

/// <summary>Where lines of text may break.</summary>
public static class TextBreaks
{
    /// <summary>
    /// Whether the character is set a full em wide and may be broken before or after on its own: the ideographs,
    /// kana, Hangul and the wide punctuation that go with them.
    /// </summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
          or >= '\u2E80' and <= '\u303F'
          or >= '\u3041' and <= '\u33FF'
          or >= '\u3400' and <= '\u4DBF'
          or >= '\u4E00' and <= '\u9FFF'
          or >= '\uA000' and <= '\uA4CF'
          or >= '\uAC00' and <= '\uD7A3'
          or >= '\uF900' and <= '\uFAFF'
          or >= '\uFE30' and <= '\uFE4F'
          or >= '\uFF00' and <= '\uFF60'
          or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>Whether a line may break between the two characters (the break falls before <paramref name="next"/>).</summary>
    public static bool CanBreakBetween(char previous, char next) =>
        previous == ' ' && next != ' '
        || (IsWide(previous) || IsWide(next)) && next != ' ' && !IsClosingPunctuation(next);

    static bool IsClosingPunctuation(char c) => c is '。' or '，' or '、' or '！' or '？' or '：' or '；' or '）' or '」' or '』' or '!' or '?' or '.' or ',';
}
