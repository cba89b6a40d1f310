namespace Wayfarer.Host.Input;

/// <summary>Receives the pointer on the collider of its object, whatever UI lies over it.</summary>
public interface IWorldPressHandler
{
    void OnWorldDown()
    {
    }

    /// <summary>The press that began on this collider has ended, wherever the pointer is now.</summary>
    void OnWorldUp()
    {
    }

    void OnWorldEnter()
    {
    }

    void OnWorldExit()
    {
    }
}
