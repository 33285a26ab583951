/*
 * Turns an expression's text into nested delegates once, so that evaluating it later reads no
 * text. Parse checks the length and runs a recursive-descent parser: Sum calls Product, Product
 * calls Unary, and Unary returns to Sum for brackets and function arguments, which makes * and /
 * bind tighter than + and -. The parser methods share one position, which moves forward as they
 * take characters. Text that does not fit raises PreviewException while parsing; Evaluate instead
 * turns a result that is not finite into 0.
 */
using System.Globalization;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// The little of the game's expression language that walk animations use: numbers, + - * /,
/// brackets, <c>math.sin</c>, <c>math.cos</c> (in degrees), <c>math.abs</c>, and
/// <c>query.*</c> values, which an unknown name reads as 0, as the game does.
/// </summary>
public sealed class Molang
{
    /// <summary>
    /// Brackets, function calls and minus signs each add one level, which bounds the parser's
    /// recursion: 16 nested brackets are read, a 17th is refused.
    /// </summary>
    private const int MaxNesting = 16;

    private readonly Func<Inputs, float> evaluate;

    private Molang(Func<Inputs, float> evaluate) => this.evaluate = evaluate;

    /// <summary>The values an animation may ask for; seconds and blocks.</summary>
    public readonly record struct Inputs(float Time, float Distance, float Speed);

    public static Molang Constant(float value) => new(_ => value);

    public static Molang Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // A chain such as 1+1+1 wraps one delegate in another per operator without adding nesting
        // depth, so this length limit is what bounds the recursion in Evaluate.
        if (text.Length > PreviewLimits.MaxExpressionLength)
        {
            throw new PreviewException($"an animation expression is longer than {PreviewLimits.MaxExpressionLength} characters");
        }

        var parser = new Parser(text);
        var body = parser.Sum(0);
        // Sum stops at the first character it cannot use, so without this check "1 2" would be
        // read as 1.
        parser.End();
        return new Molang(body);
    }

    public float Evaluate(Inputs inputs) => evaluate(inputs) is var v && float.IsFinite(v) ? v : 0;

    private sealed class Parser(string text)
    {
        private int at;

        public Func<Inputs, float> Sum(int depth)
        {
            var left = Product(depth);
            for (var sign = AddSign(); sign != 0; sign = AddSign())
            {
                var right = Product(depth);
                // Lambdas capture variables, not values: without this copy the new delegate would
                // call itself through left and never end.
                var l = left;
                // Wrapping what was read so far groups from the left: 5 - 2 - 1 is (5 - 2) - 1 =
                // 2.
                left = sign < 0 ? i => l(i) - right(i) : i => l(i) + right(i);
            }

            return left;
        }

        public void End()
        {
            Skip();
            if (at < text.Length)
            {
                throw Bad();
            }
        }

        private Func<Inputs, float> Product(int depth)
        {
            var left = Unary(depth);
            while (Take('*') || Take('/'))
            {
                // Take has already stepped past the operator, so it is the character just before
                // the position.
                var divide = text[at - 1] == '/';
                var right = Unary(depth);
                var l = left;
                // A zero divisor gives 0 for this quotient alone, so 1/0 + 2 is 2.
                left = divide ? i => right(i) == 0 ? 0 : l(i) / right(i) : i => l(i) * right(i);
            }

            return left;
        }

        private Func<Inputs, float> Unary(int depth)
        {
            if (depth > MaxNesting)
            {
                throw new PreviewException("an animation expression is nested too deep");
            }

            if (Take('-'))
            {
                // The minus covers just the next operand, so -2 + 3 is 1, and 2 * -3 is readable.
                var inner = Unary(depth + 1);
                return i => -inner(i);
            }

            if (Take('('))
            {
                var inner = Sum(depth + 1);
                Expect(')');
                return inner;
            }

            Skip();
            var start = at;
            if (at < text.Length && (char.IsAsciiDigit(text[at]) || text[at] == '.'))
            {
                // Takes digits and dots greedily: "1.2.3" is taken whole and then fails to parse.
                // Exponents are not read, so "1e3" stops at the e and End refuses it.
                while (at < text.Length && (char.IsAsciiDigit(text[at]) || text[at] == '.'))
                {
                    at++;
                }

                var value = float.TryParse(text.AsSpan(start, at - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw Bad();
                return _ => value;
            }

            while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '_' or '.'))
            {
                at++;
            }

            var name = text[start..at].ToLowerInvariant();
            // Names match in any case. An unlisted query or variable reads as 0, but any other
            // unknown name is refused while parsing.
            return name switch
            {
                "" => throw Bad(),
                "math.sin" or "math.cos" or "math.abs" => Call(name, depth),
                "query.anim_time" or "query.life_time" or "q.anim_time" or "q.life_time" => i => i.Time,
                "query.modified_distance_moved" or "q.modified_distance_moved" => i => i.Distance,
                "query.modified_move_speed" or "q.modified_move_speed" => i => i.Speed,
                _ when name.StartsWith("query.", StringComparison.Ordinal) || name.StartsWith("q.", StringComparison.Ordinal) || name.StartsWith("variable.", StringComparison.Ordinal) => _ => 0,
                _ => throw new PreviewException($"an animation expression uses '{name}'"),
            };
        }

        private Func<Inputs, float> Call(string name, int depth)
        {
            Expect('(');
            var argument = Sum(depth + 1);
            Expect(')');
            return name switch
            {
                "math.sin" => i => MathF.Sin(argument(i) * MathF.PI / 180),
                "math.cos" => i => MathF.Cos(argument(i) * MathF.PI / 180),
                _ => i => MathF.Abs(argument(i)),
            };
        }

        private int AddSign() => Take('+') ? 1 : Take('-') ? -1 : 0;

        /// <summary>
        /// Skips white space even when it returns false, but leaves the character that did not
        /// match for the next attempt.
        /// </summary>
        private bool Take(char c)
        {
            Skip();
            if (at < text.Length && text[at] == c)
            {
                at++;
                return true;
            }

            return false;
        }

        private void Expect(char c)
        {
            if (!Take(c))
            {
                throw Bad();
            }
        }

        private void Skip()
        {
            while (at < text.Length && char.IsWhiteSpace(text[at]))
            {
                at++;
            }
        }

        private PreviewException Bad() => new($"an animation expression cannot be read at character {at + 1}: {text}");
    }
}
