namespace Wayfarer.Presentation;

/// <summary>A small visual that the pool updates in every pass until it asks to be recycled.</summary>
public interface IActiveItem
{
    SmallItemView? SmallItemView { get; }

    bool IsNeedRecycle { get; set; }

    void OnUpdate();

    void OnRelease();

    /// <summary>Whether it belongs to the given transform.</summary>
    bool IsEqual(Transform? target);
}
