namespace Wayfarer.Host.Jobs;

/// <summary>Work that can be done for each index of a range independently, on any thread.</summary>
public interface IParallelJob
{
    void Execute(int index);
}
