namespace Wayfarer.Host.Animation;

/// <summary>A component that hears the events of the clips played by the animator on its object.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string name, string text);
}
