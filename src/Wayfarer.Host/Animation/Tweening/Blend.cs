namespace Wayfarer.Host.Animation;

/// <summary>How values of one kind are mixed (also beyond 0 and 1, as some eases overshoot) and measured.</summary>
internal sealed record Blend<T>(Func<T, T, float, T> Mix, Func<T, T, float> Distance);
