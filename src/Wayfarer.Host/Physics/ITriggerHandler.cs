namespace Wayfarer.Host.Physics;

/// <summary>A component that hears when the body on its object enters a trigger.</summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(Collider trigger);
}
