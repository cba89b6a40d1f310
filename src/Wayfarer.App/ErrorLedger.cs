using Wayfarer.App.Scenarios;

namespace Wayfarer.App;

/// <summary>The errors of an automated run, set against those that its scenario said it would cause.</summary>
internal sealed class ErrorLedger
{
    // By text, with how often each came, so that a flood of one error costs one entry.
    private readonly Dictionary<string, long> _logged = [];
    private readonly List<string> _expected = [];
    private readonly Lock _lock = new();

    public void Note(Severity severity, string text)
    {
        if (severity != Severity.Error)
            return;
        lock (_lock)
            _logged[text] = _logged.GetValueOrDefault(text) + 1;
    }

    public void Expect(string fragment) => _expected.Add(fragment);

    /// <returns>True if exactly the expected errors came.</returns>
    public bool Judge(TextWriter output)
    {
        // A scenario's own failure may quote an expected error, and still fails the run.
        var unexpected = _logged.Where(error =>
            error.Key.StartsWith(Scenario.FailureHeading, StringComparison.Ordinal) ||
            !_expected.Exists(error.Key.Contains)).ToList();
        if (unexpected is [var first, ..])
        {
            output.WriteLine($"FAILED with {unexpected.Sum(error => error.Value)} unexpected error(s). "
                + $"The first: {first.Key.Split('\n')[0]}");
        }

        var missing = _expected.FindAll(fragment => !_logged.Keys.Any(error => error.Contains(fragment)));
        foreach (var fragment in missing)
            output.WriteLine($"FAILED: no error held the expected \"{fragment}\".");
        return unexpected.Count + missing.Count == 0;
    }
}
