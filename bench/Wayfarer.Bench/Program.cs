using System.Diagnostics;
using Wayfarer.Bench;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToLookup(benchmark => benchmark.Name);
var names = benchmarks.Select(group => group.Key).Order().ToList();

if (args is not [var name])
{
    // Every group runs, even after one has missed.
    var missed = (args.Length == 0 ? names : [.. args]).Where(each => !PassesInOwnProcess(each)).ToList();
    return missed.Count == 0 ? 0 : 1;
}

if (!benchmarks.Contains(name))
{
    Console.Error.WriteLine($"There is no benchmark \"{name}\". Choose from: {string.Join(", ", names)}.");
    return 2;
}

Console.WriteLine(name);
var report = new Report();
Log.Written += report.HearLog;
foreach (var benchmark in benchmarks[name])
    benchmark.Run(report);
return report.Misses == 0 ? 0 : 1;

// The client keeps much in static fields, and resident memory is one of the figures.
static bool PassesInOwnProcess(string name)
{
    using var process = Process.Start(Environment.ProcessPath!, [name]);
    process.WaitForExit();
    return process.ExitCode == 0;
}
