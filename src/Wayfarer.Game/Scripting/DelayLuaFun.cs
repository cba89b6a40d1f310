namespace Wayfarer.Scripting;

/// <summary>A pooled wrapper that throttles a callback, such as a button's, by unscaled time.</summary>
public class DelayLuaFun
{
    [ScriptHidden] public static float Interval = 0.2f;

    [ScriptHidden] public Action? Func;
    [ScriptHidden] public bool EnableDelay = true;

    private static readonly Stack<DelayLuaFun> _pool = [];

    // One stamp for all instances, so that two buttons cannot be pressed together.
    private static float _prevTime;

    private float _prevToggleTime;

    [ScriptHidden]
    public static DelayLuaFun Get() => _pool.TryPop(out var pooled) ? pooled : new DelayLuaFun();

    public static void SetNow() => _prevTime = Clock.UnscaledTime;

    public static void ClearTime() => _prevTime = 0f;

    public static bool IsInCountDown() => Clock.UnscaledTime - _prevTime < Interval;

    [ScriptHidden]
    public void Release()
    {
        if (_pool.Contains(this))
            throw new InvalidOperationException($"This {nameof(DelayLuaFun)} has already been released to its pool.");

        Func = null;
        EnableDelay = true;
        _pool.Push(this);
    }

    [ScriptHidden]
    public bool CanInvoke() => !EnableDelay || !IsInCountDown();

    [ScriptHidden]
    public void Invoke()
    {
        if (!CanInvoke())
            return;

        Func?.Invoke();
        SetNow();
    }

    [ScriptHidden]
    public bool CanInvokeToggle() => !EnableDelay || Clock.UnscaledTime - _prevToggleTime > Interval;

    /// <summary>Throttles by this instance's own stamp. It takes a flag only to fit a toggle's event.</summary>
    [ScriptHidden]
    public void InvokeToggle(bool toggle)
    {
        if (!CanInvokeToggle())
            return;

        Func?.Invoke();
        _prevToggleTime = Clock.UnscaledTime;
    }
}
