/*
 * Supplies the members and starting values that Lua chunks use and that the tests compare from the
 * C# side. Methods return text or numbers that reveal which overload, default or argument order
 * the binding chose. Call and Fail shape the error tests: one puts a managed frame between script
 * functions, the other throws. Expected strings in the tests depend on the initialisers and
 * signatures here, so a change to either shows up there.
 */
using System.Collections;
using System.Reflection;

namespace Wayfarer.Host.Lua.Tests.Subjects;

/// <summary>One of every kind of member that a script can meet.</summary>
public class Probe(int number = 7) : Shared<Probe>
{
    public const int Limit = 99;

    /// <summary>
    /// Static, so it keeps its value from one test's state to the next.
    /// </summary>
    public static int Counter;

    public readonly int Fixed = 1;
    public int Number = number;
    public long Wide;
    public string? Text;
    public byte[]? Bytes;
    public Vector2 Point;
    public Mood State;
    public Action<int>? Hook;
    public List<int> Numbers = [10, 20];
    public int[] Array = [1, 2, 3];
    public Dictionary<string, int> Scores = new() { ["a"] = 1 };
    public object? Anything;

    public event Action? Rang;

    [Flags]
    public enum Mood
    {
        Calm = 1,
        Angry = 2,
    }

    [ScriptHidden]
    public int Secret { get; set; }

    public int Filtered { get; set; }

    public int Guarded { get; private set; }

    public Type ForeignType => typeof(File);

    public MethodInfo Method => typeof(File).GetMethod(nameof(File.Delete))!;

    public Exception Error => new InvalidOperationException();

    public string this[int index]
    {
        get => $"item{index}";
        // Writes go to Text and reads ignore them: after probe[4] = 'x', Text is "4=x" while
        // probe[2] still gives "item2".
        set => Text = $"{index}={value}";
    }

    /// <summary>
    /// Each Pick overload answers with its own label, which tells the test what was chosen. Adding
    /// one can change the choice for existing arguments.
    /// </summary>
    public static string Pick(int value) => "int";

    public static string Pick(long value) => "long";

    public static string Pick(float value) => "float";

    public static string Pick(bool value) => "bool";

    public static string Pick(string value) => "string";

    public static string Pick(Mood value) => "mood";

    public static string Pick(Type value) => "type";

    /// <summary>
    /// Also accepts a Probe, so it checks that the overload for the derived type is preferred.
    /// </summary>
    public static string Pick(Shared<Probe> value) => "base";

    public static string Pick(Probe value) => "probe";

    public static string Pick(List<int> value) => "list";

    public static string Pick(Action<int> value) => "one";

    public static string Pick(Action<int, int> value) => "two";

    public static string Pick(int first, int second) => "pair";

    public static string Optional(int first, string second = "b", Mood third = Mood.Angry, float? fourth = 2) =>
        $"{first}{second}{third}{fourth}";

    public static int Sum(int first, params int[] rest) => first + rest.Sum();

    /// <summary>
    /// The out and ref parameters are mixed with plain ones so that a binding which confuses
    /// positions gives wrong numbers.
    /// </summary>
    public static bool Divide(out int quotient, int dividend, ref int calls, int divisor, out int remainder)
    {
        calls++;
        (quotient, remainder) = Math.DivRem(dividend, divisor);
        return remainder == 0;
    }

    /// <summary>
    /// Shows the runtime type each key arrived with. The result is sorted because a Hashtable has
    /// no fixed order.
    /// </summary>
    public static string Describe(Hashtable table) =>
        string.Join(' ', table.Keys.Cast<object>().Select(key => $"{key.GetType().Name}:{table[key]}").Order());

    public static string Greet(IGreeter greeter) => $"{greeter.Greet("you")} from {greeter.Name}";

    public static void Fail() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Runs a script function below a managed frame, and recursion through it stacks Lua and C#
    /// frames in turn.
    /// </summary>
    public static int Call(Func<int, int> function, int argument) => function(argument);

    public void Ring() => Rang?.Invoke();
}
