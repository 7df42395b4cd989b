/*
 * Splits a condition into tokens and evaluates it while parsing, without building a tree. Each
 * precedence level is one method: Or calls And, And calls Unary, and Unary calls Comparison or
 * goes back to Or for parentheses. They share the cursor pos, which Next and Accept move forward.
 * Errors are thrown as FormatException from any level and turned into false by Evaluate, the one
 * public entry.
 */
using System.Globalization;

namespace Dovetta.Pellora;

/// <summary>
/// The condition of a server rule: comparisons of named values with numbers ("level >= 20"), joined by
/// "&amp;&amp;"/"and", "||"/"or", "!"/"not" and parentheses. Nothing else is understood; a condition that does not
/// parse, names an unknown value or nests deeper than the limit is false.
/// </summary>
public sealed class RuleCondition
{
    /// <summary>
    /// Counts nested parentheses and negations together: 15 levels evaluate, the 16th reaches Unary
    /// with depth 16 and throws.
    /// </summary>
    public const int MaxDepth = 16;
    const int MaxLength = 2048;

    readonly IReadOnlyDictionary<string, double> values;
    readonly List<string> tokens;
    int pos;

    RuleCondition(string text, IReadOnlyDictionary<string, double> values)
    {
        this.values = values;
        tokens = Tokenise(text);
    }

    /// <summary>Evaluates a condition over named values; false when it is not a well-formed condition.</summary>
    public static bool Evaluate(string? condition, IReadOnlyDictionary<string, double> values)
    {
        if (string.IsNullOrWhiteSpace(condition) || condition.Length > MaxLength) return false;
        try
        {
            var parser = new RuleCondition(condition, values);
            var result = parser.Or(0);
            // Leftover tokens make the condition false: in "level >= 20 5" the comparison may
            // hold, but pos stops at 3 of 4 tokens.
            return parser.pos == parser.tokens.Count && result;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    bool Or(int depth)
    {
        // The right side is parsed even when left is already true, because parsing is what moves
        // pos. A short-circuiting operator would leave its tokens unread, and a malformed or
        // unknown right side would go unnoticed.
        var left = And(depth);
        while (Accept("||") || Accept("or")) left = And(depth) | left;
        return left;
    }

    bool And(int depth)
    {
        // Called from Or for each of its sides, so "and" binds tighter: "a > 1 or b > 1 and c > 1"
        // groups the last two. As in Or, both sides are always parsed.
        var left = Unary(depth);
        while (Accept("&&") || Accept("and")) left = Unary(depth) & left;
        return left;
    }

    bool Unary(int depth)
    {
        if (depth >= MaxDepth) throw new FormatException("too deep");
        // Negation covers the whole comparison that follows, so "!level >= 20" means not (level >=
        // 20).
        if (Accept("!") || Accept("not")) return !Unary(depth + 1);
        if (Accept("("))
        {
            var inner = Or(depth + 1);
            Expect(")");
            return inner;
        }
        return Comparison();
    }

    bool Comparison()
    {
        var left = Operand();
        var op = Next();
        var right = Operand();
        return op switch
        {
            "<" => left < right,
            "<=" => left <= right,
            ">" => left > right,
            ">=" => left >= right,
            "==" or "=" => left == right,
            "!=" => left != right,
            _ => throw new FormatException("not a comparison: " + op),
        };
    }

    double Operand()
    {
        var token = Next();
        // Numbers are tried before names, with a dot as decimal sign whatever the device's
        // language. A token such as "1.2.3" fails here, then as a name, and throws.
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return number;
        if (values.TryGetValue(token, out var value)) return value;
        throw new FormatException("unknown value: " + token);
    }

    string Next() => pos < tokens.Count ? tokens[pos++] : throw new FormatException("condition ends early");

    bool Accept(string token)
    {
        // The cursor moves on a match alone, so callers can try one spelling after another; case
        // is ignored, so "AND" works too.
        if (pos < tokens.Count && string.Equals(tokens[pos], token, StringComparison.OrdinalIgnoreCase))
        {
            pos++;
            return true;
        }
        return false;
    }

    void Expect(string token)
    {
        if (!Accept(token)) throw new FormatException("expected " + token);
    }

    static List<string> Tokenise(string text)
    {
        var result = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (char.IsLetter(c) || c == '_')
            {
                var start = i;
                while (i < text.Length && (char.IsLetterOrDigit(text[i]) || text[i] == '_')) i++;
                // Words such as "and" get no special mark here; Accept recognises them by their
                // text.
                result.Add(text[start..i]);
            }
            else if (char.IsDigit(c) || c == '.' || (c == '-' && i + 1 < text.Length && (char.IsDigit(text[i + 1]) || text[i + 1] == '.')))
            {
                // A minus joins the number when a digit or dot follows, so "level >= -5" gives
                // three tokens. There is no subtraction: "level-5" gives "level" and "-5", and the
                // latter is then rejected as an operator.
                var start = i++;
                while (i < text.Length && (char.IsDigit(text[i]) || text[i] == '.')) i++;
                result.Add(text[start..i]);
            }
            else if (i + 1 < text.Length && text.Substring(i, 2) is "&&" or "||" or "<=" or ">=" or "==" or "!=")
            {
                // Pairs are matched before single characters, otherwise ">=" would split into ">"
                // and "=".
                result.Add(text.Substring(i, 2));
                i += 2;
            }
            else if (c is '<' or '>' or '=' or '!' or '(' or ')')
            {
                result.Add(c.ToString());
                i++;
            }
            else
            {
                throw new FormatException("unexpected character: " + c);
            }
        }
        return result;
    }
}
