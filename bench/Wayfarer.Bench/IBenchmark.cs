namespace Wayfarer.Bench;

/// <summary>A group of measurements that <c>./bench.sh NAME</c> runs.</summary>
internal interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
