namespace Wayfarer.App;

/// <summary>The errors of an automated run, set against those that its scenario said it would cause.</summary>
internal sealed class ErrorLedger
{
    private readonly List<string> _logged = [];
    private readonly List<string> _expected = [];

    public void Note(Severity severity, string text)
    {
        if (severity == Severity.Error)
            _logged.Add(text);
    }

    public void Expect(string fragment) => _expected.Add(fragment);

    /// <returns>True if exactly the expected errors came.</returns>
    public bool Judge(TextWriter output)
    {
        var unexpected = _logged.FindAll(error => !_expected.Exists(error.Contains));
        if (unexpected is [var first, ..])
            output.WriteLine($"FAILED with {unexpected.Count} unexpected error(s). The first: {first.Split('\n')[0]}");

        var missing = _expected.FindAll(fragment => !_logged.Exists(error => error.Contains(fragment)));
        foreach (var fragment in missing)
            output.WriteLine($"FAILED: no error held the expected \"{fragment}\".");
        return unexpected.Count + missing.Count == 0;
    }
}
