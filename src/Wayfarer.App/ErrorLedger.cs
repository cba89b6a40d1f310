using Wayfarer.App.Scenarios;

namespace Wayfarer.App;

/// <summary>The errors of an automated run, set against those that its scenario said it would cause.</summary>
internal sealed class ErrorLedger
{
    /// <summary>
    /// How many different texts, and how many characters of them, are kept to be judged at the end. Beyond them, an
    /// error whose text changes every frame would take memory without end, so each further new text is judged as it
    /// comes, against what is expected by then.
    /// </summary>
    private const int TextsKept = 4096;

    private const long CharactersKept = 4L << 20;

    // By text, with how often each came, so that a flood of one error costs one entry.
    private readonly Dictionary<string, long> _logged = [];
    private readonly List<string> _expected = [];
    private readonly HashSet<string> _metPastTheKept = [];
    private readonly Lock _lock = new();
    private long _charactersKept;
    private long _unexpectedPastTheKept;
    private string? _firstUnexpectedPastTheKept;

    public void Note(Severity severity, string text)
    {
        if (severity != Severity.Error)
            return;
        lock (_lock)
        {
            if (_logged.TryGetValue(text, out var count))
                _logged[text] = count + 1;
            else if (_logged.Count < TextsKept && _charactersKept + text.Length <= CharactersKept)
                (_logged[text], _charactersKept) = (1, _charactersKept + text.Length);
            else if (IsUnexpected(text))
            {
                _firstUnexpectedPastTheKept ??= text;
                _unexpectedPastTheKept++;
            }
            else
                _metPastTheKept.UnionWith(_expected.Where(text.Contains));
        }
    }

    public void Expect(string fragment)
    {
        lock (_lock)
            _expected.Add(fragment);
    }

    /// <returns>True if exactly the expected errors came.</returns>
    public bool Judge(TextWriter output)
    {
        var unexpected = _logged.Where(error => IsUnexpected(error.Key)).ToList();
        var unexpectedCount = unexpected.Sum(error => error.Value) + _unexpectedPastTheKept;
        if (unexpectedCount > 0)
        {
            var first = unexpected is [var kept, ..] ? kept.Key : _firstUnexpectedPastTheKept!;
            output.WriteLine($"FAILED with {unexpectedCount} unexpected error(s). The first: {first.Split('\n')[0]}");
        }

        var missing = _expected.FindAll(fragment =>
            !_metPastTheKept.Contains(fragment) && !_logged.Keys.Any(error => error.Contains(fragment)));
        foreach (var fragment in missing)
            output.WriteLine($"FAILED: no error held the expected \"{fragment}\".");
        return unexpectedCount + missing.Count == 0;
    }

    // A scenario's own failure may quote an expected error, and still fails the run.
    private bool IsUnexpected(string error) =>
        error.StartsWith(Scenario.FailureHeading, StringComparison.Ordinal) || !_expected.Exists(error.Contains);
}
