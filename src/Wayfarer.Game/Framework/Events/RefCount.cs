using Framework.Event;

namespace Framework;

/// <summary>Counts references, and calls back whenever the count returns to zero.</summary>
public class RefCount(Action? onZero)
{
    public int Count;

    public void Plus() => Count++;

    public void Minus()
    {
        if (ReachesZero(ref Count))
            Invoker.Invoke(onZero);
    }

    /// <summary>Takes one off a count. Going below zero is reported and undone.</summary>
    internal static bool ReachesZero(ref int count)
    {
        if (--count >= 0)
            return count == 0;

        Log.Error($"[RefCount] 计数出错，出现负值:{count}");
        count = 0;
        return false;
    }
}
