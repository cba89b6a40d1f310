namespace Wayfarer.Host.Physics;

/// <summary>A component that hears when a collider of its object starts to touch another.</summary>
public interface IContactHandler
{
    void OnContactBegin(Collider other);
}
