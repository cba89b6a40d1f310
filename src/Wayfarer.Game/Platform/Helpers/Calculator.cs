/*
 * Converts infix text to postfix with a stack of waiting symbols. TokensOf splits the text, values
 * go straight to the output, and TakeSymbol holds operators and brackets back until their operands
 * are out. For "2*(a+1)" the "*", "(" and "+" wait, ")" releases the "+", and the end releases the
 * "*", which gives 2 a 1 + *. Putting numbers in place of letters and working through the queue
 * with Compute is left to the caller.
 */
namespace Wayfarer.Platform;

/// <summary>Rewrites arithmetic such as "2*(a+1)" into postfix order, and applies single operators.</summary>
public static class Calculator
{
    /// <summary>
    /// Lies under all waiting symbols and is no operator, so EmitWhile stops at it and never peeks
    /// at an empty stack.
    /// </summary>
    private const char Bottom = '#';

    private static readonly Dictionary<char, int> priorities = new()
    {
        [Bottom] = -1,
        ['+'] = 0,
        ['-'] = 0,
        ['*'] = 1,
        ['/'] = 1,
        ['%'] = 1,
        ['^'] = 2,
    };

    /// <summary>The parts in postfix order. A "-" that leads, in brackets too, is taken from 0.</summary>
    /// <exception cref="FormatException">The brackets do not match.</exception>
    public static Queue<string> PreOrderToPostOrder(string expression)
    {
        var output = new Queue<string>();
        var waiting = new Stack<char>([Bottom]);
        var previous = "(";
        foreach (var token in TokensOf(expression))
        {
            // The start counts as an open bracket, so "-3+a" becomes 0 3 - a +, and each "-" has
            // two operands.
            if (token == "-" && previous == "(")
                output.Enqueue("0");
            if (IsValue(token[0]))
                output.Enqueue(token);
            else
                TakeSymbol(token[0], waiting, output);
            previous = token;
        }

        EmitWhile(waiting, output, IsOperator);
        // Once the operators are out, only an unclosed "(" can still lie above Bottom.
        return waiting.Peek() == Bottom ? output : throw new FormatException($"\"{expression}\" lacks a \")\".");
    }

    /// <returns>0 for an unknown operator.</returns>
    public static double Compute(double leftNum, double rightNum, char op) => op switch
    {
        '+' => leftNum + rightNum,
        '-' => leftNum - rightNum,
        '*' => leftNum * rightNum,
        '/' => leftNum / rightNum,
        '%' => leftNum % rightNum,
        '^' => Math.Pow(leftNum, rightNum),
        _ => 0,
    };

    public static bool IsOperator(char op) => op != Bottom && priorities.ContainsKey(op);

    public static bool IsValue(char unit) => unit == '.' || char.IsAsciiDigit(unit) || char.IsAsciiLetterLower(unit);

    public static bool IsLeftAssoc(char op) => IsOperator(op) && op != '^';

    /// <summary>
    /// Tests the characters alone, not their order: an empty text passes, and so does ")(", which
    /// PreOrderToPostOrder rejects.
    /// </summary>
    public static bool IsExpression(string text) =>
        text.All(unit => IsOperator(unit) || IsValue(unit) || unit is '(' or ')' or ' ');

    private static IEnumerable<string> TokensOf(string expression)
    {
        for (var start = 0; start < expression.Length;)
        {
            var first = expression[start];
            // A run of digits, points and lower-case letters is one token, so "12.5" stays whole.
            // Characters of no known kind, such as spaces, are skipped without an error.
            var length = IsValue(first) ? expression.Skip(start).TakeWhile(IsValue).Count() : 1;
            if (IsValue(first) || IsOperator(first) || first is '(' or ')')
                yield return expression.Substring(start, length);
            start += length;
        }
    }

    private static void TakeSymbol(char symbol, Stack<char> waiting, Queue<string> output)
    {
        if (symbol == ')')
        {
            EmitWhile(waiting, output, IsOperator);
            // With no "(" waiting, this pops Bottom itself, and the exception ends the conversion
            // before the emptied stack is used again.
            if (waiting.Pop() != '(')
                throw new FormatException("The expression has a \")\" too many.");
            return;
        }

        // IsOperator has to come first, since "(" has no entry in priorities and Precedes would
        // throw on it.
        if (symbol != '(')
            EmitWhile(waiting, output, earlier => IsOperator(earlier) && Precedes(earlier, symbol));
        waiting.Push(symbol);
    }

    /// <summary>
    /// Equal priority releases the earlier operator only if the later one groups to the left:
    /// "8-3-2" gives 8 3 - 2 -, but "2^3^2" gives 2 3 2 ^ ^.
    /// </summary>
    private static bool Precedes(char earlier, char later) =>
        priorities[earlier] > priorities[later] || (priorities[earlier] == priorities[later] && IsLeftAssoc(later));

    private static void EmitWhile(Stack<char> waiting, Queue<string> output, Func<char, bool> isDue)
    {
        while (isDue(waiting.Peek()))
            output.Enqueue($"{waiting.Pop()}");
    }
}
