namespace Wayfarer.Core;

/// <summary>A state that is named after its class and does nothing until a step is overridden.</summary>
public abstract class BaseState : IState
{
    public virtual string name => GetType().Name;

    public virtual void OnStateEnter()
    {
    }

    public virtual void OnStateLeave()
    {
    }

    public virtual void OnStateOverride()
    {
    }

    public virtual void OnStateResume()
    {
    }
}
