namespace Wayfarer.Host.Animation;

/// <summary>How a tween goes from one pass to the next.</summary>
public enum LoopMode
{
    /// <summary>Every pass starts again from the start value.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    BackAndForth,
}
