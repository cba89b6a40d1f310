using System.Collections;

namespace Wayfarer.Host;

/// <summary>
/// Work that a behaviour spreads over frames. It yields null for the next frame, a <see cref="Wait"/>, a nested
/// routine body or an <see cref="IWaitable"/>.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _bodies = [];
    private IWaitable? _awaited;
    private int _dueFrame;
    private double _dueTime;
    private bool _failed;

    internal Routine(IEnumerator body) => _bodies.Push(body);

    /// <summary>True once it has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool AwaitsRoutine => _awaited is Routine;

    internal bool IsDue =>
        !IsDone && (_awaited?.IsDone ?? (Clock.Frame >= _dueFrame && Clock.ExactTime >= _dueTime));

    public void Stop() => IsDone = true;

    /// <summary>Runs up to the next wait.</summary>
    internal void Resume()
    {
        _failed = _awaited is Routine { _failed: true } || !Guarded.Run(static routine => routine.Advance(), this);
        IsDone |= _failed;
    }

    private void Advance()
    {
        while (!IsDone)
        {
            var body = _bodies.Peek();
            if (!body.MoveNext())
            {
                _bodies.Pop();
                IsDone |= _bodies.Count == 0;
            }
            else if (body.Current is IEnumerator nested and not IWaitable)
            {
                _bodies.Push(nested);
            }
            else
            {
                _awaited = body.Current as IWaitable;
                _dueFrame = Clock.Frame + 1;
                _dueTime = body.Current is Wait wait ? Clock.ExactTime + wait.Seconds : 0;
                return;
            }
        }
    }
}
