using System.Collections;

namespace Framework;

/// <summary>Counts references, and runs a routine whenever the count returns to zero.</summary>
public class RefCountAsync(Func<IEnumerator>? onZero)
{
    public int Count;

    public void Plus() => Count++;

    public IEnumerator Minus()
    {
        if (RefCount.ReachesZero(ref Count) && onZero is not null)
            yield return onZero();
    }
}
