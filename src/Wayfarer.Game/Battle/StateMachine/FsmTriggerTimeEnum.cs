namespace Wayfarer.Battle;

/// <summary>When a trigger may fire: at any time, or once its state has finished a first time.</summary>
public enum FsmTriggerTimeEnum
{
    EveryTime = 0,
    AfterFirstFinished = 1,
}
